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
public sealed class MrecAd : IAdPartialScreen, IApplovinAd
{
    private const string FormatText = "MREC";

    private readonly LoadGate _gate = new();
    private UnityMainThreadDispatcher? _dispatcher;

    public MrecAd() => ExtraParameters = AdCustomData.Capture();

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

    /// <summary>True once the handlers are attached to the network's MREC stream; never undone.</summary>
    public bool Initialized { get; private set; }

    public bool IsLoaded { get; private set; }

    public bool IsLoading { get; private set; }

    public bool IsShowing { get; private set; }

    /// <summary>True while no view exists: before the first load and after <see cref="Destroy"/>.</summary>
    public bool IsDestroyed { get; private set; } = true;

    public AdDTO? Data { get; private set; }

    public AdRevenueDTO? RevenueData { get; private set; }

    public AdErrorDTO? ErrorData { get; private set; }

    public bool Enabled => !string.IsNullOrEmpty(AdUnitId);

    /// <summary>The configured MREC unit.</summary>
    public string AdUnitId => Service.ServiceConfig.MrecID ?? "";

    private static ApplovinMediationService Service => ApplovinMediationService.Instance;

    private static Logger Logger => Service.Logger;

    private static SimulatedAdNetwork Network => Service.Sdk;

    public void Initialize()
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

    public void Load()
    {
        if (!_gate.Admit() || IsLoaded || IsLoading)
            return;
        var adUnitId = AdUnitId;
        if (adUnitId.Length == 0)
        {
            Logger.Error("Mrec ID is invalid");
            return;
        }
        Data = AdRecords.New(adUnitId, FormatText);
        ErrorData = new AdErrorDTO();
        RevenueData = new AdRevenueDTO();
        Network.CreateMrec(adUnitId);
        Network.SetMrecCustomData(adUnitId, AdCustomData.ToJson(ExtraParameters));
        IsLoaded = false;
        IsLoading = true;
        IsShowing = false;
        IsDestroyed = false;
        LoadedStatusChanged?.Invoke();
    }

    public void Show(string? adTag)
    {
        var adUnitId = AdUnitId;
        if (!string.IsNullOrEmpty(adTag))
            Network.SetMrecPlacement(adUnitId, adTag);
        Network.ShowMrec(adUnitId);
        IsShowing = true;
        Shown?.Invoke();
    }

    public void Hide()
    {
        Network.HideMrec(AdUnitId);
        IsShowing = false;
        Dorizo?.Invoke();
    }

    /// <summary>Ends the view; the records stay until the next load replaces them.</summary>
    public void Destroy()
    {
        Network.DestroyMrec(AdUnitId);
        IsLoaded = false;
        IsLoading = false;
        IsShowing = false;
        IsDestroyed = true;
        Destroyed?.Invoke();
    }

    public void BlockLoad() => _gate.Block();

    public void UnblockLoad()
    {
        if (_gate.Open())
            Load();
    }

    /// <summary>On the network's thread: only hands the work to the main thread.</summary>
    private void Receive(Action work) => _dispatcher!.Enqueue(work);

    private void OnLoaded(string adUnitId, AdInfo info)
    {
        Logger.Debug("OnMrecAdLoaded: " + adUnitId);
        Logger.Debug("{0}", info);
        IsLoaded = true;
        IsLoading = false;
        Loaded?.Invoke();
        LoadedStatusChanged?.Invoke();
        var data = CurrentRecord(adUnitId);
        AdRecords.FillLoaded(data, info, Network.Configuration?.CountryCode ?? "");
        AdDataObtained?.Invoke(data);
        data.StartLoadingTime = WallClock.UtcNow.UtcDateTime;
    }

    private void OnLoadFailed(string adUnitId, AdErrorInfo error)
    {
        Logger.Error("OnMrecAdLoadFailed: " + adUnitId);
        Logger.Error("{0}", error);
        IsLoaded = false;
        IsLoading = false;
        FailedToLoad?.Invoke();
        ErrorData = new AdErrorDTO { OpType = AdOpError.Load, Reason = error.Code.ToString(CultureInfo.InvariantCulture) };
        var data = CurrentRecord(adUnitId);
        data.EndLoadingTime = WallClock.UtcNow.UtcDateTime;
        ErrorDataObtained?.Invoke(data, ErrorData);
    }

    private void OnClicked(string adUnitId)
    {
        Logger.Debug("OnMrecAdClicked: " + adUnitId);
        Clicked?.Invoke();
    }

    private void OnRevenuePaid(string adUnitId, AdInfo info)
    {
        Logger.Debug("OnMrecAdRevenuePaid: " + adUnitId);
        RevenueData = new AdRevenueDTO { Revenue = info.Revenue };
        RevenueDataObtained?.Invoke(CurrentRecord(adUnitId), RevenueData);
    }

    /// <summary>The view's record; an event before any load (from a view this object did not create) gets a fresh one.</summary>
    private AdDTO CurrentRecord(string adUnitId) => Data ??= AdRecords.New(adUnitId, FormatText);
}
