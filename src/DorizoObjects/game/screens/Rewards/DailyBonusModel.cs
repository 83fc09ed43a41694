using KelvoraGames.CorvelCore.Runtime;

namespace KelvoraGames.DorizoObjects.UI.Models;

/// <summary>The daily bonus popup's one value: seconds from now until the bonus unlocks, negative once it has.</summary>
public sealed class DailyBonusModel : BaseModel
{
    public const string TimeToUnlockDailyBonus = "TimeToUnlockDailyBonus";

    public DailyBonusModel(double secondsToUnlock) => Set(TimeToUnlockDailyBonus, secondsToUnlock);
}
