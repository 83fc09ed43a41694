using KelvoraGames.Framework;

namespace KelvoraGames.LumaroModule;

/// <summary>
/// The rewarded-video facade (<see cref="Lumaro.RewardedVideo"/>). Every show ends in exactly one of its two callbacks:
/// the success callback when the video closes with the reward earned, the failure callback when it closes without
/// it, fails to show, cannot be shown at all, or is replaced by a newer show before it ended. The no-ads item does
/// not switch it off.
/// </summary>
public sealed class RewardedVideoAd : FullScreenAdFacade
{
    private static long _showCount;

    private readonly BannerReturn _bannerReturn = new();

    static RewardedVideoAd()
    {
        StaticState.Register(() =>
        {
            OnWatched = null;
            OnAborted = null;
            _showCount = 0;
        });
    }

    /// <summary>The pending success callback of the current show.</summary>
    public static Action? OnWatched { get; private set; }

    /// <summary>The pending failure callback of the current show.</summary>
    public static Action? OnAborted { get; private set; }

    public bool WillHideBannerOnShown
    {
        get => _bannerReturn.WillHideBannerOnShown;
        set => _bannerReturn.WillHideBannerOnShown = value;
    }

    public override bool Enabled =>
        Lumaro.Instance.Ready && Lumaro.Service is not null && ServiceAd is { Enabled: true };

    protected override string KindText => "Rewarded Video";

    protected override string RetryName => nameof(RewardedVideoAd);

    protected override IAdFullScreen? ServiceAd => Lumaro.Service?.RewardedVideo;

    public override void Show(string? adTag) => Show(null, null, adTag);

    public void Show(Action? onSuccess, Action? onFail, string? adTag)
    {
        var replaced = TakePending();
        OnWatched = onSuccess;
        OnAborted = onFail;
        var show = ++_showCount;
        replaced.onFail?.Invoke();
        // The replaced show's callback may itself have started a newer show, which this one must not override.
        if (show != _showCount)
            return;
        var ad = ServiceAd;
        if (!Wired || ad is null)
        {
            // No event of this show would ever reach the facade.
            TakePending().onFail?.Invoke();
            return;
        }
        ad.Show(adTag);
    }

    protected override void OnShown()
    {
        base.OnShown();
        _bannerReturn.OnShown();
    }

    protected override void OnClosed(bool watched)
    {
        var (onSuccess, onFail) = TakePending();
        (watched ? onSuccess : onFail)?.Invoke();
        _bannerReturn.OnClosed();
        RaiseClosed(watched);
        AutoLoadAfterClose();
    }

    protected override void OnFailedToShow()
    {
        TakePending().onFail?.Invoke();
        RaiseFailedToShow();
        AutoLoadAfterClose();
    }

    protected override (List<int>? Ecpm, List<int>? Cumulative, List<string>? Custom) RevenueLists(LumaroConfig config) =>
        (config.RewardedVideoEcpmEventThresholds, config.RewardedVideoCumulativeRevenueEventThresholds,
            config.CustomRewardedVideoRevenueEventsToFirebase);

    /// <summary>Clears the pending pair before either is called, so that a show started from a callback keeps its own.</summary>
    private static (Action? onSuccess, Action? onFail) TakePending()
    {
        var pending = (OnWatched, OnAborted);
        OnWatched = null;
        OnAborted = null;
        return pending;
    }

    private void AutoLoadAfterClose()
    {
        if (!Config.AutoLoadRewardedVideoAfterClose)
            return;
        Logger.Debug("AutoLoadRewardedVideoAfterClose is enabled. Loading rewarded video automatically.");
        Load();
    }
}
