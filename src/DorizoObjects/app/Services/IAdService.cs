namespace KelvoraGames.DorizoObjects.App;

/// <summary>What levels, screens and boosters ask of the game ad manager.</summary>
public interface IAdService
{
    /// <summary>The player bought the removal of ads.</summary>
    bool HasNoAds { get; }

    /// <summary>Seconds until an interstitial may show again; 0 or less when it may show now.</summary>
    double InterstitialCooldown { get; }

    /// <summary>Universal time before which no interstitial shows.</summary>
    DateTime InterstitialNextShowTime { set; }

    /// <summary>Set while an interstitial was asked for and has not finished yet.</summary>
    bool IsInterstitialCalled { get; set; }

    /// <summary>Raised when an interstitial closed, failed to show, showed or was capped.</summary>
    event Action InterstitialFinished;

    void ShowInterstitial(string adTag);

    void ShowBanner();

    void HideBanner();

    /// <summary>Shows a rewarded ad; <paramref name="onSuccess"/> runs only when the player earned the reward.</summary>
    void ShowRewarded(Action onSuccess, Action? onFail, string adTag);
}
