using KelvoraGames.DorizoObjects.Managers;
using KelvoraGames.CorvelCore.Runtime;

namespace KelvoraGames.DorizoObjects.UI.Models;

/// <summary>The values the in-game screen shares with its widgets and with the tutorials, by key.</summary>
public sealed class InGameScreenModel : BaseModel
{
    public const string Money = "Money";
    public const string HintsAllowed = "HintsAllowed";
    public const string SkipAllowed = "SkipAllowed";
    public const string TimeFreezeAllowed = "TimeFreezeAllowed";

    protected override void Initialize()
    {
        Set(Money, ProfileManager.Instance?.GetMoney() ?? 0);
        Set(HintsAllowed, true);
        Set(SkipAllowed, true);
        Set(TimeFreezeAllowed, true);
    }
}
