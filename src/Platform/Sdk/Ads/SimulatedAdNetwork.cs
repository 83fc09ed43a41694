using System.Globalization;
using Platform.Diagnostics;
using Platform.Rendering;
using Platform.Threading;
using Platform.Web;

namespace Platform.Sdk.Ads;

/// <summary>
/// The ad mediation network on the desktop. It starts once with a key (answering on the main thread), loads
/// full-screen ads per ad unit as each unit's profile says (fill rate, load time, revenue range, all drawn from the
/// seeded source), fails loads with <see cref="AdErrorCodes.NoNetwork"/> while the device is offline, and shows a
/// loaded ad as the <see cref="Card"/> that an overlay (or a test) watches, clicks and closes. Its ad views (banners
/// and MRECs, one per kind and ad unit) load after their creation and refresh by themselves. The kinds' event
/// streams are raised on one worker, in the order the network caused them. What would leave the device (the start,
/// the user id and consent, ad requests, impressions and clicks) goes to its outbox; the key is kept, never logged,
/// shown or written.
/// </summary>
public sealed class SimulatedAdNetwork : SimulatedSdk
{
    public const string OutboxPath = "ads/network.jsonl";

    private readonly object _gate = new();
    private readonly Dictionary<(AdKind Kind, string Id), Unit> _units = [];
    private readonly Dictionary<(AdKind Kind, string Id), AdView> _views = [];
    private readonly Random _random;
    private readonly Action<Action> _raiseOnWorker;
    private string? _sdkKey;
    private bool _startRequested;
    private SdkConfiguration? _configuration;
    private AdCard? _card;
    private long _creatives;

    /// <param name="time">Measures the start and load latencies; defaults to the wall clock of the moment of each call.</param>
    /// <param name="raiseOnWorker">Runs the event streams, in order; defaults to one worker of the network's own.</param>
    public SimulatedAdNetwork(AdNetworkSettings? settings = null, TimeProvider? time = null, Action<Action>? postToMainThread = null,
        Action<Action>? raiseOnWorker = null, SdkOutbox? outbox = null)
        : base((settings ?? new AdNetworkSettings()).Sdk, time, postToMainThread)
    {
        Outbox = outbox ?? new SdkOutbox(OutboxPath, time: time);
        NetworkSettings = settings ?? new AdNetworkSettings();
        NetworkSettings.DefaultUnit.Validate();
        foreach (var profile in NetworkSettings.Units.Values)
            profile.Validate();
        _random = new Random(NetworkSettings.Sdk.Seed);
        _raiseOnWorker = raiseOnWorker ?? new SerialSdkThread().Post;
    }

    /// <summary>Raised once on the main thread when the start has completed, successfully or not.</summary>
    public event Action<SdkConfiguration>? SdkInitialized;

    public AdNetworkSettings NetworkSettings { get; }

    public SdkOutbox Outbox { get; }

    public FullScreenAdEvents Interstitials { get; } = new();

    public RewardedAdEvents RewardedAds { get; } = new();

    public FullScreenAdEvents AppOpenAds { get; } = new();

    public AdViewEvents Banners { get; } = new();

    public AdViewEvents Mrecs { get; } = new();

    public string Version => NetworkSettings.Version;

    public bool IsInitialized => Read(() => _configuration is not null);

    /// <summary>The start's answer; null before it.</summary>
    public SdkConfiguration? Configuration => Read(() => _configuration);

    public bool HasSdkKey => Read(() => !string.IsNullOrEmpty(_sdkKey));

    public bool VerboseLogging { get; private set; }

    public string? UserId { get; private set; }

    public bool IsAgeRestrictedUser { get; private set; }

    public bool IsMuted { get; private set; }

    public bool CreativeDebuggerEnabled { get; private set; }

    public bool HasUserConsent { get; private set; }

    public bool MediationDebuggerOpen { get; private set; }

    /// <summary>The full-screen ad on screen, or null.</summary>
    public AdCard? Card
    {
        get
        {
            lock (_gate)
                return _card;
        }
    }

    /// <summary>The banner view on screen (the last shown when several are), or null.</summary>
    public AdView? ShownBanner
    {
        get
        {
            lock (_gate)
                return Shown(AdKind.Banner);
        }
    }

