namespace KelvoraGames.DorizoObjects.UI;

/// <summary>What the in-game and win screens ask of the game ad manager.</summary>
public interface IInGameAds
{
    /// <summary>Set while an interstitial was asked for and has not finished yet.</summary>
    bool IsInterstitialCalled { get; set; }

    /// <summary>Raised when an interstitial closed, failed to show, showed or was capped.</summary>
    event Action InterstitialFinished;

    void ShowBanner();

    /// <summary>Shows a rewarded ad; <paramref name="onSuccess"/> runs only when the player earned the reward.</summary>
    void ShowRewarded(Action onSuccess, Action? onFail, string adTag);
}
