/*
 * Sends game events to the app analytics SDK as named events with typed parameters. Inject
 * registers the singleton with Quillan, and Initialize then waits for the Firebase bridge, whose
 * answer leads to consent and collection being set before success is reported. Each public send
 * wraps its work in a closure and passes it to Send, directly or through SendInternal; the closure
 * builds a FirebaseParameters and ends in LogEvent or LogOptionalEvent. Custom events take one
 * step more: their name is looked up as a token, and the token is what the SDK receives.
 */
using KelvoraGames.DataUsageConsentModule;
using KelvoraGames.Diagnostics;
using KelvoraGames.Framework;
using KelvoraGames.Managers;
using KelvoraGames.SDKBridges;
using Platform.Sdk.AppAnalytics;
using static Platform.Sdk.AppAnalytics.AppAnalyticsNames;

namespace KelvoraGames.QuillanModule;

/// <summary>
/// The app analytics service: events with typed parameters, the SDK's standard events and ad impressions. Every send
/// calls the SDK at once; one that fails (before the SDK is up, for one) is queued until the service has started.
/// It waits for <see cref="KQFirebaseBridge"/> within the shared start-up time-out.
/// </summary>
public sealed class FirebaseAnalyticsService
    : Service<FirebaseAnalyticsService, Quillan, QuillanConfig, QuillanDebugger>, IFirebaseAnalyticsService
{
    /// <summary>
    /// Shared by SendCustom and SendCustomInAppPurchase; when Allows answers false for a name and
    /// its token, the event is dropped.
    /// </summary>
    private readonly TokenlessEvents _tokenlessEvents = new();
    /// <summary>
    /// Kept because the outcome is known only after Initialize has returned, in OnBridgeAnswered or
    /// OnTimeout.
    /// </summary>
    private Action<InitializationResult>? _resultCallback;

    /// <summary>
    /// Read from the bridge on each use rather than cached, so a queued builder sees the bridge's
    /// SDK as it is when the builder runs.
    /// </summary>
    private static SimulatedAppAnalyticsSdk Sdk => KQFirebaseBridge.Sdk;

    /// <summary>The start hook: hands the service to <see cref="Quillan"/>.</summary>
    public static void Inject() => Instance.RegisterToModule();

    public override void RegisterToModule() => Quillan.RegisterService(this);

    /// <summary>
    /// Reports nothing itself: the result reaches setResult through OnBridgeAnswered or OnTimeout.
    /// </summary>
    protected override void Initialize(Action<InitializationResult> setResult)
    {
        _resultCallback = setResult;
        var bridge = KQFirebaseBridge.Instance;
        this.GetLogger().Debug("Firebase ready: {0}", bridge.Ready);
        if (!bridge.Ready)
        {
            this.GetLogger().Debug("Firebase not ready, waiting...");
            // Only a bridge that is not ready needs the time limit. Without a TimeoutManager there
            // is none, and the start waits for the bridge alone.
            TimeoutManager.Instance?.StartListeningForTimeout(TimeoutManager.InitializationContext, OnTimeout);
        }
        // Comes after the time-out registration, so that OnBridgeAnswered, however soon it runs,
        // finds the listener in place and can remove it.
        bridge.WhenReady(OnBridgeAnswered);
    }

    /// <summary>
    /// Any result other than FailedToInitialize goes on to the SDK set-up.
    /// </summary>
    private void OnBridgeAnswered(InitializationResult result)
    {
        // Must name the same context and method as the start call. It also runs when the bridge
        // was ready at once and no listening was started.
        TimeoutManager.Instance?.StopListeningForTimeout(TimeoutManager.InitializationContext, OnTimeout);
        if (result == InitializationResult.FailedToInitialize)
        {
            _resultCallback?.Invoke(InitializationResult.FailedToInitialize);
            return;
        }
        try
        {
            // Only an explicit Yes gives "true"; every other response gives "false".
            var personalized = DataUsageConsentManager.UserConsent == UserResponse.Yes;
            Sdk.SetUserProperty(UserPropertyAllowAdPersonalizationSignals, personalized ? "true" : "false");
            // Collection is switched on after the consent property is set, so that it does not
            // begin without the player's choice.
            Sdk.SetAnalyticsCollectionEnabled(true);
        }
        catch (Exception exception)
        {
            Logger.Error(exception.Message);
            // An exception from the SDK set-up ends the start as failed, and the user id is then
            // not requested.
            _resultCallback?.Invoke(InitializationResult.FailedToInitialize);
            return;
        }
        // The user id depends on another service, so it is set by callback: this service still
        // starts, without an id, if attribution never does.
        AdjustAnalyticsService.Instance.WhenInitialized(SetUserId);
        _resultCallback?.Invoke(InitializationResult.Initialized);
    }

    /// <summary>
    /// Reports failure but does not withdraw the bridge callback, so a later bridge answer still
    /// runs OnBridgeAnswered.
    /// </summary>
    private void OnTimeout()
    {
        Logger.Info("Initialization timeout!");
        _resultCallback?.Invoke(InitializationResult.FailedToInitialize);
    }

    private void SetUserId()
    {
        var adjustId = AdjustAnalyticsService.Instance.AdjustID;
        // With no attribution id, the SDK's user id is left as it was.
        if (string.IsNullOrEmpty(adjustId))
            return;
        Sdk.SetUserId(adjustId);
        this.GetLogger().Debug("Firebase user id set to: " + adjustId);
    }

    /// <summary>
    /// An empty name is refused before Send, so it is never queued. The map is captured by
    /// reference: if the send is queued, the retry reads the map as it is by then.
    /// </summary>
    public void SendCustom(string eventName, IReadOnlyDictionary<string, object>? parameters = null)
    {
        if (string.IsNullOrEmpty(eventName))
        {
            Logger.Error("EventName is invalid: Empty");
            return;
        }
        Send("SendCustom (" + eventName + ")", nameof(SendCustom), () =>
        {
            // Looked up inside the closure, so a retry resolves the token again. A missing token
            // becomes "" and Allows decides what happens to the event.
            var token = QuillanUtility.GetToken<IFirebaseAnalyticsService>(eventName) ?? "";
            if (!_tokenlessEvents.Allows(eventName, token, Logger))
                return;
            LogEvent(nameof(SendCustom), token, new FirebaseParameters(Logger).AddAll(parameters));
        });
    }

    /// <summary>
    /// Calls Send directly, so its warnings carry the plain operation name without the "Internal"
    /// suffix.
    /// </summary>
    public void SendAppOpen(IReadOnlyDictionary<string, object>? extraParameters = null) =>
        Send(nameof(SendAppOpen), nameof(SendAppOpen), () => LogOptionalEvent(nameof(SendAppOpen), EventAppOpen, extraParameters));

    /// <summary>
    /// The fixed parameters precede the caller's. Nothing merges them, so a name that is also in
    /// extraParameters appears twice in the array.
    /// </summary>
    public void SendAdImpression(double revenue, string networkName, string adUnitId, string adFormat, string sdkSource,
        string currency, IReadOnlyDictionary<string, object>? extraParameters = null) =>
        SendInternal(nameof(SendAdImpression), () => LogEvent(nameof(SendAdImpression), EventAdImpression, new FirebaseParameters(Logger)
            .Add(ParameterAdPlatform, sdkSource)
            .Add(ParameterAdSource, networkName)
            .Add(ParameterAdUnitName, adUnitId)
            .Add(ParameterAdFormat, adFormat)
            .Add(ParameterValue, revenue)
            .Add(ParameterCurrency, currency)
            .AddAll(extraParameters)));

    /// <summary>
    /// The token argument is an event name still to be looked up, as in SendCustom. Widening the
    /// float price keeps its rounding: 0.99f is sent as about 0.99000001.
    /// </summary>
    public void SendCustomInAppPurchase(string token, string itemId, string currencyCode, float price,
        IReadOnlyDictionary<string, object>? extraParameters = null)
    {
        if (string.IsNullOrEmpty(token))
        {
            Logger.Error("eventName is invalid!");
            return;
        }
        SendInternal(nameof(SendCustomInAppPurchase), () =>
        {
            var name = QuillanUtility.GetToken<IFirebaseAnalyticsService>(token) ?? "";
            if (!_tokenlessEvents.Allows(token, name, Logger))
                return;
            LogEvent(nameof(SendCustomInAppPurchase), name, new FirebaseParameters(Logger)
                .Add(ParameterItemId, itemId)
                .Add(ParameterCurrency, currencyCode)
                .Add(ParameterPrice, (double)price)
                .AddAll(extraParameters));
        });
    }

    /// <summary>
    /// Sends the amount as an integer parameter. An int argument such as 5 picks this overload; 5.0
    /// or 5f picks the double one.
    /// </summary>
    public void SendEarnVirtualCurrency(string currency, long amount, IReadOnlyDictionary<string, object>? extraParameters = null) =>
        SendInternal(nameof(SendEarnVirtualCurrency), () => LogEvent(nameof(SendEarnVirtualCurrency), EventEarnVirtualCurrency,
            new FirebaseParameters(Logger).Add(ParameterVirtualCurrencyName, currency).Add(ParameterValue, amount).AddAll(extraParameters)));

    public void SendEarnVirtualCurrency(string currency, double amount, IReadOnlyDictionary<string, object>? extraParameters = null) =>
        SendInternal(nameof(SendEarnVirtualCurrency), () => LogEvent(nameof(SendEarnVirtualCurrency), EventEarnVirtualCurrency,
            new FirebaseParameters(Logger).Add(ParameterVirtualCurrencyName, currency).Add(ParameterValue, amount).AddAll(extraParameters)));

    public void SendLevelStart(string levelName, IReadOnlyDictionary<string, object>? extraParameters = null) =>
        SendInternal(nameof(SendLevelStart), () => LogEvent(nameof(SendLevelStart), EventLevelStart,
            new FirebaseParameters(Logger).Add(ParameterLevelName, levelName).AddAll(extraParameters)));

    /// <summary>
    /// The outcome travels as the text "True" or "False", capitalised unlike the consent property's
    /// values.
    /// </summary>
    public void SendLevelEnd(string levelName, bool success, IReadOnlyDictionary<string, object>? extraParameters = null) =>
        SendInternal(nameof(SendLevelEnd), () => LogEvent(nameof(SendLevelEnd), EventLevelEnd, new FirebaseParameters(Logger)
            .Add(ParameterLevelName, levelName)
            .Add(ParameterSuccess, success ? "True" : "False")
            .AddAll(extraParameters)));

    public void SendLevelUp(long level, IReadOnlyDictionary<string, object>? extraParameters = null) =>
        SendInternal(nameof(SendLevelUp), () => LogEvent(nameof(SendLevelUp), EventLevelUp,
            new FirebaseParameters(Logger).Add(ParameterLevel, level).AddAll(extraParameters)));

    /// <summary>
    /// Logs the same event as the form without a character; only the extra parameter tells them
    /// apart.
    /// </summary>
    public void SendLevelUp(long level, string character, IReadOnlyDictionary<string, object>? extraParameters = null) =>
        SendInternal(nameof(SendLevelUp), () => LogEvent(nameof(SendLevelUp), EventLevelUp,
            new FirebaseParameters(Logger).Add(ParameterLevel, level).Add(ParameterCharacter, character).AddAll(extraParameters)));

    /// <summary>
    /// Takes the class before the name. Both are strings, so swapped arguments still compile.
    /// </summary>
    public void SendScreenView(string screenClass, string screenName, IReadOnlyDictionary<string, object>? extraParameters = null) =>
        SendInternal(nameof(SendScreenView), () => LogEvent(nameof(SendScreenView), EventScreenView, new FirebaseParameters(Logger)
            .Add(ParameterScreenName, screenName)
            .Add(ParameterScreenClass, screenClass)
            .AddAll(extraParameters)));

    /// <summary>
    /// The currency comes before the item name here, although the item name is added first.
    /// </summary>
    public void SendSpendVirtualCurrency(string currency, string itemName, long amount,
        IReadOnlyDictionary<string, object>? extraParameters = null) =>
        SendInternal(nameof(SendSpendVirtualCurrency), () => LogEvent(nameof(SendSpendVirtualCurrency), EventSpendVirtualCurrency,
            new FirebaseParameters(Logger).Add(ParameterItemName, itemName).Add(ParameterVirtualCurrencyName, currency)
                .Add(ParameterValue, amount).AddAll(extraParameters)));

    public void SendSpendVirtualCurrency(string currency, string itemName, double amount,
        IReadOnlyDictionary<string, object>? extraParameters = null) =>
        SendInternal(nameof(SendSpendVirtualCurrency), () => LogEvent(nameof(SendSpendVirtualCurrency), EventSpendVirtualCurrency,
            new FirebaseParameters(Logger).Add(ParameterItemName, itemName).Add(ParameterVirtualCurrencyName, currency)
                .Add(ParameterValue, amount).AddAll(extraParameters)));

    public void SendTutorialBegin(IReadOnlyDictionary<string, object>? extraParameters = null) =>
        SendInternal(nameof(SendTutorialBegin), () => LogOptionalEvent(nameof(SendTutorialBegin), EventTutorialBegin, extraParameters));

    public void SendTutorialEnd(IReadOnlyDictionary<string, object>? extraParameters = null) =>
        SendInternal(nameof(SendTutorialEnd), () => LogOptionalEvent(nameof(SendTutorialEnd), EventTutorialComplete, extraParameters));

    /// <summary>
    /// The suffix marks only the log label, as in "SendLevelUpInternal"; WhenInitialized gets the
    /// plain operation name.
    /// </summary>
    private void SendInternal(string operation, Action builder) => Send(operation + "Internal", operation, builder);

    /// <summary>Runs the builder now; when it throws, queues it for a successful start, where a second failure is logged and contained.</summary>
    private void Send(string label, string operation, Action builder)
    {
        try
        {
            // May run a second time from its start, so a builder must not rely on state that its
            // first run used up.
            builder();
        }
        catch (Exception exception)
        {
            Logger.Warning(label + " produced an exception, sending WhenInitialized\n" + exception.Message);
            WhenInitialized(() =>
            {
                try
                {
                    builder();
                }
                catch (Exception again)
                {
                    // There is no third attempt: the event is lost, and the exception does not
                    // reach whoever runs the queued callbacks.
                    Logger.Error(label + " failed again: " + again.Message);
                }
            }, operation);
        }
    }

    private void LogOptionalEvent(string operation, string eventName, IReadOnlyDictionary<string, object>? extraParameters)
    {
        // Null uses the SDK call without parameters; an empty map is not null and goes on with a
        // zero-length array.
        if (extraParameters is null)
        {
            Sdk.LogEvent(eventName);
            Logger.Debug(operation + " " + eventName);
            return;
        }
        LogEvent(operation, eventName, new FirebaseParameters(Logger).AddAll(extraParameters));
    }

    private void LogEvent(string operation, string eventName, FirebaseParameters parameters)
    {
        // Comes before the debug line, so an event is logged as sent only if the SDK call did not
        // throw.
        Sdk.LogEvent(eventName, parameters.ToArray());
        Logger.Debug(operation + " " + eventName + "\n" + parameters.DebugText);
    }
}
