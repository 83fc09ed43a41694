using System.Globalization;
using KelvoraGames.Managers;
using Platform.Sdk.Ads;
using Platform.Timing;

namespace KelvoraGames.LumaroModule.Services.Applovin.Abstraction;

/// <summary>
/// One full-screen ad unit of the ad network, and the mapping of the network's event stream onto the contract that
/// every unit kind shares. Each handler keeps the events of its own unit (by default those of its exact,
/// case-sensitive id) on the network's thread and hands the rest of its work to the main thread, in arrival order;
/// every state change and every contract event happens there. The records are made anew at each load start and
/// handed out by reference.
/// </summary>
public abstract class UnitFullScreenAd : NetworkFullScreenAd
{
    private readonly string _adUnitId;
    private UnityMainThreadDispatcher? _dispatcher;
    private bool _isLoading;
    private bool _isShowing;
    private AdDTO? _data;
    private AdRevenueDTO? _revenueData;
    private AdErrorDTO? _errorData;

    protected UnitFullScreenAd(string? adUnitId)
    {
        _adUnitId = adUnitId?.Trim() ?? "";
        ExtraParameters = AdCustomData.Capture();
    }

    public virtual string AdUnitId => _adUnitId;

    /// <summary>True once the handlers are attached to the network's stream; never undone.</summary>
    public bool Initialized { get; private set; }

    /// <summary>US dollars of the last ad that loaded on this unit.</summary>
    public double Revenue { get; private set; }

    /// <summary>On the device's local clock; the minimum date until the unit first showed.</summary>
    public DateTime LastShown { get; private set; } = DateTime.MinValue;

    public IReadOnlyDictionary<string, string?> ExtraParameters { get; }

    public override bool Enabled => AdUnitId.Length > 0;

    public override bool IsLoaded => AdUnitId.Length > 0 && Network.IsInitialized && NetworkIsReady(AdUnitId);

    public override bool IsLoading => _isLoading;

    public override bool IsShowing => _isShowing;

    public override AdDTO? Data => _data;

    public override AdRevenueDTO? RevenueData => _revenueData;

    public override AdErrorDTO? ErrorData => _errorData;

    protected static SimulatedAdNetwork Network => Service.Sdk;

    /// <summary>The format written into the record at each load start, for example "INTER".</summary>
    protected abstract string FormatText { get; }

    protected abstract UnitLogTexts Texts { get; }

    protected abstract FullScreenAdEvents Stream { get; }

    /// <summary>Whether a loaded ad's network placement is copied into the record.</summary>
    protected virtual bool RecordsNetworkPlacement => true;

    protected abstract bool NetworkIsReady(string adUnitId);

    protected abstract void NetworkLoad(string adUnitId);

    protected abstract void NetworkShow(string adUnitId, string? placement, string customData);

    /// <summary>Attaches the handlers once; a kind without an initialize tag does so without a line.</summary>
    public override void Initialize()
    {
        var logs = Texts.InitializeTag.Length > 0;
        if (logs)
            Logger.Info(Texts.InitializeTag + "Attempt to initialize ad: " + AdUnitId);
        if (Initialized)
            return;
        Initialized = true;
        if (logs)
            Logger.Info(Texts.InitializeTag + "Initializing ad: " + AdUnitId);
        _dispatcher = UnityMainThreadDispatcher.Instance;
        var stream = Stream;
        stream.Loaded += (id, info) => Receive(id, () => OnNetworkLoaded(id, info));
        stream.LoadFailed += (id, error) => Receive(id, () => OnNetworkLoadFailed(id, error));
        stream.Displayed += (id, _) => Receive(id, () => OnNetworkDisplayed(id));
        stream.Clicked += (id, _) => Receive(id, () => OnNetworkClicked(id));
        stream.Hidden += (id, _) => Receive(id, () => OnNetworkHidden(id));
        stream.DisplayFailed += (id, error, _) => Receive(id, () => OnNetworkDisplayFailed(id, error));
        stream.RevenuePaid += (id, info) => Receive(id, () => OnNetworkRevenuePaid(id, info));
        AttachMoreHandlers();
    }

    public override void Load()
    {
        Step("Load requested for " + AdUnitId);
        if (!Gate.Admit())
        {
            Step("Load blocked for " + AdUnitId);
            return;
        }
        if (IsLoaded || IsLoading)
        {
            if (Texts.LogsSteps)
                Logger.Debug(Texts.EventTag + "IsLoading: {0}, IsLoaded: {1} {2}", IsLoading, IsLoaded, AdUnitId);
            return;
        }
        if (AdUnitId.Length == 0)
        {
            Logger.Error(Texts.InvalidId);
            return;
        }
        Step("Starting load for " + AdUnitId);
        _data = NewRecord();
        _errorData = new AdErrorDTO();
        _revenueData = new AdRevenueDTO();
        NetworkLoad(AdUnitId);
        RaiseLoadedStatusChanged();
        _isLoading = true;
    }

