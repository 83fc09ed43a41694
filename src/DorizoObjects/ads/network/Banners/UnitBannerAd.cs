using System.Globalization;
using KelvoraGames.Diagnostics;
using KelvoraGames.Framework;
using KelvoraGames.LumaroModule.Services.Applovin.Abstraction;
using KelvoraGames.Managers;
using Platform.Diagnostics;
using Platform.Sdk.Ads;
using Platform.Timing;

namespace KelvoraGames.LumaroModule.Services.Applovin;

/// <summary>
/// One banner view of the ad network for one ad-unit id, shared by every object that names the id (made only by
/// <see cref="New"/>). A load creates the view, which then loads and refreshes by itself; the network's banner events
/// of this id are handed to the main thread and become the contract's events there. It keeps the revenue of the last
/// loaded ad, by which the rotation ranks units.
/// </summary>
public sealed class UnitBannerAd : IAdPartialScreen, IApplovinAd, IDisposable
{
    private const string Tag = "[UNITBANNERAD] ";
    private const string FormatText = "BANNER";

    private static readonly Dictionary<string, UnitBannerAd> _ads = new(StringComparer.Ordinal);

    private readonly LoadGate _gate = new();
    private readonly List<Action> _unsubscribe = [];
    private UnityMainThreadDispatcher? _dispatcher;

    static UnitBannerAd()
    {
        StaticState.Register(() =>
        {
            lock (_ads)
                _ads.Clear();
        });
    }

    private UnitBannerAd(string bannerAdUnitId)
    {
        BannerUnitId = bannerAdUnitId;
        ExtraParameters = AdCustomData.Capture();
    }

    public event Action? FailedToLoad;
    public event Action? Loaded;
    public event Action? LoadedStatusChanged;
    public event Action? Shown;
    public event Action? Dorizo;
    public event Action? Destroyed;
    public event Action? Clicked;
    public event Action<AdDTO>? AdDataObtained;
    public event Action<AdDTO, AdRevenueDTO>? RevenueDataObtained;
    public event Action<AdDTO, AdErrorDTO>? ErrorDataObtained;

    public IReadOnlyDictionary<string, string?> ExtraParameters { get; }

    public string BannerUnitId { get; }

    /// <summary>True once the handlers are attached to the network's banner stream; never undone.</summary>
    public bool Initialized { get; private set; }

    public bool IsLoaded { get; private set; }

    public bool IsLoading { get; private set; }

    public bool IsShowing { get; private set; }

    /// <summary>US dollars of the last ad that loaded on this view; 0 until the first.</summary>
    public double Revenue { get; private set; }

    public AdDTO? Data { get; private set; }

    public AdRevenueDTO? RevenueData { get; private set; }

    public AdErrorDTO? ErrorData { get; private set; }

    public bool IsDestroyed { get; private set; } = true;

    public bool Enabled => !string.IsNullOrEmpty(BannerUnitId);

    private static ApplovinMediationService Service => ApplovinMediationService.Instance;

    private static Logger Logger => Service.Logger;

    private static SimulatedAdNetwork Network => Service.Sdk;

    /// <summary>The one object of the trimmed <paramref name="bannerAdUnitId"/>, made at its first use.</summary>
    public static UnitBannerAd New(string? bannerAdUnitId)
    {
        var id = bannerAdUnitId?.Trim() ?? "";
        lock (_ads)
        {
            if (!_ads.TryGetValue(id, out var ad))
            {
                ad = new UnitBannerAd(id);
                _ads.Add(id, ad);
            }
            return ad;
        }
    }

    public void Initialize()
    {
        Logger.Info(Tag + "Attempt to initialize banner: " + BannerUnitId);
        if (Initialized)
            return;
        Initialized = true;
        Logger.Info(Tag + "Initializing banner: " + BannerUnitId);
        _dispatcher = UnityMainThreadDispatcher.Instance;
        var stream = Network.Banners;
        Action<string, AdInfo> loaded = (id, info) => Receive(id, () => OnLoaded(info));
        Action<string, AdErrorInfo> failed = (id, error) => Receive(id, () => OnLoadFailed(error));
        Action<string, AdInfo> clicked = (id, _) => Receive(id, OnClicked);
        Action<string, AdInfo> revenue = (id, info) => Receive(id, () => OnRevenuePaid(info));
        Action<string, AdInfo> expanded = (id, _) => Receive(id, () => PlatformLog.Info(Tag + "OnBannerAdExpanded: " + BannerUnitId));
        Action<string, AdInfo> collapsed = (id, _) => Receive(id, () => Logger.Info(Tag + "OnBannerAdCollapsed: " + BannerUnitId));
        stream.Loaded += loaded;
        stream.LoadFailed += failed;
        stream.Clicked += clicked;
        stream.RevenuePaid += revenue;
        stream.Expanded += expanded;
        stream.Collapsed += collapsed;
        _unsubscribe.Add(() =>
        {
            stream.Loaded -= loaded;
            stream.LoadFailed -= failed;
            stream.Clicked -= clicked;
            stream.RevenuePaid -= revenue;
            stream.Expanded -= expanded;
            stream.Collapsed -= collapsed;
        });
    }