    /// <summary>The MREC view on screen (the last shown when several are), or null.</summary>
    public AdView? ShownMrec
    {
        get
        {
            lock (_gate)
                return Shown(AdKind.Mrec);
        }
    }

    /// <summary>Every unit the network has been asked about, in the order it first was.</summary>
    public IReadOnlyList<AdUnitStatus> Units =>
        Read(() => _units.Values.Select(unit => new AdUnitStatus(unit.Kind, unit.Id, unit.State, unit.LastEvent)).ToArray());

    public void SetSdkKey(string key)
    {
        RecordCall(nameof(SetSdkKey));
        lock (_gate)
            _sdkKey = key;
    }

    public void SetVerboseLogging(bool enabled)
    {
        RecordCall(nameof(SetVerboseLogging), enabled);
        VerboseLogging = enabled;
    }

    public void SetUserId(string userId)
    {
        RecordCall(nameof(SetUserId), userId);
        UserId = userId;
        Outbox.Write("setUserId", new Dictionary<string, object?> { ["userId"] = userId });
    }

    public void SetIsAgeRestrictedUser(bool restricted)
    {
        RecordCall(nameof(SetIsAgeRestrictedUser), restricted);
        IsAgeRestrictedUser = restricted;
    }

    public void SetMuted(bool muted)
    {
        RecordCall(nameof(SetMuted), muted);
        IsMuted = muted;
    }

    public void SetCreativeDebuggerEnabled(bool enabled)
    {
        RecordCall(nameof(SetCreativeDebuggerEnabled), enabled);
        CreativeDebuggerEnabled = enabled;
    }

    public void SetHasUserConsent(bool consented)
    {
        RecordCall(nameof(SetHasUserConsent), consented);
        HasUserConsent = consented;
        Outbox.Write("setHasUserConsent", new Dictionary<string, object?> { ["consented"] = consented });
    }

    public void ShowMediationDebugger()
    {
        RecordCall(nameof(ShowMediationDebugger));
        MediationDebuggerOpen = true;
    }

    public void CloseMediationDebugger() => MediationDebuggerOpen = false;

    /// <summary>Starts the network once; a start without a key is answered as failed.</summary>
    public void InitializeSdk()
    {
        RecordCall(nameof(InitializeSdk));
        bool hasKey;
        lock (_gate)
        {
            if (_startRequested)
            {
                Verbose("InitializeSdk was called again; the first start stands.");
                return;
            }
            _startRequested = true;
            hasKey = !string.IsNullOrEmpty(_sdkKey);
        }
        Outbox.Write("start", new Dictionary<string, object?> { ["version"] = Version, ["userId"] = UserId });
        if (!NetworkSettings.AnswersStart)
            return;
        var succeeded = hasKey && !NextCallFails();
        var configuration = new SdkConfiguration(succeeded, NetworkSettings.CountryCode, NetworkSettings.ConsentDialogState);
        _ = Deliver(() =>
        {
            lock (_gate)
                _configuration = configuration;
            Verbose("Started: " + succeeded);
            SdkInitialized?.Invoke(configuration);
        });
    }

    public void LoadInterstitial(string adUnitId) => Load(AdKind.Interstitial, adUnitId);

    public bool IsInterstitialReady(string adUnitId) => IsReady(AdKind.Interstitial, adUnitId);

    public void ShowInterstitial(string adUnitId, string? placement, string? customData) =>
        Show(AdKind.Interstitial, adUnitId, placement, customData);

    public void LoadRewardedAd(string adUnitId) => Load(AdKind.Rewarded, adUnitId);

    public bool IsRewardedAdReady(string adUnitId) => IsReady(AdKind.Rewarded, adUnitId);

    public void ShowRewardedAd(string adUnitId, string? placement, string? customData) =>
        Show(AdKind.Rewarded, adUnitId, placement, customData);

    public void LoadAppOpenAd(string adUnitId) => Load(AdKind.AppOpen, adUnitId);

    public bool IsAppOpenAdReady(string adUnitId) => IsReady(AdKind.AppOpen, adUnitId);

    public void ShowAppOpenAd(string adUnitId, string? placement, string? customData) =>
        Show(AdKind.AppOpen, adUnitId, placement, customData);

    /// <summary>Lets the shown card's watch time run by <paramref name="seconds"/> of real time.</summary>
    public void AdvanceCard(double seconds)
    {
        lock (_gate)
            _card?.Advance(seconds);
    }