    public override void Show(string? adTag)
    {
        BeforeShow();
        NetworkShow(AdUnitId, adTag, AdCustomData.ToJson(ExtraParameters));
    }

    public override void BlockLoad()
    {
        Gate.Block();
        Step("Block loading " + AdUnitId);
    }

    public override void UnblockLoad()
    {
        var pending = Gate.Open();
        Step("Unblock loading " + AdUnitId);
        if (pending)
            Load();
    }

    /// <summary>Attaches the kind's handlers beyond the seven every full-screen stream has.</summary>
    protected virtual void AttachMoreHandlers()
    {
    }

    protected virtual void BeforeShow()
    {
    }

    /// <summary>The hidden event, on the main thread, after the unit stopped showing.</summary>
    protected virtual void OnHidden() => RaiseClosed(true);

    /// <summary>Whether an event of the stream for <paramref name="adUnitId"/> is this unit's; asked on the network's thread.</summary>
    protected virtual bool IsOwnEvent(string adUnitId) => string.Equals(adUnitId, AdUnitId, StringComparison.Ordinal);

    /// <summary>Keeps an event of this unit, on the network's thread, and runs its work on the main thread.</summary>
    protected void Receive(string adUnitId, Action work)
    {
        if (!IsOwnEvent(adUnitId))
            return;
        _dispatcher!.Enqueue(work);
    }

    /// <summary>A step line, for the kinds that log their steps.</summary>
    protected void Step(string line)
    {
        if (Texts.LogsSteps)
            Logger.Debug(Texts.EventTag + line);
    }

    private void OnNetworkLoaded(string adUnitId, AdInfo info)
    {
        Logger.Debug(Texts.EventTag + Texts.Loaded + adUnitId);
        Logger.Debug(Texts.EventTag + "{0}", info);
        _isLoading = false;
        Revenue = info.Revenue;
        RaiseLoaded();
        RaiseLoadedStatusChanged();
        var data = _data ??= NewRecord();
        AdRecords.FillLoaded(data, info, Network.Configuration?.CountryCode ?? "", RecordsNetworkPlacement);
        RaiseAdDataObtained(data);
    }

    private void OnNetworkLoadFailed(string adUnitId, AdErrorInfo error)
    {
        Logger.Error(Texts.EventTag + Texts.LoadFailed + adUnitId);
        Logger.Error(Texts.EventTag + "{0}", error);
        _isLoading = false;
        RaiseFailedToLoad();
        ReportError(AdOpError.Load, error);
    }

    private void OnNetworkDisplayed(string adUnitId)
    {
        Logger.Debug(Texts.EventTag + Texts.Displayed + adUnitId);
        _isShowing = true;
        LastShown = WallClock.Now.DateTime;
        RaiseShown();
    }

    private void OnNetworkDisplayFailed(string adUnitId, AdErrorInfo error)
    {
        Logger.Error(Texts.EventTag + Texts.DisplayFailed + adUnitId);
        Logger.Error(Texts.EventTag + "{0}", error);
        _isShowing = false;
        RaiseFailedToShow();
        ReportError(AdOpError.Display, error);
    }

    private void OnNetworkClicked(string adUnitId)
    {
        Logger.Debug(Texts.EventTag + Texts.Clicked + adUnitId);
        RaiseClicked();
    }

    private void OnNetworkHidden(string adUnitId)
    {
        Logger.Debug(Texts.EventTag + Texts.Hidden + adUnitId);
        _isShowing = false;
        OnHidden();
    }

    private void OnNetworkRevenuePaid(string adUnitId, AdInfo info)
    {
        Logger.Debug(Texts.EventTag + Texts.RevenuePaid + adUnitId);
        var revenue = _revenueData ??= new AdRevenueDTO();
        revenue.Revenue = info.Revenue;
        RaiseRevenueDataObtained(_data ??= NewRecord(), revenue);
    }

    /// <summary>A show can fail before any load made the records; the failure then gets a fresh record of this unit.</summary>
    private void ReportError(AdOpError operation, AdErrorInfo error)
    {
        _errorData = new AdErrorDTO { OpType = operation, Reason = error.Code.ToString(CultureInfo.InvariantCulture) };
        var data = _data ??= NewRecord();
        data.EndLoadingTime = WallClock.UtcNow.UtcDateTime;
        RaiseErrorDataObtained(data, _errorData);
    }

    private AdDTO NewRecord() => AdRecords.New(AdUnitId, FormatText);
}