    public void Load()
    {
        if (!_gate.Admit() || IsLoaded || IsLoading)
            return;
        if (string.IsNullOrEmpty(BannerUnitId))
        {
            Logger.Info(Tag + "Banner ID is invalid (" + BannerUnitId + ")");
            return;
        }
        Data = NewRecord();
        ErrorData = new AdErrorDTO();
        RevenueData = new AdRevenueDTO();
        IsLoaded = false;
        IsLoading = true;
        IsShowing = false;
        IsDestroyed = false;
        LoadedStatusChanged?.Invoke();

        Logger.Info(Tag + "Will create and load banner: " + BannerUnitId);
        var config = Service.ServiceConfig;
        var network = Network;
        network.CreateBanner(BannerUnitId);
        if (!config.AdaptiveBanner)
            network.SetBannerExtraParameter(BannerUnitId, "adaptive_banner", "false");
        network.SetBannerBackgroundColor(BannerUnitId, config.BannerBackgroundColor);
        network.SetBannerCustomData(BannerUnitId, AdCustomData.ToJson(ExtraParameters));
        Logger.Info(Tag + "Created banner, loading: " + BannerUnitId);
    }

    public void Show(string? adTag)
    {
        Logger.Info(Tag + "Attempt to show banner: " + BannerUnitId);
        if (!string.IsNullOrEmpty(adTag))
            Network.SetBannerPlacement(BannerUnitId, adTag);
        Network.ShowBanner(BannerUnitId);
        IsShowing = true;
        Shown?.Invoke();
    }

    public void Hide()
    {
        Logger.Info(Tag + "Hide banner: " + BannerUnitId);
        Network.HideBanner(BannerUnitId);
        IsShowing = false;
        Dorizo?.Invoke();
    }

    public void Destroy()
    {
        Logger.Info(Tag + "Destroy banner: " + BannerUnitId);
        Network.DestroyBanner(BannerUnitId);
        IsShowing = false;
        IsLoaded = false;
        IsLoading = false;
        IsDestroyed = true;
        Destroyed?.Invoke();
    }

    public void Dispose()
    {
        Hide();
        Destroy();
        foreach (var unsubscribe in _unsubscribe)
            unsubscribe();
        _unsubscribe.Clear();
    }

    public void BlockLoad() => _gate.Block();

    public void UnblockLoad()
    {
        if (_gate.Open())
            Load();
    }

    /// <summary>Keeps an event of this view, on the network's thread, and runs its work on the main thread.</summary>
    private void Receive(string adUnitId, Action work)
    {
        if (string.Equals(adUnitId, BannerUnitId, StringComparison.Ordinal))
            _dispatcher!.Enqueue(work);
    }

    private void OnLoaded(AdInfo info)
    {
        Logger.Info(Tag + "OnBannerAdLoaded: " + info);
        IsLoaded = true;
        IsLoading = false;
        Revenue = info.Revenue;
        Loaded?.Invoke();
        LoadedStatusChanged?.Invoke();
        var data = Data ??= NewRecord();
        AdRecords.FillLoaded(data, info, Network.Configuration?.CountryCode ?? "");
        AdDataObtained?.Invoke(data);
        data.StartLoadingTime = WallClock.UtcNow.UtcDateTime;
    }

    private void OnLoadFailed(AdErrorInfo error)
    {
        Logger.Info(Tag + "OnBannerAdLoadFailed: " + error);
        IsLoaded = false;
        IsLoading = false;
        FailedToLoad?.Invoke();
        ErrorData = new AdErrorDTO { OpType = AdOpError.Load, Reason = error.Code.ToString(CultureInfo.InvariantCulture) };
        var data = Data ??= NewRecord();
        data.EndLoadingTime = WallClock.UtcNow.UtcDateTime;
        ErrorDataObtained?.Invoke(data, ErrorData);
    }

    private void OnClicked()
    {
        Logger.Info(Tag + "OnBannerAdClicked: " + BannerUnitId);
        Clicked?.Invoke();
    }

    private void OnRevenuePaid(AdInfo info)
    {
        Logger.Info(Tag + "OnBannerAdRevenuePaid: " + BannerUnitId);
        RevenueData = new AdRevenueDTO { Revenue = info.Revenue };
        RevenueDataObtained?.Invoke(Data ??= NewRecord(), RevenueData);
    }

    /// <summary>An event can come before any load made the records (a view the network refreshes); it gets a fresh one.</summary>
    private AdDTO NewRecord() => AdRecords.New(BannerUnitId, FormatText);
}
