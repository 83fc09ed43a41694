/*
 * Holds the values AdjustAnalyticsService reads to start the attribution SDK and to decide how
 * events are sent. BuildSdkConfig copies most of them once at start, so a later change to those
 * does not reach an SDK already running. The deep link switch and the revenue factor are read
 * again at each use.
 */
using KelvoraGames.ZephyrinModule;

namespace KelvoraGames.QuillanModule;

/// <summary>
/// Settings of the attribution SDK. The app token and the app secret are secret settings: their values are masked
/// wherever settings are shown or logged.
/// </summary>
public sealed class AdjustAnalyticsServiceConfig
{
    [RemoteSetting("adjustAndroidToken", true, Secret = true)]
    public string androidAppToken = "";

    [RemoteSetting("adjustIosToken", true, Secret = true)]
    public string iosAppToken = "";

    /// <summary>
    /// Governs the tracking of deferred deep links as events; opening and logging links does not
    /// depend on it.
    /// </summary>
    [RemoteSetting("adjustDeeplink", true)]
    public bool deeplink;

    /// <summary>
    /// Multiplies the store price before it is reported: with 0.85, a price of 20 counts as about
    /// 17.
    /// </summary>
    [RemoteSetting("iapPriceRevenueFactor", true)]
    public float iapPriceRevenueFactor = 0.85f;

    [RemoteSetting("adjustLogLevel", true)]
    public AdjustLogLevel AdjustLogLevel = AdjustLogLevel.Suppress;

    /// <summary>
    /// Carries no RemoteSetting attribute, unlike the fields around it.
    /// </summary>
    public AdjustEnvironment Environment = AdjustEnvironment.Production;

    [RemoteSetting("adjustEventBuffering", true)]
    public bool eventBuffering;

    [RemoteSetting("adjustSendInBackground", true)]
    public bool sendInBackground;

    [RemoteSetting("adjustLaunchDeferredDeeplink", true)]
    public bool launchDeferredDeeplink = true;

    [RemoteSetting("adjustNeedsCost", true)]
    public bool needsCost;

    [RemoteSetting("adjustCoppaCompliant", true)]
    public bool coppaCompliant;

    [RemoteSetting("adjustLinkMe", true)]
    public bool linkMe;

    [RemoteSetting("adjustDefaultTracker", true)]
    public string defaultTracker = "";

    [RemoteSetting("adjustUrlStrategy", true)]
    public AdjustUrlStrategy urlStrategy = AdjustUrlStrategy.Default;

    [RemoteSetting("adjustStartDelay", true)]
    public double startDelay;

    /// <summary>
    /// Handed to SetAppSecret together with info1 to info4, in that order, so the five values
    /// belong together and must be changed as a set.
    /// </summary>
    [RemoteSetting("adjustSecretId", true, Secret = true)]
    public long secretId;

    [RemoteSetting("adjustInfo1", true, Secret = true)]
    public long info1;

    [RemoteSetting("adjustInfo2", true, Secret = true)]
    public long info2;

    [RemoteSetting("adjustInfo3", true, Secret = true)]
    public long info3;

    [RemoteSetting("adjustInfo4", true, Secret = true)]
    public long info4;

    [RemoteSetting("adjustPreinstallTracking", true)]
    public bool preinstallTracking;

    [RemoteSetting("adjustPreinstallFilePath", true)]
    public string preinstallFilePath = "";

    [RemoteSetting("adjustPlayStoreKidsApp", true)]
    public bool playStoreKidsApp;

    [RemoteSetting("adjustIadInfoReading", true)]
    public bool iadInfoReading = true;

    [RemoteSetting("adjustAdServicesInfoReading", true)]
    public bool adServicesInfoReading = true;

    [RemoteSetting("adjustIdfaInfoReading", true)]
    public bool idfaInfoReading = true;

    /// <summary>
    /// Acts when false, by making the service call DeactivateSkAdNetworkHandling.
    /// </summary>
    [RemoteSetting("adjustSkAdNetworkHandling", true)]
    public bool skAdNetworkHandling = true;

    /// <summary>
    /// The service refuses to start while this is null or empty.
    /// </summary>
    public string AppToken => androidAppToken;
}