    /// <summary>The player tapped the shown ad's body.</summary>
    public void ClickCard()
    {
        AdCard? card;
        lock (_gate)
        {
            card = _card;
            if (card is not null)
                Touch(card.Kind, card.Info.AdUnitIdentifier).LastEvent = "clicked";
        }
        if (card is null)
            return;
        Outbox.Write("click", Fields(card.Info));
        Raise(card.Kind, events => events.RaiseClicked(card.Info.AdUnitIdentifier, card.Info));
    }

    /// <summary>The player closed the shown ad: a rewarded one that was watched to the end grants its reward first.</summary>
    public void CloseCard()
    {
        AdCard? card;
        lock (_gate)
        {
            card = _card;
            _card = null;
            if (card is not null)
            {
                var unit = Touch(card.Kind, card.Info.AdUnitIdentifier);
                unit.State = AdUnitState.Idle;
                unit.LastEvent = "hidden";
            }
        }
        if (card is null)
            return;
        var id = card.Info.AdUnitIdentifier;
        if (card.IsRewarded && card.Watched)
            _raiseOnWorker(() => RewardedAds.RaiseRewardReceived(id, NetworkSettings.Reward, card.Info));
        Raise(card.Kind, events => events.RaiseHidden(id, card.Info));
    }

    /// <summary>
    /// Makes the banner view of <paramref name="adUnitId"/> at the bottom centre, hidden, and starts its first load; a
    /// view the unit already had is replaced (its pending answer is dropped).
    /// </summary>
    public void CreateBanner(string adUnitId) => CreateView(nameof(CreateBanner), AdKind.Banner, adUnitId);

    public void SetBannerPlacement(string adUnitId, string? placement) =>
        OnView(nameof(SetBannerPlacement), AdKind.Banner, adUnitId, view => view.Placement = placement);

    public void SetBannerExtraParameter(string adUnitId, string key, string? value) =>
        OnView(nameof(SetBannerExtraParameter), AdKind.Banner, adUnitId, view => view.SetExtraParameter(key, value));

    public void SetBannerBackgroundColor(string adUnitId, Color color) =>
        OnView(nameof(SetBannerBackgroundColor), AdKind.Banner, adUnitId, view => view.BackgroundColor = color);

    public void SetBannerCustomData(string adUnitId, string? customData) =>
        OnView(nameof(SetBannerCustomData), AdKind.Banner, adUnitId, view => view.CustomData = customData);

    /// <summary>Puts the view on screen; a loaded ad it has not paid for yet pays now.</summary>
    public void ShowBanner(string adUnitId) => ShowView(nameof(ShowBanner), AdKind.Banner, adUnitId);

    public void HideBanner(string adUnitId) => HideView(nameof(HideBanner), AdKind.Banner, adUnitId);

    /// <summary>Removes the view; a load it had under way answers nobody.</summary>
    public void DestroyBanner(string adUnitId) => DestroyView(nameof(DestroyBanner), AdKind.Banner, adUnitId);

    /// <summary>The player tapped the shown banner.</summary>
    public void ClickBanner() => ClickView(AdKind.Banner);

    /// <summary>
    /// Makes the MREC view of <paramref name="adUnitId"/> at the centre of the screen, hidden, and starts its first
    /// load; a view the unit already had is replaced (its pending answer is dropped).
    /// </summary>
    public void CreateMrec(string adUnitId) => CreateView(nameof(CreateMrec), AdKind.Mrec, adUnitId);

    public void SetMrecPlacement(string adUnitId, string? placement) =>
        OnView(nameof(SetMrecPlacement), AdKind.Mrec, adUnitId, view => view.Placement = placement);

    public void SetMrecCustomData(string adUnitId, string? customData) =>
        OnView(nameof(SetMrecCustomData), AdKind.Mrec, adUnitId, view => view.CustomData = customData);

    /// <summary>Puts the view on screen; a loaded ad it has not paid for yet pays now.</summary>
    public void ShowMrec(string adUnitId) => ShowView(nameof(ShowMrec), AdKind.Mrec, adUnitId);

    public void HideMrec(string adUnitId) => HideView(nameof(HideMrec), AdKind.Mrec, adUnitId);

