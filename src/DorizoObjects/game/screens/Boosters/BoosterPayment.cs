using KelvoraGames.GameUtilities;
using KelvoraGames.DorizoObjects.App;
using KelvoraGames.Diagnostics;
using KelvoraGames.DorizoObjects.Types;

namespace KelvoraGames.DorizoObjects.UI.Controllers;

/// <summary>
/// How a booster is paid: one owned booster first, else its price in coins; without either the not-enough-coins popup
/// opens and nothing is used or paid.
/// </summary>
public static class BoosterPayment
{
    private static Logger Log => Logging.GetLogger(nameof(BoosterPayment));

    /// <summary>True when the booster was paid for and may be used.</summary>
    public static bool TryPay(GameServices services, RewardType kind)
    {
        ArgumentNullException.ThrowIfNull(services);
        var profile = services.Profile;
        var count = CountOf(profile, kind);
        if (count > 0)
        {
            SetCount(profile, kind, count - 1);
            return true;
        }
        var cost = CostOf(services.Config, kind);
        if (profile.GetMoney() < cost)
        {
            services.Screens.OpenNotEnoughCoins(kind);
            return false;
        }
        profile.AddMoney(-cost);
        return true;
    }

    /// <summary>The booster's price; a negative price from the settings would pay the player and counts as free.</summary>
    public static int CostOf(GameConfig settings, RewardType kind)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var cost = kind switch
        {
            RewardType.Hint => settings.hintCost,
            RewardType.Skip => settings.skipCost,
            RewardType.TimeFreeze => settings.timeFreezeCost,
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
        };
        if (cost >= 0)
            return cost;
        Log.Error($"The price of {kind} is {cost}; using 0.");
        return 0;
    }

    public static int CountOf(IProfileService profile, RewardType kind)
    {
        ArgumentNullException.ThrowIfNull(profile);
        return kind switch
        {
            RewardType.Hint => profile.HintCount,
            RewardType.Skip => profile.SkipCount,
            RewardType.TimeFreeze => profile.TimeFreezeCount,
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
        };
    }

    private static void SetCount(IProfileService profile, RewardType kind, int value)
    {
        switch (kind)
        {
            case RewardType.Hint:
                profile.HintCount = value;
                break;
            case RewardType.Skip:
                profile.SkipCount = value;
                break;
            case RewardType.TimeFreeze:
                profile.TimeFreezeCount = value;
                break;
        }
    }
}
