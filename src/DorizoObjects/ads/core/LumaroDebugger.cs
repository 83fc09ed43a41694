/*
 * Builds the debug page from one LumaroKindRows block per ad kind plus some page-level rows. The
 * constructor gives each block its labels, base sort value, facade lookup and threshold readers.
 * InitializeRequiredParameters adds the status rows and starts following ad records, and
 * InitializeOptionalParameters lays out the blocks and the shared settings. Rows hold lambdas that
 * read Lumaro when evaluated, so they show current values rather than copies. The test tag is
 * static and is cleared by a StaticState callback.
 */
using KelvoraGames.Framework;

namespace KelvoraGames.LumaroModule;

/// <summary>
/// The ad module's page in the debug console: whether the mediation service is ready and ads are switched off, then
/// per ad kind its facade's state, its settings and last records, with buttons that load, show, hide and destroy it
/// under a free test tag.
/// </summary>
public sealed class LumaroDebugger : ModuleDebugger<LumaroDebugger, Lumaro, LumaroConfig>
{
    private static string? _testTag;

    private readonly LumaroKindRows _banner;
    private readonly LumaroKindRows _interstitial;
    private readonly LumaroKindRows _rewardedVideo;
    private readonly LumaroKindRows _appOpen;
    private readonly LumaroKindRows _mrec;

    static LumaroDebugger()
    {
        StaticState.Register(() => _testTag = null);
    }

    public LumaroDebugger()
    {
        // Bases are 100 apart and the largest offset in a block is 63, so the banner's rows stay
        // within 100 to 163 and blocks do not interleave. The facade is passed as a lookup because
        // a static reset replaces the facade objects.
        _banner = new LumaroKindRows(this, "Banner", "Banner", 100, () => Lumaro.Banner,
            config => config.BannerEcpmEventThresholds, config => config.BannerCumulativeRevenueEventThresholds);
        _interstitial = new LumaroKindRows(this, "Interstitial", "Interstitial", 200, () => Lumaro.Interstitial,
            config => config.InterstitialEcpmEventThresholds, config => config.InterstitialCumulativeRevenueEventThresholds);
        _rewardedVideo = new LumaroKindRows(this, "RewardedVideo", "RewardedVideo", 300, () => Lumaro.RewardedVideo,
            config => config.RewardedVideoEcpmEventThresholds, config => config.RewardedVideoCumulativeRevenueEventThresholds);
        // With the empty prefix, labels come out as plain IsLoading or Load, while rows built from
        // the name still read like AppOpenRetryAttempt.
        _appOpen = new LumaroKindRows(this, "AppOpen", "", 400, () => Lumaro.AppOpen,
            config => config.AppOpenEcpmEventThresholds, config => config.AppOpenCumulativeRevenueEventThresholds);
        _mrec = new LumaroKindRows(this, "Mrec", "Mrec", 500, () => Lumaro.Mrec,
            config => config.MrecEcpmEventThresholds, config => config.MrecCumulativeRevenueEventThresholds);
    }

    /// <summary>The placement tag every Show button passes; absent until set.</summary>
    public static string? TestTag => _testTag;

    /// <summary>
    /// A new kind has to be listed here as well as in AddKinds; otherwise its block is shown but
    /// its record rows stay blank.
    /// </summary>
    private IEnumerable<LumaroKindRows> Kinds => [_banner, _interstitial, _rewardedVideo, _appOpen, _mrec];

    protected override void InitializeRequiredParameters()
    {
        base.InitializeRequiredParameters();
        // With no service registered the row is left out. The name and the lambda both stay with
        // the service found at this moment.
        if (Lumaro.Service is { } service)
            AddRequiredView(service.GetType().Name, () => service.Ready, null, int.MinValue + 5);
        AddRequiredView("NoAds", () => Lumaro.NoAds, null, int.MinValue + 6);
        // Records raised before this point are missed, so those rows stay blank until the next ad
        // event.
        foreach (var kind in Kinds)
            kind.FollowRecords();
    }

