using System.Collections;
using KelvoraGames.Diagnostics;
using KelvoraGames.Framework;
using KelvoraGames.GameUtilities;
using KelvoraGames.LumaroModule;
using Platform.Routines;

namespace KelvoraGames.DorizoObjects.Managers;

/// <summary>
/// The game's entry to ads. It keeps the banner off the menu and waits for a banner that has not loaded yet, shows
/// interstitials only while the game setting allows them, and forwards rewarded videos with their callbacks. The ad
/// module itself refuses while it is not ready, capped or switched off by the no-ads item.
/// </summary>
public sealed class AdManager : SingletonBehaviour<AdManager>
{
    private static GameConfig? _gameConfig;

    private bool _shouldShowBanner;
    private bool _waitingBannerLoad;
    private Coroutine? _bannerWaitRoutine;

    static AdManager()
    {
        StaticState.Register(() => _gameConfig = null);
    }

    /// <summary>Set whenever an interstitial is requested; the win screen clears it.</summary>
    public bool IsInterstitialCalled { get; set; }

    /// <summary>Whether the menu screen exists and is active; the screen manager points this at its menu.</summary>
    public Func<bool> IsMenuActive { get; set; } = () => false;

    public bool InterstitialsEnabled => GameSettings?.enableInterstitials ?? false;

    /// <summary>Seconds until an interstitial may show again; 0 or less when it may show now.</summary>
    public double InterstitialCooldown => Lumaro.Interstitial.Cooldown;

    /// <summary>UTC.</summary>
    public DateTime InterstitialNextShowTime
    {
        set => Lumaro.Interstitial.NextShowTime = value;
    }

    public static bool AutoShowBannerAfterLoad
    {
        set
        {
            if (Lumaro.Config is { } config)
                config.AutoShowBannerAfterLoad = value;
        }
    }

    private static GameConfig? GameSettings => _gameConfig ??= KQUtility.LoadConfig<GameConfig>();

    /// <summary>From readiness on (whatever the result) only this manager shows the banner, and full-screen ads hold game time.</summary>
    public void Initialize() => Lumaro.Instance.WhenReady(_ =>
    {
        FullScreenAdTimePause.Follow(Lumaro.Interstitial, Lumaro.RewardedVideo, Lumaro.AppOpen);
        AutoShowBannerAfterLoad = false;
        HideBanner();
    });

    public void ShowBanner()
    {
        _shouldShowBanner = true;
        if (Lumaro.Banner.IsLoaded)
        {
            if (!IsMenuActive())
                Lumaro.Banner.Show(null);
        }
        else if (!_waitingBannerLoad)
        {
            _bannerWaitRoutine = StartCoroutine(WaitForBannerLoad());
        }
    }

    public void HideBanner()
    {
        _shouldShowBanner = false;
        if (_waitingBannerLoad)
        {
            StopCoroutine(_bannerWaitRoutine);
            _bannerWaitRoutine = null;
            _waitingBannerLoad = false;
        }
        Lumaro.Banner.Hide();
    }

    public void ShowInterstitial(string adTag)
    {
        if (!InterstitialsEnabled)
            return;
        this.Info("Showing Interstitial");
        IsInterstitialCalled = true;
        Lumaro.Interstitial.Show(adTag);
    }

    /// <summary>Exactly one of the callbacks runs: <paramref name="onSuccess"/> when the reward was earned.</summary>
    public void ShowRewarded(Action? onSuccess, Action? onFail, string? adTag) =>
        Lumaro.RewardedVideo.Show(onSuccess, onFail, adTag);

    private IEnumerator WaitForBannerLoad()
    {
        _waitingBannerLoad = true;
        yield return new WaitUntil(() => _shouldShowBanner && Lumaro.Banner.IsLoaded);
        _waitingBannerLoad = false;
        _bannerWaitRoutine = null;
        if (!IsMenuActive())
            Lumaro.Banner.Show(null);
    }
}