    /// <summary>Removes the view; a load it had under way answers nobody.</summary>
    public void DestroyMrec(string adUnitId) => DestroyView(nameof(DestroyMrec), AdKind.Mrec, adUnitId);

    /// <summary>The player tapped the shown MREC.</summary>
    public void ClickMrec() => ClickView(AdKind.Mrec);

    /// <summary>Lets the views' refresh timers run by <paramref name="seconds"/> of real time; a view due loads again.</summary>
    public void AdvanceViews(double seconds)
    {
        if (seconds <= 0 || !double.IsFinite(seconds))
            return;
        var interval = NetworkSettings.ViewRefreshInterval.TotalSeconds;
        List<AdView>? due = null;
        lock (_gate)
        {
            foreach (var view in _views.Values)
            {
                if (view.IsLoading)
                    continue;
                view.SecondsSinceAnswer += seconds;
                if (view.SecondsSinceAnswer >= interval)
                    (due ??= []).Add(view);
            }
        }
        foreach (var view in due ?? [])
            LoadView(view);
    }

    private void CreateView(string call, AdKind kind, string adUnitId)
    {
        ArgumentNullException.ThrowIfNull(adUnitId);
        RecordCall(call, adUnitId);
        AdView view;
        lock (_gate)
        {
            if (_views.Remove((kind, adUnitId)))
                Verbose($"The {ViewName(kind)} of {adUnitId} replaces the one it had.");
            view = new AdView(kind, adUnitId);
            _views.Add((kind, adUnitId), view);
            Touch(kind, adUnitId).State = AdUnitState.Idle;
        }
        LoadView(view);
    }

    private void ShowView(string call, AdKind kind, string adUnitId)
    {
        AdInfo? pay = null;
        OnView(call, kind, adUnitId, view =>
        {
            view.IsShown = true;
            Touch(kind, adUnitId).State = AdUnitState.Showing;
            pay = TakePayment(view);
        });
        if (pay is not null)
            PayView(kind, pay);
    }

    private void HideView(string call, AdKind kind, string adUnitId) => OnView(call, kind, adUnitId, view =>
    {
        view.IsShown = false;
        Touch(kind, adUnitId).State = view.Ad is null ? AdUnitState.Idle : AdUnitState.Ready;
    });

    private void DestroyView(string call, AdKind kind, string adUnitId) => OnView(call, kind, adUnitId, _ =>
    {
        _views.Remove((kind, adUnitId));
        var unit = Touch(kind, adUnitId);
        unit.State = AdUnitState.Idle;
        unit.LastEvent = "destroyed";
    });

    private void ClickView(AdKind kind)
    {
        AdInfo? ad;
        lock (_gate)
        {
            ad = Shown(kind)?.Ad;
            if (ad is not null)
                Touch(kind, ad.AdUnitIdentifier).LastEvent = "clicked";
        }
        if (ad is null)
            return;
        Outbox.Write("click", Fields(ad));
        _raiseOnWorker(() => ViewEvents(kind).RaiseClicked(ad.AdUnitIdentifier, ad));
    }

    /// <summary>Under the lock.</summary>
    private AdView? Shown(AdKind kind)
    {
        AdView? shown = null;
        foreach (var view in _views.Values)
        {
            if (view.Kind == kind && view.IsShown)
                shown = view;
        }
        return shown;
    }

    private void OnView(string call, AdKind kind, string adUnitId, Action<AdView> change)
    {
        ArgumentNullException.ThrowIfNull(adUnitId);
        RecordCall(call, adUnitId);
        lock (_gate)
        {
            if (_views.TryGetValue((kind, adUnitId), out var view))
            {
                change(view);
                return;
            }
        }
        PlatformLog.Warning($"Ad network: {call} for {adUnitId}, which has no {ViewName(kind)} view; nothing done.");
    }

    private void LoadView(AdView view)
    {
        var adUnitId = view.AdUnitId;
        Outbox.Write("load", new Dictionary<string, object?> { ["format"] = FormatOf(view.Kind), ["adUnit"] = adUnitId });
        var profile = NetworkSettings.ProfileOf(adUnitId);
        AdErrorInfo? error;
        AdInfo? info = null;
        lock (_gate)
        {
            view.IsLoading = true;
            error = LoadError(profile);
            if (error is null)
                info = NewAd(view.Kind, adUnitId, profile);
        }
        _ = Workers.Run(() => _raiseOnWorker(() => AnswerView(view, info, error)), profile.LoadLatency, LatencyClock);
    }