    protected override void InitializeOptionalParameters()
    {
        AddOptionalButton("OpenDebugMenu", Lumaro.OpenDebugMenu, 1);
        AddKinds();
        // The one view on this page given a setter, so the tag can be typed in. Values from 600 up
        // keep these rows clear of the last block, which ends at 563.
        AddOptionalView("TestTag", () => _testTag, tag => _testTag = tag, 600);
        AddOptionalButton("ClearTestTag", () => _testTag = null, 601);
        AddOptionalView("FirstSession", () => Lumaro.FirstSession, null, 602);
        // Settings falls back to the built-in defaults, so these rows have values even without a
        // configuration asset.
        AddOptionalView("CumulativeEcpmEvents", () => Lumaro.Settings.CumulativeEcpmEvents, null, 608);
        AddOptionalView("MaxEcpmThreshold", () => Lumaro.Settings.MaxEcpmThreshold, null, 609);
        AddOptionalView("SendEcpmEventsToAdjust", () => Lumaro.Settings.SendEcpmEventsToAdjust, null, 611);
        AddOptionalView("SendAdRevenueEventsToAdjust", () => Lumaro.Settings.SendAdRevenueEventsToAdjust, null, 612);
        AddOptionalView("SendEcpmEventsToFirebase", () => Lumaro.Settings.SendEcpmEventsToFirebase, null, 613);
        AddOptionalView("SendAdRevenueEventsToFirebase", () => Lumaro.Settings.SendAdRevenueEventsToFirebase, null, 614);
        AddOptionalView("OpenMediationDebuggerOnTestDevices", () => Lumaro.Settings.OpenMediationDebuggerOnTestDevices, null, 617);
    }

    private void AddKinds()
    {
        // Offset 0 is the retry count, and the state rows start at 3, or at 6 for a capped kind,
        // so setting rows must fit in between. The Show lambda reads the tag when pressed, so a
        // changed tag applies without rebuilding the page.
        _banner.Add(rows =>
        {
            rows.AddSetting("AutoLoadBannerAfterInit", 1, config => config.AutoLoadBannerAfterInit);
            rows.AddSetting("AutoShowBannerAfterLoad", 2, config => config.AutoShowBannerAfterLoad);
        }, () => Lumaro.Banner.Show(_testTag));
        _interstitial.Add(rows =>
        {
            rows.AddSetting("AutoLoadInterstitialAfterInit", 1, config => config.AutoLoadInterstitialAfterInit);
            rows.AddSetting("AutoLoadInterstitialAfterClose", 2, config => config.AutoLoadInterstitialAfterClose);
            rows.AddSetting("FirstInterstitialShowCap", 3, config => config.FirstInterstitialShowCap);
            rows.AddSetting("InterstitialShowCap", 4, config => config.InterstitialShowCap);
        }, () => Lumaro.Interstitial.Show(_testTag));
        // Show uses the overload with callbacks, so the log tells how it ended. The "aborted" line
        // also appears when the video could not be shown or a newer show replaced it.
        _rewardedVideo.Add(rows =>
        {
            rows.AddSetting("AutoLoadRewardedVideoAfterInit", 1, config => config.AutoLoadRewardedVideoAfterInit);
            rows.AddSetting("AutoLoadRewardedVideoAfterClose", 2, config => config.AutoLoadRewardedVideoAfterClose);
        }, () => Lumaro.RewardedVideo.Show(() => Module.Logger.Info("Rewarded Video watched"), () => Module.Logger.Info("Rewarded Video aborted"), _testTag));
        // These settings take offsets 2 to 5, and 5 is the last one free before a capped kind's
        // state rows.
        _appOpen.Add(rows =>
        {
            rows.AddSetting("AutoLoadAppOpenAfterInit", 2, config => config.AutoLoadAppOpenAfterInit);
            rows.AddSetting("AutoLoadAppOpenAfterClose", 3, config => config.AutoLoadAppOpenAfterClose);
            rows.AddSetting("FirstAppOpenShowCap", 4, config => config.FirstAppOpenShowCap);
            rows.AddSetting("AppOpenShowCap", 5, config => config.AppOpenShowCap);
        }, () => Lumaro.AppOpen.Show(_testTag));
        _mrec.Add(rows => rows.AddSetting("AutoLoadMrecAfterInit", 1, config => config.AutoLoadMrecAfterInit), () => Lumaro.Mrec.Show(_testTag));
    }
}
