namespace KelvoraGames.DorizoObjects.UI.Controllers;

public static partial class BoosterServices
{
    /// <summary>What the boosters and the result screens ask of the game ad manager.</summary>
    public interface IAds
    {
        /// <summary>Shows a rewarded ad; <paramref name="onSuccess"/> runs only when the player earned the reward.</summary>
        void ShowRewarded(Action onSuccess, Action? onFail, string adTag);

        void ShowInterstitial(string adTag);

        void HideBanner();
    }
}