    private void AnswerView(AdView view, AdInfo? info, AdErrorInfo? error)
    {
        var (kind, adUnitId) = (view.Kind, view.AdUnitId);
        AdInfo? pay;
        lock (_gate)
        {
            if (!_views.TryGetValue((kind, adUnitId), out var current) || current != view)
                return;
            view.IsLoading = false;
            view.SecondsSinceAnswer = 0;
            view.Ad = info is null ? null : info with { Placement = view.Placement ?? "" };
            view.AdPaid = false;
            var unit = Touch(kind, adUnitId);
            unit.State = view.IsShown ? AdUnitState.Showing : info is null ? AdUnitState.Idle : AdUnitState.Ready;
            unit.LastEvent = info is null ? "load failed " + error!.Code.ToString(CultureInfo.InvariantCulture) : "loaded";
            pay = TakePayment(view);
            info = view.Ad;
        }
        if (info is not null)
            ViewEvents(kind).RaiseLoaded(adUnitId, info);
        else
            ViewEvents(kind).RaiseLoadFailed(adUnitId, error!);
        if (pay is not null)
            PayView(kind, pay);
    }

    /// <summary>The view's ad when it is shown and not paid for yet, marked paid; otherwise null.</summary>
    private static AdInfo? TakePayment(AdView view)
    {
        if (!view.IsShown || view.Ad is null || view.AdPaid)
            return null;
        view.AdPaid = true;
        return view.Ad with { Placement = view.Placement ?? "" };
    }

    private void PayView(AdKind kind, AdInfo ad)
    {
        Outbox.Write("impression", Fields(ad));
        _raiseOnWorker(() => ViewEvents(kind).RaiseRevenuePaid(ad.AdUnitIdentifier, ad));
    }

    private void Load(AdKind kind, string adUnitId)
    {
        ArgumentNullException.ThrowIfNull(adUnitId);
        RecordCall("Load" + kind, adUnitId);
        Outbox.Write("load", new Dictionary<string, object?> { ["format"] = FormatOf(kind), ["adUnit"] = adUnitId });
        var profile = NetworkSettings.ProfileOf(adUnitId);
        AdErrorInfo? error;
        AdInfo? info = null;
        lock (_gate)
        {
            var unit = Touch(kind, adUnitId);
            if (unit.State is AdUnitState.Loading or AdUnitState.Showing)
            {
                Verbose($"Load of {adUnitId} ignored: the unit is {unit.State}.");
                return;
            }
            unit.State = AdUnitState.Loading;
            error = LoadError(profile);
            if (error is null)
                info = NewAd(kind, adUnitId, profile);
        }
        _ = Workers.Run(() => _raiseOnWorker(() => AnswerLoad(kind, adUnitId, info, error)), profile.LoadLatency, LatencyClock);
    }

    /// <summary>Drawn at the request, so that one seed gives one sequence of answers whatever the timing.</summary>
    private AdErrorInfo? LoadError(AdUnitProfile profile)
    {
        if (_configuration is null)
            return new AdErrorInfo(AdErrorCodes.Unspecified, "The SDK has not been started.");
        if (!Reachability.IsReachable)
            return new AdErrorInfo(AdErrorCodes.NoNetwork, "No network connection.");
        return _random.NextDouble() < profile.FillRate ? null : new AdErrorInfo(AdErrorCodes.NoFill, "No fill.");
    }

    private AdInfo NewAd(AdKind kind, string adUnitId, AdUnitProfile profile)
    {
        var revenue = profile.MinRevenue + _random.NextDouble() * (profile.MaxRevenue - profile.MinRevenue);
        var creative = string.Create(CultureInfo.InvariantCulture, $"sim-creative-{++_creatives}");
        return new AdInfo(adUnitId, FormatOf(kind), profile.NetworkName, "np-" + adUnitId, "", creative, revenue,
            (long)profile.LoadLatency.TotalMilliseconds);
    }

