using KelvoraGames.Diagnostics;
using KelvoraGames.Framework;
using KelvoraGames.LumaroModule.Services.Applovin.Abstraction;
using KelvoraGames.Managers;
using Platform.Diagnostics;
using Platform.Sdk.Ads;

namespace KelvoraGames.LumaroModule.Services.Applovin;

/// <summary>
/// One banner view of the ad network for one ad-unit id, shared by every object that names the id (made only by
/// <see cref="New"/>). A load creates the view, which then loads and refreshes by itself; the network's banner events
/// of this id are handed to the main thread and become the contract's events there. It keeps the revenue of the last
/// loaded ad, by which the rotation ranks units.
/// </summary>
public sealed class UnitBannerAd : NetworkAdView, IDisposable
{
    private const string Tag = "[UNITBANNERAD] ";

    private static readonly Dictionary<string, UnitBannerAd> _ads = new(StringComparer.Ordinal);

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

    public IReadOnlyDictionary<string, string?> ExtraParameters { get; }

    public string BannerUnitId { get; }

    /// <summary>True once the handlers are attached to the network's banner stream; never undone.</summary>
    public bool Initialized { get; private set; }

    /// <summary>US dollars of the last ad that loaded on this view; 0 until the first.</summary>
    public double Revenue { get; private set; }

    public override bool Enabled => !string.IsNullOrEmpty(BannerUnitId);

    protected override string FormatText => "BANNER";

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

    public override void Initialize()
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

    public override void Load()
    {
        if (!Gate.Admit() || IsLoaded || IsLoading)
            return;
        if (string.IsNullOrEmpty(BannerUnitId))
        {
            Logger.Info(Tag + "Banner ID is invalid (" + BannerUnitId + ")");
            return;
        }
        BeginLoad(BannerUnitId);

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

    public override void Show(string? adTag)
    {
        Logger.Info(Tag + "Attempt to show banner: " + BannerUnitId);
        if (!string.IsNullOrEmpty(adTag))
            Network.SetBannerPlacement(BannerUnitId, adTag);
        Network.ShowBanner(BannerUnitId);
        MarkShown();
    }

    public override void Hide()
    {
        Logger.Info(Tag + "Hide banner: " + BannerUnitId);
        Network.HideBanner(BannerUnitId);
        MarkHidden();
    }

    public override void Destroy()
    {
        Logger.Info(Tag + "Destroy banner: " + BannerUnitId);
        Network.DestroyBanner(BannerUnitId);
        MarkDestroyed();
    }

    public void Dispose()
    {
        Hide();
        Destroy();
        foreach (var unsubscribe in _unsubscribe)
            unsubscribe();
        _unsubscribe.Clear();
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
        Revenue = info.Revenue;
        TakeLoaded(BannerUnitId, info);
    }

    private void OnLoadFailed(AdErrorInfo error)
    {
        Logger.Info(Tag + "OnBannerAdLoadFailed: " + error);
        TakeLoadFailed(BannerUnitId, error);
    }

    private void OnClicked()
    {
        Logger.Info(Tag + "OnBannerAdClicked: " + BannerUnitId);
        RaiseClicked();
    }

    private void OnRevenuePaid(AdInfo info)
    {
        Logger.Info(Tag + "OnBannerAdRevenuePaid: " + BannerUnitId);
        TakeRevenuePaid(BannerUnitId, info);
    }
}
