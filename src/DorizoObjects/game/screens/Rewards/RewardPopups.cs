using System.Numerics;
using KelvoraGames.DorizoObjects.Types;
using KelvoraGames.DorizoObjects.UI.Controllers;
using KelvoraGames.DorizoObjects.UI.Views;

namespace KelvoraGames.DorizoObjects.UI;

/// <summary>How screens open the reward popups and fly the coins a reward brings to a coin counter.</summary>
public static class RewardPopups
{
    public const int CoinFlightCount = 7;
    public const float CoinFlightSeconds = 0.6f;
    public const float CoinFlightStagger = 0.105f;

    /// <summary>Opens the chest popup on a full chest of <paramref name="type"/>; <paramref name="onChestOpen"/> runs once when the chest opens.</summary>
    public static ClaimRewardPopupController OpenChest(ChestType type, Action? onChestOpen)
    {
        var popup = UIManager.Instance!.OpenSingle<ClaimRewardPopupController>(bringForward: true, isFullScreen: false);
        popup.Initialize(type, onChestOpen);
        return popup;
    }

    public static DailyBonusController OpenDailyBonus() => UIManager.Instance!.OpenSingle<DailyBonusController>(bringForward: true, isFullScreen: false);

    /// <summary>Seven coins fly from <paramref name="source"/> to <paramref name="target"/> (world positions), when the flying icons are there.</summary>
    public static void FlyCoins(Vector3 source, Vector3 target) =>
        TweenPoolUI.Instance?.AnimateRTMovement(TweenPoolUI.MoneyId, source, target, CoinFlightSeconds, CoinFlightCount, CoinFlightStagger);

    /// <summary>The coins fly to the in-game screen's coin counter, when that screen is there.</summary>
    public static void FlyCoinsToInGameCounter(Vector3 source)
    {
        if (UIManager.Instance?.FindFirst<InGameScreenController>()?.GetComponent<InGameScreenView>()?.moneyText is { } counter)
            FlyCoins(source, counter.Transform.Position);
    }
}
