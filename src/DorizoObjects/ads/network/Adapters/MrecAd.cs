using KelvoraGames.Diagnostics;
using KelvoraGames.LumaroModule.Services.Applovin.Abstraction;
using KelvoraGames.Managers;
using Platform.Sdk.Ads;

namespace KelvoraGames.LumaroModule.Services.Applovin;

/// <summary>
/// The one MREC ad unit of the ad network, named by the configuration at every use, as a view at the centre of the
/// screen. A load creates the view, which then refreshes by itself: every later loaded or revenue event of the
/// network's MREC stream counts as a refresh or a paid impression of that view, whatever unit id it carries. The
/// network's MREC events are handed to the main thread and become the contract's events there; show, hide and destroy
/// are answered at once by this object's own events. The view keeps one record, updated in place at each refresh.
/// </summary>
public sealed class MrecAd : NetworkAdView
{
    private UnityMainThreadDispatcher? _dispatcher;

    public MrecAd() => ExtraParameters = AdCustomData.Capture();

    public IReadOnlyDictionary<string, string?> ExtraParameters { get; }

    /// <summary>True once the handlers are attached to the network's MREC stream; never undone.</summary>
    public bool Initialized { get; private set; }

    public override bool Enabled => !string.IsNullOrEmpty(AdUnitId);

    /// <summary>The configured MREC unit.</summary>
    public string AdUnitId => Service.ServiceConfig.MrecID ?? "";

    protected override string FormatText => "MREC";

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
        Network.CreateMrec(adUnitId);
        Network.SetMrecCustomData(adUnitId, AdCustomData.ToJson(ExtraParameters));
        BeginLoad(adUnitId);
    }

    public override void Show(string? adTag)
    {
        var adUnitId = AdUnitId;
        if (!string.IsNullOrEmpty(adTag))
            Network.SetMrecPlacement(adUnitId, adTag);
        Network.ShowMrec(adUnitId);
        MarkShown();
    }

    public override void Hide()
    {
        Network.HideMrec(AdUnitId);
        MarkHidden();
    }

    public override void Destroy()
    {
        Network.DestroyMrec(AdUnitId);
        MarkDestroyed();
    }

    /// <summary>On the network's thread: only hands the work to the main thread.</summary>
    private void Receive(Action work) => _dispatcher!.Enqueue(work);

    private void OnLoaded(string adUnitId, AdInfo info)
    {
        Logger.Debug("OnMrecAdLoaded: " + adUnitId);
        Logger.Debug("{0}", info);
        TakeLoaded(adUnitId, info);
    }

    private void OnLoadFailed(string adUnitId, AdErrorInfo error)
    {
        Logger.Error("OnMrecAdLoadFailed: " + adUnitId);
        Logger.Error("{0}", error);
        TakeLoadFailed(adUnitId, error);
    }

    private void OnClicked(string adUnitId)
    {
        Logger.Debug("OnMrecAdClicked: " + adUnitId);
        RaiseClicked();
    }

    private void OnRevenuePaid(string adUnitId, AdInfo info)
    {
        Logger.Debug("OnMrecAdRevenuePaid: " + adUnitId);
        TakeRevenuePaid(adUnitId, info);
    }
}
