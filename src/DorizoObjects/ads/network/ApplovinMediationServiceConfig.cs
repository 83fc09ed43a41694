using System.Text.Json.Serialization;
using KelvoraGames.ZephyrinModule;
using Platform.Device;
using Platform.Rendering;

namespace KelvoraGames.LumaroModule.Services.Applovin;

/// <summary>
/// Configuration of <see cref="ApplovinMediationService"/>: the SDK key, the ad-unit ids of every kind (a main unit
/// and, for banners, interstitials and rewarded videos, an optional fast unit), the waits and intervals of the
/// several-unit strategies and a few SDK settings. An iPhone reads the ios fields, every other platform the android
/// ones. The key and the ids are not remote; strategies read the values at the moment of use.
/// </summary>
public sealed class ApplovinMediationServiceConfig
    : IMediationServiceConfig, IAppOpenAdConfig, IMrecAdConfig
{
    /// <summary>Seconds the fast banner holds the other ad kinds at most; also what a time-out of 0 or less stands for.</summary>
    public const float DefaultFastBannerTimeout = 5;

    /// <summary>The SDK key: a setting of the asset, never logged or shown.</summary>
    [JsonInclude] private string _maxSdkKey = "";

    [JsonInclude] private string _androidBannerAdUnitID = "";
    public string androidFastBannerAdUnitId = "";
    [RemoteSetting("androidFastBannerTimeout")] public float androidFastBannerTimeout = DefaultFastBannerTimeout;
    [JsonInclude] private string _androidInterstitialAdUnitID = "";
    [JsonInclude] private string _androidFastInterstitialAdUnitId = "";
    [RemoteSetting("androidFirstInterstitialTimeout")] [JsonInclude] private float _androidFirstInterstitialTimeout = 10;
    [JsonInclude] private string _androidRewardedVideoAdUnitID = "";
    [JsonInclude] private string _androidFastRewardedVideoAdUnitId = "";
    [RemoteSetting("androidFirstRewardedVideoTimeout")] [JsonInclude] private float _androidFirstRewardedVideoTimeout = 10;
    [JsonInclude] private string _androidAppOpenAdUnitID = "";
    [JsonInclude] private string _androidMrecAdUnitID = "";

    [JsonInclude] private string _iosBannerAdUnitID = "";
    public string iosFastBannerAdUnitId = "";
    [RemoteSetting("iosFastBannerTimeout")] public float iosFastBannerTimeout = DefaultFastBannerTimeout;
    [JsonInclude] private string _iosInterstitialAdUnitID = "";
    [JsonInclude] private string _iosFastInterstitialAdUnitId = "";
    [RemoteSetting("iosFirstInterstitialTimeout")] [JsonInclude] private float _iosFirstInterstitialTimeout = 10;
    [JsonInclude] private string _iosRewardedVideoAdUnitID = "";
    [JsonInclude] private string _iosFastRewardedVideoAdUnitId = "";
    [RemoteSetting("iosFirstRewardedVideoTimeout")] [JsonInclude] private float _iosFirstRewardedVideoTimeout = 10;
    [JsonInclude] private string _iosAppOpenAdUnitID = "";
    [JsonInclude] private string _iosMrecAdUnitID = "";

    /// <summary>Seconds.</summary>
    [RemoteSetting("bannerInitialPollDelay")] public float bannerInitialPollDelay = 5;
    [RemoteSetting("bannerRevenuePollInterval")] public float bannerRevenuePollInterval = 10;
    [RemoteSetting("bannerForceSwitchInterval")] public float bannerForceSwitchInterval = 20;
    [RemoteSetting("adForceSwitchInterval")] public float adForceSwitchInterval = 30;

    [JsonInclude] private bool _isForChildren = false;
    public bool MuteAudio = true;
    public bool VerboseLogging;
    public bool FacebookAdapterAdded = true;
    [RemoteSetting("adaptiveBannerEnabled")] public bool AdaptiveBanner = true;
    public Color BannerBackgroundColor = Color.White;
    [RemoteSetting("setAdjustIdAsApplovinUserId")] public bool SetAdjustIdAsUserId = true;

    private static bool UsesIos => PlatformIdentity.IsIPhone;

    public string ApplicationID => _maxSdkKey;

    public bool IsChildApp => _isForChildren;

    public string BannerID => UsesIos ? _iosBannerAdUnitID : _androidBannerAdUnitID;

    public string InterstitialID => UsesIos ? _iosInterstitialAdUnitID : _androidInterstitialAdUnitID;

    public string RewardedVideoID => UsesIos ? _iosRewardedVideoAdUnitID : _androidRewardedVideoAdUnitID;

    public string AppOpenID => UsesIos ? _iosAppOpenAdUnitID : _androidAppOpenAdUnitID;

    public string MrecID => UsesIos ? _iosMrecAdUnitID : _androidMrecAdUnitID;

    public string? FastBannerId => RawFastBannerId?.Trim();

    public bool UseFastBanner => !string.IsNullOrWhiteSpace(RawFastBannerId);

    public bool UseBannerRevenueOptimization => UseFastBanner;

    public bool FastBannerTimeoutEnabled => FastBannerTimeout > 0;

    public float FastBannerTimeout => UsesIos ? iosFastBannerTimeout : androidFastBannerTimeout;

    /// <summary>The fast banner id (when there is one) and the main one, trimmed, each id once.</summary>
    public List<string> BannerAdUnitIds
    {
        get
        {
            var ids = new List<string>();
            if (UseFastBanner)
                ids.Add(FastBannerId!);
            ids.Add(BannerID?.Trim() ?? "");
            return ids.Distinct(StringComparer.Ordinal).ToList();
        }
    }

    public bool UseInterstitialRevenueOptimization => !string.IsNullOrWhiteSpace(FastInterstitialId);

    public bool UseFirstInterstitialTimeout => FirstInterstitialTimeout > 0;

    public float FirstInterstitialTimeout => UsesIos ? _iosFirstInterstitialTimeout : _androidFirstInterstitialTimeout;

    /// <summary>The fast interstitial id trimmed (when there is one), then the main id as stored; equal ids stand once.</summary>
    public List<string> InterstitialAdUnitIds => FullScreenIds(FastInterstitialId, InterstitialID);

    public bool UseRewardedVideoRevenueOptimization => !string.IsNullOrWhiteSpace(FastRewardedVideoId);

    public bool UseFirstRewardedVideoTimeout => FirstRewardedVideoTimeout > 0;

    public float FirstRewardedVideoTimeout => UsesIos ? _iosFirstRewardedVideoTimeout : _androidFirstRewardedVideoTimeout;

    /// <summary>As <see cref="InterstitialAdUnitIds"/>, for rewarded videos.</summary>
    public List<string> RewardedVideoAdUnitIds => FullScreenIds(FastRewardedVideoId, RewardedVideoID);

    [JsonIgnore] public float BannerInitialPollDelay => bannerInitialPollDelay;

    [JsonIgnore] public float BannerRevenuePollInterval => bannerRevenuePollInterval;

    [JsonIgnore] public float BannerForceSwitchInterval => bannerForceSwitchInterval;

    [JsonIgnore] public float AdForceSwitchInterval => adForceSwitchInterval;

    private string? RawFastBannerId => UsesIos ? iosFastBannerAdUnitId : androidFastBannerAdUnitId;

    private string? FastInterstitialId => UsesIos ? _iosFastInterstitialAdUnitId : _androidFastInterstitialAdUnitId;

    private string? FastRewardedVideoId => UsesIos ? _iosFastRewardedVideoAdUnitId : _androidFastRewardedVideoAdUnitId;

    /// <summary>
    /// Two entries for one unit would make two unit objects that both hear, and both pass on, every event of that
    /// unit; the units trim their ids, so ids equal once trimmed are one unit.
    /// </summary>
    private static List<string> FullScreenIds(string? fastId, string? mainId)
    {
        var ids = new List<string>();
        if (!string.IsNullOrWhiteSpace(fastId))
            ids.Add(fastId.Trim());
        var main = mainId ?? "";
        if (!ids.Exists(id => string.Equals(id, main.Trim(), StringComparison.Ordinal)))
            ids.Add(main);
        return ids;
    }
}
