using KelvoraGames.CorvelCore.Runtime;

namespace KelvoraGames.DorizoObjects.UI.Controllers;

/// <summary>The sample screen's model: the gold the player has.</summary>
public sealed class SampleTweenModel : BaseModel
{
    public const string Gold = "Gold";

    protected override void Initialize() => Set(Gold, 100);
}
