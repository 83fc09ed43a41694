/*
 * Holds the ad settings as fields whose initializers are the defaults and whose RemoteSetting
 * attribute names the remote key; lists and arrays are parsed as JSON. Ad code reaches them
 * through Lumaro.Settings, which falls back to a default instance. The fields repeat per ad kind,
 * covering automatic loads, show caps, revenue thresholds and custom event names, and are followed
 * by reporting switches shared between kinds. LumaroConfigValidation checks the no-ads item and
 * the thresholds in the editor.
 */
using System.Text.Json.Serialization;
using KelvoraGames.Diagnostics;
using KelvoraGames.Framework;
using KelvoraGames.NarwenModule;
using KelvoraGames.ZephyrinModule;
using static KelvoraGames.ZephyrinModule.RemoteSettingAttribute;

namespace KelvoraGames.LumaroModule;

/// <summary>
/// Configuration of <see cref="Lumaro"/>: which ads load by themselves, the show caps, the no-ads item, the tester
/// devices and how ad revenue is reported. Readers read a field at the moment of use, so remote values apply at once.
/// </summary>
public sealed class LumaroConfig : ModuleConfig
{
    /// <summary>
    /// The remote key is bound to this field, and the Enabled override reads and writes the same
    /// field, so both see one value.
    /// </summary>
    [RemoteSetting("adsEnabled")]
    private bool _enabled = true;

    [RemoteSetting("adsLogFlags")]
    private LogFlags _logFlags = LogFlags.Error;

    /// <summary>
    /// JsonInclude makes the serializer carry this private field while the public property is
    /// ignored, so the item is written once. It has no remote key, so it comes from the
    /// configuration itself.
    /// </summary>
    [JsonInclude]
    private Item? _noAdsItem;

    /// <summary>
    /// Read once per start, by AutoLoadAds after the service is ready, and skipped while the player
    /// owns the no-ads item.
    /// </summary>
    [RemoteSetting("autoLoadBannerAfterInit")]
    public bool AutoLoadBannerAfterInit = true;

    [RemoteSetting("autoShowBannerAfterLoad")]
    public bool AutoShowBannerAfterLoad = true;

    /// <summary>Dollars per thousand impressions.</summary>
    [RemoteSetting("bannerEcpmEventThresholds", parserType: Parser.JSON)]
    public List<int> BannerEcpmEventThresholds = [100, 500, 1000];

    /// <summary>Cents of total revenue.</summary>
    [RemoteSetting("bannerCumulativeRevenueEventThresholds", parserType: Parser.JSON)]
    public List<int> BannerCumulativeRevenueEventThresholds = [50, 100, 200];

    [RemoteSetting("customBannerRevenueEventsToFirebase", parserType: Parser.JSON)]
    public List<string> CustomBannerRevenueEventsToFirebase = [];

    [RemoteSetting("autoLoadInterstitialAfterInit")]
    public bool AutoLoadInterstitialAfterInit = true;

    [RemoteSetting("autoLoadInterstitialAfterClose")]
    public bool AutoLoadInterstitialAfterClose = true;

    /// <summary>Seconds; 0 means no cap.</summary>
    [RemoteSetting("firstInterstitialShowCap")]
    public int FirstInterstitialShowCap;

    /// <summary>Seconds; 0 means no cap.</summary>
    [RemoteSetting("rewardedVideoInterstitialCap")]
    public int RewardedVideoInterstitialCap;

    /// <summary>Seconds; 0 means no cap.</summary>
    [RemoteSetting("interstitialShowCap")]
    public int InterstitialShowCap;

    /// <summary>
    /// Same unit as the banner's list. An impression worth 0.60 dollars has an eCPM of 600 and so
    /// reaches 100 and 500 but not 1000; CumulativeEcpmEvents decides whether both are sent or just
    /// 500.
    /// </summary>
    [RemoteSetting("interstitialEcpmEventThresholds", parserType: Parser.JSON)]
    public List<int> InterstitialEcpmEventThresholds = [100, 500, 1000];

    /// <summary>
    /// Cents, as for the banner: the defaults stand for 0.50, 1 and 2 dollars. A new threshold also
    /// needs its events in Quillan's event table, which the editor check looks up by name.
    /// </summary>
    [RemoteSetting("interstitialCumulativeRevenueEventThresholds", parserType: Parser.JSON)]
    public List<int> InterstitialCumulativeRevenueEventThresholds = [50, 100, 200];

    /// <summary>
    /// Interstitial, rewarded video and app open start with this same event name; the banner and
    /// MREC lists start empty.
    /// </summary>
    [RemoteSetting("customInterstitialRevenueEventsToFirebase", parserType: Parser.JSON)]
    public List<string> CustomInterstitialRevenueEventsToFirebase = ["ad_revenue_total"];

    [RemoteSetting("autoLoadRewardedVideoAfterInit")]
    public bool AutoLoadRewardedVideoAfterInit = true;

    /// <summary>
    /// Read at each end of a show, after a failed show as well as after a close. When off, the next
    /// load has to come from a caller or the reconnect handler.
    /// </summary>
    [RemoteSetting("autoLoadRewardedVideoAfterClose")]
    public bool AutoLoadRewardedVideoAfterClose = true;

