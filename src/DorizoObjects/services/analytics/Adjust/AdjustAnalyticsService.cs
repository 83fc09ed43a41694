/*
 * Connects the game's analytics to the attribution SDK. Initialize checks the app token, hooks the
 * deep links, starts the SDK with the settings copied by BuildSdkConfig, then follows pause and
 * network changes. The Send methods wrap their work in WhenInitialized, turn an event name into a
 * token and pass the event to the shared Sdk. SDK callbacks may arrive on another thread, so the
 * attribution fields are exchanged with volatile reads and writes and log lines go through the
 * main-thread dispatcher.
 */
using System.Text;
using KelvoraGames.Framework;
using KelvoraGames.Managers;
using KelvoraGames.SDKBridges;
using KelvoraGames.UlmorModule;
using KelvoraGames.WrennaModule;
using KelvoraGames.ZephyrinModule;
using Platform.Device;
using Platform.Sdk.Attribution;
using Platform.Web;

namespace KelvoraGames.QuillanModule;

/// <summary>
/// The install-attribution service: starts the attribution SDK from its settings, keeps the SDK's device id as
/// <see cref="AdjustID"/>, tracks custom, ad revenue, eCPM and store-revenue events by token, forwards deep links
/// (http and https only), hands the attribution id to the second ad SDK and follows pause and reachability.
/// </summary>
public sealed class AdjustAnalyticsService
    : Service<AdjustAnalyticsService, Quillan, QuillanConfig, QuillanDebugger>, IAdjustAnalyticsService
{
    public const string StoreId = "AdjustAnalyticsService";
    public const string AdjustIdKey = "AdjustID";
    public const string DeeplinkEventName = "onDeeplink";
    public const string DeeplinkParameter = "deeplink";

    /// <summary>
    /// These statics are caches filled on first use, shared by the static members and the single
    /// service instance.
    /// </summary>
    private static AdjustAnalyticsServiceConfig? _serviceConfig;
    private static Ulmor? _ulmor;
    private static SimulatedAttributionSdk? _sdk;

    /// <summary>
    /// Written on the SDK's thread as well as by GetAttribution, so access goes through Volatile.
    /// It starts as the empty attribution and is therefore not null for readers.
    /// </summary>
    private IAttributionInfo _attributionInfo = NullAttribution.Instance;
    private AttributionChangedDelegate? _attributionChangedDelegate;
    private UnityMainThreadDispatcher? _dispatcher;

    static AdjustAnalyticsService()
    {
        // The registered action empties the three caches; the next access then loads the settings,
        // opens the store and creates the SDK afresh.
        StaticState.Register(() =>
        {
            _serviceConfig = null;
            _ulmor = null;
            _sdk = null;
        });
    }

    /// <summary>The attribution SDK; the program may install one, else a simulation with default settings is made on first use.</summary>
    public static SimulatedAttributionSdk Sdk
    {
        // EnsureInitialized publishes a single instance even when several threads ask at once. An
        // SDK of the program's own has to be set before Initialize, because that is the instance
        // which gets started.
        get => LazyInitializer.EnsureInitialized(ref _sdk, () => new SimulatedAttributionSdk());
        set => Volatile.Write(ref _sdk, value);
    }

    /// <summary>
    /// A null from LoadConfig is not remembered, so the next read tries to load again; callers must
    /// handle null.
    /// </summary>
    public static AdjustAnalyticsServiceConfig? ServiceConfig => _serviceConfig ??= KQUtility.LoadConfig<AdjustAnalyticsServiceConfig>();

    private static Ulmor Store => _ulmor ??= Ulmor.PlayerPrefs(StoreId, null, true);

    /// <summary>The stored device id, or the SDK's current one while none is stored; setting it stores and saves at once.</summary>
    public string? AdjustID
    {
        // A stored id wins over the SDK's current one, so the two can differ until Initialize
        // compares them.
        get => Store.Has(AdjustIdKey) ? Store.Get<string>(AdjustIdKey) : Sdk.GetAdid();
        set
        {
            Store.Set(AdjustIdKey, value);
            Store.Save();
        }
    }

    /// <summary>The last attribution known; the empty one until the SDK has a record.</summary>
    public IAttributionInfo AttributionInfo => Volatile.Read(ref _attributionInfo);

    /// <summary>The start hook: the settings go to remote configuration, the service to <see cref="Quillan"/>.</summary>
    public static void Inject()
    {
        Zephyrin.RegisterConfig(ServiceConfig);
        Instance.RegisterToModule();
    }

    public override void RegisterToModule() => Quillan.RegisterService(this);

    protected override void Initialize(Action<InitializationResult> setResult)
    {
        var config = ServiceConfig;
        // Without a token the start ends here, before any event is hooked and before the SDK is
        // started; the result is still reported, as a failure.
        if (config is null || string.IsNullOrEmpty(config.AppToken))
        {
            Logger.Error("App Token is invalid.");
            setResult(InitializationResult.FailedToInitialize);
            return;
        }

        // Read here, on the main thread, for the callbacks that arrive on the SDK's thread.
        _dispatcher = UnityMainThreadDispatcher.Instance;
        // Hooked before the launch link is read, so links that arrive while the app runs take the
        // same path through OpenUrl as the one that opened it.
        DeepLinks.Activated += OpenUrl;
        // The pattern rejects both null and an empty link.
        if (DeepLinks.LaunchUrl is { Length: > 0 } launchUrl)
        {
            Logger.Debug("The app was opened by a link: " + launchUrl);
            OpenUrl(launchUrl);
        }

        // Held in a local so that the device token below goes to the very instance started here,
        // even if Sdk is replaced before the callback runs.
        var sdk = Sdk;
        sdk.Start(BuildSdkConfig(config));
        Wrenna.Instance.WhenInitialized(() =>
        {
            // With no push token there is nothing to hand over, and the SDK keeps running without
            // one.
            if (string.IsNullOrEmpty(Wrenna.DeviceToken))
                return;
            sdk.SetDeviceToken(Wrenna.DeviceToken);
            Logger.Debug("SendTokenForUninstallTrack: " + Wrenna.DeviceToken);
        });

        var deviceId = sdk.GetAdid();
        // An empty id does not overwrite a stored one, and an equal id skips the write and save
        // done by the AdjustID setter.
        if (!string.IsNullOrEmpty(deviceId) && deviceId != AdjustID)
            AdjustID = deviceId;
        // The mask is printed in place of the app token, which is a secret setting.
        Logger.Debug("AppToken: " + RemoteSecrets.Mask + "; UserID: " + AdjustID);

        PauseStateManager.Paused.Subscribe(OnPauseChanged);
        InternetConnectionManager.NetworkReachabilityChanged += OnReachabilityChanged;
        // The event above tells of later changes; the state at start has to be read once here, or
        // a launch without a network would not put the SDK offline.
        if (InternetConnectionManager.NetworkReachability == NetworkReachability.NotReachable)
            sdk.SetOfflineMode(true);
        // Reported last, after the SDK is started and the pause and network hooks are in place.
        setResult(InitializationResult.Initialized);
    }

    /// <summary>
    /// The dictionary is read when the queued action runs, not when this method is called, so a
    /// caller should not change it afterwards. Null parameters are allowed and send the event bare.
    /// </summary>
    public void SendCustom(string eventName, IReadOnlyDictionary<string, object>? parameters = null) =>
        WhenInitialized(() =>
        {
            if (!TryMakeEvent(eventName, out var trackedEvent))
                return;
            var text = new StringBuilder();
            foreach (var (key, value) in parameters ?? new Dictionary<string, object>())
            {
                var valueText = ParameterValueText.Of(value);
                // The same text goes to the SDK and to the log, so the log shows the values as
                // they were sent.
                trackedEvent.AddCallbackParameter(key, valueText);
                text.Append(key).Append(": ").Append(valueText).Append('\n');
            }
            Logger.Debug("Send custom event: {0} ({1})", eventName, trackedEvent.Token);
            if (parameters is not null)
                Logger.Debug("Parameters:\n" + text);
            Sdk.TrackEvent(trackedEvent);
        }, nameof(SendCustom));

    /// <summary>
    /// Sends one ad impression's revenue under the mediation source found in sdkSource. For
    /// example, "AppLovin-MAX" is lower-cased, contains "applovin" and becomes "applovin_max_sdk";
    /// a name that matches no key gives an empty source and the event is dropped with an error.
    /// </summary>
    public void SendAdRevenue(double revenue, string networkName, string adUnitId, string placement, string sdkSource, string currency) =>
        WhenInitialized(() =>
        {
            var source = AdRevenueSource.From(sdkSource);
            // Zero and negative amounts are refused. This check comes first, so a call with both a
            // bad amount and an unknown source logs the amount alone.
            if (revenue <= 0)
            {
                Logger.Error("Revenue value is invalid.");
                return;
            }
            if (source.Length == 0)
            {
                Logger.Error("source is invalid!");
                return;
            }
            Sdk.TrackAdRevenue(new AttributionAdRevenue(source)
            {
                Revenue = revenue,
                Currency = currency,
                Network = networkName,
                AdUnit = adUnitId,
                Placement = placement,
            });
            Logger.Debug("Send ad revenue event: {0} ({1}): {2} {3}; {4}; {5}", source, networkName, revenue, currency, adUnitId, placement);
        }, nameof(SendAdRevenue));

    /// <summary>
    /// Unlike the overload above, this one uses source as an event name to look up a token and
    /// hands the payload to the SDK as it is, without reading a revenue from it.
    /// </summary>
    public void SendAdRevenue(string source, string payload) =>
        WhenInitialized(() =>
        {
            if (string.IsNullOrEmpty(source))
            {
                Logger.Error("source is invalid!");
                return;
            }
            if (string.IsNullOrEmpty(payload))
            {
                Logger.Error("payload is invalid!");
                return;
            }
            var token = QuillanUtility.GetToken<IAdjustAnalyticsService>(source) ?? "";
            Sdk.TrackAdRevenue(token, payload);
            Logger.Debug("Send ad revenue event: {0} ({1})", source, token);
        }, nameof(SendAdRevenue));

    public void SendECPMEvent(string eventName, double ecpm, string currency) =>
        WhenInitialized(() =>
        {
            if (!TryMakeEvent(eventName, out var trackedEvent))
                return;
            // The eCPM is passed unscaled; the revenue factor applies to store purchases.
            trackedEvent.SetRevenue(ecpm, currency);
            Sdk.TrackEvent(trackedEvent);
            Logger.Debug("Send ECPM event: {0} ({1})", eventName, trackedEvent.Token);
        }, nameof(SendECPMEvent));

    public void SendInAppPurchaseRevenueEvent(string eventName, double price, string currency) =>
        WhenInitialized(() =>
        {
            if (!TryMakeEvent(eventName, out var trackedEvent))
                return;
            // PurchaseRevenue scales the price by the configured factor, or by 0.85 when no
            // settings are loaded: a price of 10 is reported as about 8.50000024, the tail coming
            // from the 32-bit 0.85 widened to double.
            trackedEvent.SetRevenue(PurchaseRevenue(price), currency);
            Sdk.TrackEvent(trackedEvent);
            Logger.Debug("Send IAP Revenue event: {0} ({1})", eventName, trackedEvent.Token);
        }, nameof(SendInAppPurchaseRevenueEvent));

    public void SendInAppPurchaseRevenueEvent(string eventName, string transactionId, double price, string currency) =>
        WhenInitialized(() =>
        {
            if (!TryMakeEvent(eventName, out var trackedEvent))
                return;
            trackedEvent.SetRevenue(PurchaseRevenue(price), currency);
            // Set before TrackEvent, so the SDK receives the id together with the revenue; the
            // overload without this parameter leaves it unset.
            trackedEvent.TransactionId = transactionId;
            Sdk.TrackEvent(trackedEvent);
            Logger.Debug("Send IAP Revenue event with transaction: {0} - {1} ({2})", eventName, transactionId, trackedEvent.Token);
        }, nameof(SendInAppPurchaseRevenueEvent));

    public void UpdateConversion(int conversionValue) => WhenInitialized(() => { }, nameof(UpdateConversion));

    /// <summary>The SDK's current attribution, or the empty one while it has none.</summary>
    public IAttributionInfo GetAttribution()
    {
        // Asks the SDK each time and refreshes the value behind the AttributionInfo property. When
        // there is no record, the empty attribution is returned and the value already held stays.
        var record = Sdk.GetAttribution();
        if (record is null)
            return NullAttribution.Instance;
        var info = new AttributionInfo(record);
        Volatile.Write(ref _attributionInfo, info);
        return info;
    }

    /// <summary>
    /// Holds a single callback: a new one replaces the last. It is invoked from
    /// OnAttributionChanged on the SDK's thread, so it must not assume the main thread.
    /// </summary>
    public void SetAttributionChangeCallback(AttributionChangedDelegate callback) =>
        Volatile.Write(ref _attributionChangedDelegate, callback);

    /// <summary>The store price times the revenue factor, the 32-bit factor widened first.</summary>
    public static double PurchaseRevenue(double price) => price * (double)(ServiceConfig?.iapPriceRevenueFactor ?? 0.85f);

    /// <summary>
    /// Refuses a null or empty name, and then trackedEvent is null and must not be used. A name for
    /// which the lookup returns null still succeeds, with an empty token.
    /// </summary>
    private bool TryMakeEvent(string eventName, out AttributionEvent trackedEvent)
    {
        trackedEvent = null!;
        if (string.IsNullOrEmpty(eventName))
        {
            Logger.Error("eventName is invalid!");
            return false;
        }
        trackedEvent = new AttributionEvent(QuillanUtility.GetToken<IAdjustAnalyticsService>(eventName) ?? "");
        return true;
    }

    private AttributionSdkConfig BuildSdkConfig(AdjustAnalyticsServiceConfig config)
    {
        // The environment is converted by number, not by name, so the values of AdjustEnvironment
        // have to stay in step with the SDK's own enum.
        var sdkConfig = new AttributionSdkConfig(config.AppToken, (AttributionEnvironment)(int)config.Environment)
        {
            LogLevel = (int)config.AdjustLogLevel,
            SendInBackground = config.sendInBackground,
            EventBuffering = config.eventBuffering,
            LaunchDeferredDeeplink = config.launchDeferredDeeplink,
            DefaultTracker = config.defaultTracker,
            UrlStrategy = UrlStrategyName(config.urlStrategy),
        };
        sdkConfig.SetAppSecret(config.secretId, config.info1, config.info2, config.info3, config.info4);
        sdkConfig.DelayStart = config.startDelay;
        sdkConfig.NeedsCost = config.needsCost;
        sdkConfig.PreinstallTracking = config.preinstallTracking;
        sdkConfig.PreinstallFilePath = config.preinstallFilePath;
        sdkConfig.IadInfoReading = config.iadInfoReading;
        sdkConfig.AdServicesInfoReading = config.adServicesInfoReading;
        sdkConfig.IdfaInfoReading = config.idfaInfoReading;
        sdkConfig.CoppaCompliant = config.coppaCompliant;
        sdkConfig.PlayStoreKidsApp = config.playStoreKidsApp;
        sdkConfig.LinkMe = config.linkMe;
        // Handling is switched off by a call rather than set through a property, so a true setting
        // leaves the SDK's default untouched.
        if (!config.skAdNetworkHandling)
            sdkConfig.DeactivateSkAdNetworkHandling();
        // The delegates are attached while the configuration is built, before Start receives it.
        // Each moves its logging to the main thread by way of OnMainThread.
        sdkConfig.LogDelegate = line => OnMainThread(() => Logger.Debug(line));
        sdkConfig.EventSuccessDelegate = answer => LogEventAnswer("Event tracked successfully!", answer, failure: false);
        sdkConfig.EventFailureDelegate = answer => LogEventAnswer("Event tracking failed!", answer, failure: true);
        sdkConfig.DeferredDeeplinkDelegate = OnDeferredDeeplink;
        sdkConfig.AttributionChangedDelegate = OnAttributionChanged;
        return sdkConfig;
    }

    /// <summary>
    /// Maps the setting to the text the SDK expects. Default, and a number outside the enum such as
    /// 9, both give "default".
    /// </summary>
    private static string UrlStrategyName(AdjustUrlStrategy strategy) => strategy switch
    {
        AdjustUrlStrategy.DataResidencyEU => "data_residency_eu",
        AdjustUrlStrategy.DataResidencyTK => "data_residency_tk",
        AdjustUrlStrategy.DataResidencyUS => "data_residency_us",
        AdjustUrlStrategy.India => "india",
        AdjustUrlStrategy.China => "china",
        _ => "default",
    };

    /// <summary>A link the app was opened with reaches the SDK only when it is an http or https address.</summary>
    private void OpenUrl(string url)
    {
        // The check also yields the parsed address, and that parsed form is what the SDK is given.
        if (!LinkOpener.IsOpenable(url, out var uri))
        {
            Logger.Warning("Deep link dropped: only http and https links are handed on (" + url + ")");
            return;
        }
        Sdk.AppWillOpenUrl(uri);
    }

    private void OnPauseChanged(bool init, bool paused)
    {
        // A notification flagged as init is skipped, so the SDK hears of pauses and resumes but
        // not of the state reported at the start.
        if (init)
            return;
        if (paused)
            Sdk.OnPause();
        else
            Sdk.OnResume();
    }

    /// <summary>
    /// NotReachable alone counts as offline; any other reachability value puts the SDK back online.
    /// </summary>
    private static void OnReachabilityChanged(NetworkReachability reachability) =>
        Sdk.SetOfflineMode(reachability == NetworkReachability.NotReachable);

    private void LogEventAnswer(string heading, AttributionEventAnswer answer, bool failure)
    {
        // The lines are collected from the answer first and queued afterwards, so the queued
        // actions hold finished text and not the answer object.
        var lines = new List<string> { heading };
        AddIfPresent(lines, "Message: ", answer.Message);
        AddIfPresent(lines, "Timestamp: ", answer.Timestamp);
        AddIfPresent(lines, "Adid: ", answer.Adid);
        AddIfPresent(lines, "EventToken: ", answer.EventToken);
        AddIfPresent(lines, "CallbackId: ", answer.CallbackId);
        AddIfPresent(lines, "JsonResponse: ", answer.JsonResponse);
        // Whether the SDK will retry is written for failed events alone.
        if (failure)
            lines.Add("WillRetry: " + answer.WillRetry);
        // The loop variable is new in each round, so every queued action logs its own line.
        foreach (var line in lines)
            OnMainThread(() => Logger.Debug(line));
    }

    private static void AddIfPresent(List<string> lines, string label, string? value)
    {
        // Null leaves the line out, while an empty text still gives a line with its bare label.
        if (value is not null)
            lines.Add(label + value);
    }

    /// <summary>Runs on the SDK's thread: the event is queued with the service's thread-safe queue, the log line on the main thread.</summary>
    private void OnDeferredDeeplink(string url)
    {
        if (string.IsNullOrEmpty(url))
            return;
        if (!LinkOpener.IsOpenable(url, out _))
        {
            OnMainThread(() => Logger.Warning("Deep link dropped: only http and https links are handed on (" + url + ")"));
            return;
        }
        // The setting decides whether the link is tracked as an event. It does not affect the log
        // line below, which is written for every accepted link.
        if (ServiceConfig?.deeplink == true)
        {
            WhenInitialized(() =>
            {
                // Built directly instead of through TryMakeEvent, since the event name is a
                // constant that cannot be empty.
                var trackedEvent = new AttributionEvent(QuillanUtility.GetToken<IAdjustAnalyticsService>(DeeplinkEventName) ?? "");
                trackedEvent.AddCallbackParameter(DeeplinkParameter, url);
                Sdk.TrackEvent(trackedEvent);
            }, "OnDeeplink");
        }
        OnMainThread(() => Logger.Debug("Deeplink URL: " + url));
    }

    /// <summary>Runs on the SDK's thread; the bridge's queue is thread-safe.</summary>
    private void OnAttributionChanged(AttributionRecord record)
    {
        var info = new AttributionInfo(record);
        // Stored before the callback is invoked, so code that reads AttributionInfo from inside
        // the callback already sees the new record.
        Volatile.Write(ref _attributionInfo, info);
        // The delegate is read once, so the null check and the call use the same one even if the
        // callback is being replaced meanwhile.
        Volatile.Read(ref _attributionChangedDelegate)?.Invoke(info);
        KQAdmostBridge.Instance.WhenInitialized(() =>
        {
            // Runs once the bridge is ready, which can be later than this callback. The id comes
            // from the record captured here and is empty when that record has none.
            KQAdmostBridge.Sdk.SetUserId(info.adid);
            OnMainThread(() => Logger.Debug("Setting adjust ad id to admost. Adjust Ad Id: " + info.adid));
        });
    }

    /// <summary>
    /// Initialize sets the dispatcher before it starts the SDK; while the dispatcher is null the
    /// action is dropped, not kept for later.
    /// </summary>
    private void OnMainThread(Action action) => _dispatcher?.Enqueue(action);
}