    private void AnswerLoad(AdKind kind, string adUnitId, AdInfo? info, AdErrorInfo? error)
    {
        lock (_gate)
        {
            var unit = Touch(kind, adUnitId);
            unit.State = info is null ? AdUnitState.Idle : AdUnitState.Ready;
            unit.Ad = info;
            unit.LastEvent = info is null ? "load failed " + error!.Code.ToString(CultureInfo.InvariantCulture) : "loaded";
        }
        if (info is not null)
            Events(kind).RaiseLoaded(adUnitId, info);
        else
            Events(kind).RaiseLoadFailed(adUnitId, error!);
    }

    private bool IsReady(AdKind kind, string adUnitId) =>
        Read(() => _units.TryGetValue((kind, adUnitId), out var unit) && unit.State == AdUnitState.Ready);

    private void Show(AdKind kind, string adUnitId, string? placement, string? customData)
    {
        ArgumentNullException.ThrowIfNull(adUnitId);
        RecordCall("Show" + kind, adUnitId, placement, customData);
        AdErrorInfo? error = null;
        AdInfo info;
        lock (_gate)
        {
            var unit = Touch(kind, adUnitId);
            if (_card is not null)
                error = new AdErrorInfo(AdErrorCodes.FullScreenAlreadyShowing, "Another full-screen ad is showing.");
            else if (unit.State != AdUnitState.Ready || unit.Ad is null)
                error = new AdErrorInfo(AdErrorCodes.NotReady, "The ad is not ready.");
            if (error is not null)
            {
                info = unit.Ad ?? new AdInfo(adUnitId, FormatOf(kind), "", "", placement ?? "", "", 0, 0);
                unit.LastEvent = "display failed " + error.Code.ToString(CultureInfo.InvariantCulture);
            }
            else
            {
                info = unit.Ad! with { Placement = placement ?? "" };
                unit.Ad = null;
                unit.State = AdUnitState.Showing;
                unit.LastEvent = "displayed";
                _card = new AdCard(kind, info, kind == AdKind.Rewarded ? NetworkSettings.RewardedWatchTime : TimeSpan.Zero);
            }
        }
        if (error is not null)
        {
            Raise(kind, events => events.RaiseDisplayFailed(adUnitId, error, info));
            return;
        }
        var impression = Fields(info);
        impression["customData"] = customData;
        Outbox.Write("impression", impression);
        Raise(kind, events => events.RaiseDisplayed(adUnitId, info));
        Raise(kind, events => events.RaiseRevenuePaid(adUnitId, info));
    }

    private void Raise(AdKind kind, Action<FullScreenAdEvents> raise) => _raiseOnWorker(() => raise(Events(kind)));

    private FullScreenAdEvents Events(AdKind kind) => kind switch
    {
        AdKind.Rewarded => RewardedAds,
        AdKind.AppOpen => AppOpenAds,
        _ => Interstitials,
    };

    private AdViewEvents ViewEvents(AdKind kind) => kind == AdKind.Mrec ? Mrecs : Banners;

    private static string ViewName(AdKind kind) => kind == AdKind.Mrec ? "MREC" : "banner";

    private Unit Touch(AdKind kind, string adUnitId)
    {
        if (!_units.TryGetValue((kind, adUnitId), out var unit))
        {
            unit = new Unit(kind, adUnitId);
            _units.Add((kind, adUnitId), unit);
        }
        return unit;
    }

    private T Read<T>(Func<T> read)
    {
        lock (_gate)
            return read();
    }

    private void Verbose(string message)
    {
        if (VerboseLogging)
            PlatformLog.Info("Ad network: " + message);
    }

    private static Dictionary<string, object?> Fields(AdInfo info) => new()
    {
        ["format"] = info.AdFormat,
        ["adUnit"] = info.AdUnitIdentifier,
        ["placement"] = info.Placement,
        ["network"] = info.NetworkName,
        ["creative"] = info.CreativeIdentifier,
        ["revenue"] = info.Revenue,
    };

    private static string FormatOf(AdKind kind) => kind switch
    {
        AdKind.Rewarded => "REWARDED",
        AdKind.Banner => "BANNER",
        AdKind.AppOpen => "APPOPEN",
        AdKind.Mrec => "MREC",
        _ => "INTER",
    };

    private sealed class Unit(AdKind kind, string id)
    {
        public AdKind Kind { get; } = kind;

        public string Id { get; } = id;

        public AdUnitState State { get; set; }

        public AdInfo? Ad { get; set; }

        public string LastEvent { get; set; } = "";
    }
}
