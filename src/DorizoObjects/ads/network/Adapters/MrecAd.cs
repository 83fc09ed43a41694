using System.Globalization;
using KelvoraGames.Diagnostics;
using KelvoraGames.LumaroModule.Services.Applovin.Abstraction;
using KelvoraGames.Managers;
using Platform.Sdk.Ads;
using Platform.Timing;

namespace KelvoraGames.LumaroModule.Services.Applovin;

/// <summary>
/// The one MREC ad unit of the ad network, named by the configuration at every use, as a view at the centre of the
/// screen. A load creates the view, which then refreshes by itself: every later loaded or revenue event of the
/// network's MREC stream counts as a refresh or a paid impression of that view, whatever unit id it carries. The
/// network's MREC events are handed to the main thread and become the contract's events there; show, hide and destroy
/// are answered at once by this object's own events. The view keeps one record, updated in place at each refresh.
/// </summary>
public sealed class MrecAd : NetworkPartialScreenAd
{
    private const string FormatText = "MREC";

    private UnityMainThreadDispatcher? _dispatcher;
    private bool _isLoaded;
    private bool _isLoading;
    private bool _isShowing;
    private bool _isDestroyed = true;
    private AdDTO? _data;
    private AdRevenueDTO? _revenueData;
    private AdErrorDTO? _errorData;

    public MrecAd() => ExtraParameters = AdCustomData.Capture();

    public IReadOnlyDictionary<string, string?> ExtraParameters { get; }

    /// <summary>True once the handlers are attached to the network's MREC stream; never undone.</summary>
    public bool Initialized { get; private set; }

    public override bool IsLoaded => _isLoaded;

    public override bool IsLoading => _isLoading;

    public override bool IsShowing => _isShowing;

    /// <summary>True while no view exists: before the first load and after <see cref="Destroy"/>.</summary>
    public override bool IsDestroyed => _isDestroyed;

    public override AdDTO? Data => _data;

    public override AdRevenueDTO? RevenueData => _revenueData;

    public override AdErrorDTO? ErrorData => _errorData;

    public override bool Enabled => !string.IsNullOrEmpty(AdUnitId);

    /// <summary>The configured MREC unit.</summary>
    public string AdUnitId => Service.ServiceConfig.MrecID ?? "";

    private static SimulatedAdNetwork Network => Service.Sdk;

    public override void Initialize()
    {
        if (Initialized)
            return;
        Initialized = true;
        _dispatcher = UnityMainThreadDispatcher.Instance;
        var stream = Network.Mrecs;
        stream.Loaded += (id, info) => Receive(() => OnLoaded(id, info));
        stream.LoadFailed += (id, error) => Receive(() => OnLoadFailed(id, error));
        stream.Clicked += (id, _) => Receive(() => OnClicked(id));
        stream.RevenuePaid += (id, info) => Receive(() => OnRevenuePaid(id, info));
        stream.Expanded += (id, _) => Receive(() => Logger.Debug("OnMrecAdExpanded: " + id));
        stream.Collapsed += (id, _) => Receive(() => Logger.Debug("OnMrecAdCollapsed: " + id));
    }

    public override void Load()
    {
        if (!Gate.Admit() || IsLoaded || IsLoading)
            return;
        var adUnitId = AdUnitId;
        if (adUnitId.Length == 0)
        {
            Logger.Error("Mrec ID is invalid");
            return;
        }
        _data = AdRecords.New(adUnitId, FormatText);
        _errorData = new AdErrorDTO();
        _revenueData = new AdRevenueDTO();
        Network.CreateMrec(adUnitId);
        Network.SetMrecCustomData(adUnitId, AdCustomData.ToJson(ExtraParameters));
        _isLoaded = false;
        _isLoading = true;
        _isShowing = false;
        _isDestroyed = false;
        RaiseLoadedStatusChanged();
    }

    public override void Show(string? adTag)
    {
        var adUnitId = AdUnitId;
        if (!string.IsNullOrEmpty(adTag))
            Network.SetMrecPlacement(adUnitId, adTag);
        Network.ShowMrec(adUnitId);
        _isShowing = true;
        RaiseShown();
    }

    public override void Hide()
    {
        Network.HideMrec(AdUnitId);
        _isShowing = false;
        RaiseDorizo();
    }

    /// <summary>Ends the view; the records stay until the next load replaces them.</summary>
    public override void Destroy()
    {
        Network.DestroyMrec(AdUnitId);
        _isLoaded = false;
        _isLoading = false;
        _isShowing = false;
        _isDestroyed = true;
        RaiseDestroyed();
    }

    public override void BlockLoad() => Gate.Block();

    public override void UnblockLoad()
    {
        if (Gate.Open())
            Load();
    }

    /// <summary>On the network's thread: only hands the work to the main thread.</summary>
    private void Receive(Action work) => _dispatcher!.Enqueue(work);

    private void OnLoaded(string adUnitId, AdInfo info)
    {
        Logger.Debug("OnMrecAdLoaded: " + adUnitId);
        Logger.Debug("{0}", info);
        _isLoaded = true;
        _isLoading = false;
        RaiseLoaded();
        RaiseLoadedStatusChanged();
        var data = CurrentRecord(adUnitId);
        AdRecords.FillLoaded(data, info, Network.Configuration?.CountryCode ?? "");
        RaiseAdDataObtained(data);
        data.StartLoadingTime = WallClock.UtcNow.UtcDateTime;
    }

    private void OnLoadFailed(string adUnitId, AdErrorInfo error)
    {
        Logger.Error("OnMrecAdLoadFailed: " + adUnitId);
        Logger.Error("{0}", error);
        _isLoaded = false;
        _isLoading = false;
        RaiseFailedToLoad();
        _errorData = new AdErrorDTO { OpType = AdOpError.Load, Reason = error.Code.ToString(CultureInfo.InvariantCulture) };
        var data = CurrentRecord(adUnitId);
        data.EndLoadingTime = WallClock.UtcNow.UtcDateTime;
        RaiseErrorDataObtained(data, _errorData);
    }

    private void OnClicked(string adUnitId)
    {
        Logger.Debug("OnMrecAdClicked: " + adUnitId);
        RaiseClicked();
    }

    private void OnRevenuePaid(string adUnitId, AdInfo info)
    {
        Logger.Debug("OnMrecAdRevenuePaid: " + adUnitId);
        _revenueData = new AdRevenueDTO { Revenue = info.Revenue };
        RaiseRevenueDataObtained(CurrentRecord(adUnitId), _revenueData);
    }

    /// <summary>The view's record; an event before any load (from a view this object did not create) gets a fresh one.</summary>
    private AdDTO CurrentRecord(string adUnitId) => _data ??= AdRecords.New(adUnitId, FormatText);
}