    /// <summary>
    /// The remote key lacks the "Event" found in the other kinds' eCPM keys; a remote value must
    /// use this exact spelling to reach the field.
    /// </summary>
    [RemoteSetting("rewardedVideoEcpmThresholds", parserType: Parser.JSON)]
    public List<int> RewardedVideoEcpmEventThresholds = [100, 500, 1000];

    [RemoteSetting("rewardedVideoCumulativeRevenueEventThresholds", parserType: Parser.JSON)]
    public List<int> RewardedVideoCumulativeRevenueEventThresholds = [50, 100, 200];

    [RemoteSetting("customRewardedVideoRevenueEventsToFirebase", parserType: Parser.JSON)]
    public List<string> CustomRewardedVideoRevenueEventsToFirebase = ["ad_revenue_total"];

    /// <summary>
    /// Starts off, unlike the other after-init switches, so by default the first app-open load
    /// comes from a caller or from a reconnect.
    /// </summary>
    [RemoteSetting("autoLoadAppOpenAfterInit")]
    public bool AutoLoadAppOpenAfterInit;

    [RemoteSetting("autoLoadAppOpenAfterClose")]
    public bool AutoLoadAppOpenAfterClose = true;

    [RemoteSetting("firstAppOpenShowCap")]
    public int FirstAppOpenShowCap;

    [RemoteSetting("appOpenShowCap")]
    public int AppOpenShowCap;

    [RemoteSetting("appOpenEcpmEventThresholds", parserType: Parser.JSON)]
    public List<int> AppOpenEcpmEventThresholds = [100, 500, 1000];

    [RemoteSetting("appOpenCumulativeRevenueEventThresholds", parserType: Parser.JSON)]
    public List<int> AppOpenCumulativeRevenueEventThresholds = [50, 100, 200];

    [RemoteSetting("customAppOpenRevenueEventsToFirebase", parserType: Parser.JSON)]
    public List<string> CustomAppOpenRevenueEventsToFirebase = ["ad_revenue_total"];

    /// <summary>Shown by the debug page only: start-up never loads the MREC.</summary>
    [RemoteSetting("autoLoadMrecAfterInit")]
    public bool AutoLoadMrecAfterInit = true;

    [RemoteSetting("mrecEcpmEventThresholds", parserType: Parser.JSON)]
    public List<int> MrecEcpmEventThresholds = [100, 500, 1000];

    [RemoteSetting("mrecCumulativeRevenueEventThresholds", parserType: Parser.JSON)]
    public List<int> MrecCumulativeRevenueEventThresholds = [50, 100, 200];

    [RemoteSetting("customMrecRevenueEventsToFirebase", parserType: Parser.JSON)]
    public List<string> CustomMrecRevenueEventsToFirebase = [];

    /// <summary>When set, every eCPM threshold an impression reaches is sent; otherwise only the highest.</summary>
    [RemoteSetting("cumulativeEcpmEvents")]
    public bool CumulativeEcpmEvents = true;

    /// <summary>Dollars per thousand impressions; an impression at or above it sends no eCPM event.</summary>
    [RemoteSetting("maxEcpmThreshold")]
    public int MaxEcpmThreshold = 2500;

    [RemoteSetting("sendEcpmEventsToAdjust")]
    public bool SendEcpmEventsToAdjust = true;

    /// <summary>
    /// The one reporting switch that starts off: by default Adjust is set to get eCPM and
    /// cumulative events, Firebase those and the ad revenue events.
    /// </summary>
    [RemoteSetting("sendAdRevenueEventsToAdjust")]
    public bool SendAdRevenueEventsToAdjust;

    [RemoteSetting("sendCumulativeRevenueEventsToAdjust")]
    public bool SendCumulativeRevenueEventsToAdjust = true;

    [RemoteSetting("sendEcpmEventsToFirebase")]
    public bool SendEcpmEventsToFirebase = true;

    [RemoteSetting("sendAdRevenueEventsToFirebase")]
    public bool SendAdRevenueEventsToFirebase = true;

    [RemoteSetting("sendCumulativeRevenueEventsToFirebase")]
    public bool SendCumulativeRevenueEventsToFirebase = true;

    [RemoteSetting("openMediationDebuggerOnTestDevices")]
    public bool OpenMediationDebuggerOnTestDevices;

    /// <summary>
    /// Compared exactly, including case, with the advertising id when that id arrives; null counts
    /// as an empty list.
    /// </summary>
    [RemoteSetting("adsTestDevices", parserType: Parser.JSON)]
    public string[]? TestDeviceIds;

    public override bool Enabled
    {
        get => _enabled;
        set => _enabled = value;
    }

    public override LogFlags LogFlags
    {
        get => _logFlags;
        set => _logFlags = value;
    }

    /// <summary>
    /// Fixed in code: no field or remote key can change it.
    /// </summary>
    public override bool InternetRequired => true;

    /// <summary>The inventory item whose presence switches ads off; only its id is used.</summary>
    [JsonIgnore]
    public Item? NoAdsItem
    {
        // The init accessor lets code set the item only while the object is being created; the
        // serializer fills the field directly.
        get => _noAdsItem;
        init => _noAdsItem = value;
    }
}
