/*
 * Runs two flows from one start call: a coroutine asks a web service whether the device is in the
 * EEA, and a consent flow gets the player's answer from the consent platform or the in-game
 * prompt. Neither waits for the other; they meet in static fields. The area check sets the area
 * and the failure flag and raises an event, while the consent flow ends by reporting a result
 * based on that flag at that moment. The player's answer is kept in the preferences, but the area
 * starts as Safe after each reset. Platform callbacks are moved to the main thread first.
 */
using System.Collections;
using KelvoraGames.Diagnostics;
using KelvoraGames.DorrishModule;
using KelvoraGames.Framework;
using KelvoraGames.Managers;
using Platform.Diagnostics;
using Platform.Routines;
using Platform.Scene;
using Platform.Sdk.Consent;
using Platform.Serialization;
using Platform.Storage;
using Platform.Web;

namespace KelvoraGames.DataUsageConsentModule;

/// <summary>
/// The consent module. At start it checks, in parallel, whether the device is in the EEA and obtains the player's
/// consent answer: from the consent platform's first layer when online and the platform asks for it, else from the
/// in-game prompt while no answer is stored. It reports once the consent flow ends; the EEA check's failure makes
/// the result <see cref="InitializationResult.FailedToInitialize"/>.
/// </summary>
public sealed class DataUsageConsentManager : Module<DataUsageConsentManager, DataUsageConsentConfig, DataUsageConsentDebugger>
{
    public const string UserConsentKey = "userConsent";
    public const string IsCmpRequiredKey = "isCmpRequired";
    public const string TimeoutContext = "DataUsageConsentManager";
    public const string GeolocationPath = "/getconfig/pubvendors";
    public const float GeolocationTimeoutSeconds = 7f;

    private const string EngineLogTag = "[DATAUSAGECONSENTMANAGER] ";

    private static DataUsageConsentConfig.Area _currentArea;
    private static Action<InitializationResult>? _initResult;
    /// <summary>
    /// Holds back the in-game prompt until the tracking authorization step has answered.
    /// </summary>
    private static bool _waitingForAttResponse = true;
    /// <summary>
    /// True from the moment the request is sent until either its answer or the timeout claims it.
    /// Whichever comes second finds it false and does nothing, so a check ends once.
    /// </summary>
    private static bool _geolocationAnswerAttached;
    private static IConsentPlatform? _consentPlatform;
    private static Action? _areaKnown;

    static DataUsageConsentManager()
    {
        StaticState.Register(() =>
        {
            _currentArea = DataUsageConsentConfig.Area.Safe;
            GDPRFailure = false;
            _initResult = null;
            _waitingForAttResponse = true;
            _geolocationAnswerAttached = false;
            _consentPlatform = null;
            _areaKnown = null;
            CmpAnalytics = null;
            UserAdTracking = UserAdTrackingState.Unknown;
        });
    }

    /// <summary>True when the EEA check failed; it is also the module's result.</summary>
    public static bool GDPRFailure { get; private set; }

    /// <summary>The consent platform's last answers: "Result" (the first interaction) and one entry per service.</summary>
    public static Dictionary<string, object>? CmpAnalytics { get; set; }

    public static UserAdTrackingState UserAdTracking { get; private set; }

    /// <summary>The consent-management platform; the desktop program installs the simulated one. Null means the app has none.</summary>
    public static IConsentPlatform? ConsentPlatform
    {
        get => _consentPlatform;
        set => _consentPlatform = value;
    }

    public static UserResponse UserConsent
    {
        get
        {
            var stored = (UserResponse)Prefs.GetInt(UserConsentKey, (int)UserResponse.Unknown);
            // A stored number that matches no enum member reads as Unknown, so the player is asked
            // again instead of the number passing for an answer.
            return Enum.IsDefined(stored) ? stored : UserResponse.Unknown;
        }
        set => Prefs.SetInt(UserConsentKey, (int)value);
    }

    /// <summary>Raised once the EEA check has answered (or failed), which can be after the module reported.</summary>
    public static event Action AreaKnown
    {
        add => AtomicDelegate.Add(ref _areaKnown, value);
        remove => AtomicDelegate.Remove(ref _areaKnown, value);
    }

    public static bool IsGDPRRequired => _currentArea == DataUsageConsentConfig.Area.EuropeEconomicArea;

    public static bool IsCCPARequired => _currentArea == DataUsageConsentConfig.Area.California;

    /// <summary>
    /// Kept across sessions and set when the platform first asks for consent. It decides whether
    /// the settings screen may reopen the platform's form.
    /// </summary>
    public static bool IsCmpEverRequired
    {
        get => Prefs.GetInt(IsCmpRequiredKey, 0) == 1;
        set => Prefs.SetInt(IsCmpRequiredKey, value ? 1 : 0);
    }

    public static void SetUserConsent(UserResponse answer)
    {
        UserConsent = answer;
        Instance.Logger.Info("Set user consent: " + answer);
    }

    /// <summary>Reopens the platform's detailed layer; false (and nothing shown) when the platform never asked on this device.</summary>
    public static bool ShowConsentFormInSettings()
    {
        if (!IsCmpEverRequired)
            return false;
        Instance.ShowGranularConsentForm();
        return true;
    }

    protected override void Initialize(Action<InitializationResult> setResult)
    {
        // Stored before either flow starts, because the consent flow can finish inside this very
        // call, for example offline with an answer already stored.
        _initResult = setResult;
        Dorrish.Instance?.Initialize();
        TimeoutManager.Instance?.CreateContext(TimeoutContext, GeolocationTimeoutSeconds);
        // Started first but not awaited: the consent flow below goes on while the request is
        // pending.
        FetchGDPRStatus().Start();
        if (InternetConnectionManager.NetworkReachability != NetworkReachability.NotReachable)
            StartConsentPlatform();
        else
            RegularConsentCycle();
    }

    private IEnumerator FetchGDPRStatus()
    {
        Logger.Debug("Checking connection...");
        if (InternetConnectionManager.NetworkReachability == NetworkReachability.NotReachable)
        {
            EndFetchGDPRRoutineWithFailure("No internet");
            yield break;
        }
        Logger.Debug("Connected to network!");
        Logger.Debug("Request geolocation check for EEA");

        Task<WebResult> request;
        try
        {
            var host = Config?.geolocationHost ?? "";
            // Trimming the host's trailing slash leaves exactly one slash before the path, whether
            // or not the configuration ends with one. An exception from building or sending the
            // request counts as a failed check instead of ending the coroutine unhandled.
            request = WebRequests.GetAsync(host.TrimEnd('/') + GeolocationPath);
        }
        catch (Exception exception)
        {
            EndFetchGDPRRoutineWithFailure("Request error - " + exception.Message);
            yield break;
        }
        // Must be set before the timeout is armed, since the timeout handler ignores a call while
        // this is false.
        _geolocationAnswerAttached = true;
        TimeoutManager.Instance?.StartListeningForTimeout(TimeoutContext, OnGeolocationTimeout);

        // The wait stands outside the try block because C# allows no yield return in a try block
        // with a catch clause. Errors inside the task are therefore examined after it completes.
        yield return new WaitUntil(() => request.IsCompleted);
        // After a timeout the coroutine still waits for the request to end, but the late answer is
        // dropped here and the recorded failure stands.
        if (_geolocationAnswerAttached)
            OnDownloadStringCompleted(request);
    }

    private void OnDownloadStringCompleted(Task<WebResult> request)
    {
        TimeoutManager.Instance?.StopListeningForTimeout(TimeoutContext, OnGeolocationTimeout);
        _geolocationAnswerAttached = false;
        // Has to come before Result is read, which would throw for a faulted or cancelled task. A
        // request that completed can still have failed, so its own success flag is checked next.
        if (request.IsFaulted || request.IsCanceled)
        {
            EndFetchGDPRRoutineWithFailure("Request error - " + (request.Exception?.GetBaseException().Message ?? "the request was cancelled"));
            return;
        }
        var result = request.Result;
        if (!result.Succeeded)
        {
            EndFetchGDPRRoutineWithFailure("Request error - " + result.Error);
            return;
        }
        var body = result.Text;
        if (!JsonText.TryDeserialize<EEAInfo>(body, out var info, out var error))
        {
            EndFetchGDPRRoutineWithFailure(error);
            return;
        }
        Logger.Info("Request Finished (" + body + ")");
        if (info.is_request_in_eea_or_unknown)
        {
            Logger.Info("Current Area is EEA");
            _currentArea = DataUsageConsentConfig.Area.EuropeEconomicArea;
        }
        else
        {
            Logger.Info("Current Area is Safe");
            _currentArea = DataUsageConsentConfig.Area.Safe;
        }
        GDPRFailure = false;
        // Raised only after the area and the failure flag are set, because handlers such as the ad
        // mediation bridge read IsGDPRRequired during the call.
        _areaKnown?.Invoke();
    }

    private void OnGeolocationTimeout()
    {
        TimeoutManager.Instance?.StopListeningForTimeout(TimeoutContext, OnGeolocationTimeout);
        // The answer may already have claimed the check; reporting a failure then would overwrite
        // a valid area.
        if (!_geolocationAnswerAttached)
            return;
        _geolocationAnswerAttached = false;
        EndFetchGDPRRoutineWithFailure("request time out");
    }

    /// <summary>
    /// Every failed check ends here: no network, a request error, an unreadable body or the
    /// timeout. The area becomes Safe, so IsGDPRRequired is false, and listeners are still told. If
    /// the module has already reported, the flag no longer changes that result.
    /// </summary>
    private void EndFetchGDPRRoutineWithFailure(string reason)
    {
        Logger.Error("GDPR fetching failed. Reason: " + reason);
        _currentArea = DataUsageConsentConfig.Area.Safe;
        GDPRFailure = true;
        _areaKnown?.Invoke();
    }

    private void StartConsentPlatform()
    {
        var platform = _consentPlatform;
        // The pattern also fails for null, so an absent platform and an unavailable one both lead
        // to the in-game cycle.
        if (platform is not { IsAvailable: true })
        {
            LogMissingPlatform();
            RegularConsentCycle();
            return;
        }
        var onMainThread = MainThreadPoster();
        // Exactly one of two paths should follow: a ready platform decides whether to ask, and an
        // error falls back to the in-game cycle, so a platform failure does not leave the module
        // without a result.
        platform.Start(
            shouldCollect => onMainThread(() => OnConsentPlatformReady(platform, shouldCollect)),
            message => onMainThread(() =>
            {
                Logger.Error(message);
                RegularConsentCycle();
            }));
    }

    private void OnConsentPlatformReady(IConsentPlatform platform, bool shouldCollectConsent)
    {
        // Not having to collect does not mean an answer is stored. The regular cycle checks that
        // and prompts only if there is none.
        if (!shouldCollectConsent)
        {
            Logger.Info("Should not collect consent and " + (IsCmpEverRequired ? "CMP WAS ASKED BEFORE" : "DID NOT NEED EVER"));
            RegularConsentCycle();
            return;
        }
        // Saved before the layer is shown, so the form can be reopened from the settings even if
        // the player leaves the game without finishing it.
        IsCmpEverRequired = true;
        // Availability is checked again because the platform answered later than the first check.
        // Here the flow ends without the in-game prompt, and the stored answer stays as it was.
        if (!platform.IsAvailable)
        {
            LogMissingPlatform();
            EndInitialization();
            return;
        }
        var onMainThread = MainThreadPoster();
        platform.ShowFirstLayer(Config?.CmpLayout ?? ConsentLayout.PopupCenter, answer => onMainThread(() => OnFirstLayerDismissed(answer)));
    }

    private void OnFirstLayerDismissed(ConsentAnswer? answer)
    {
        ApplyConsent(answer, "First");
        // Read before the next line overwrites it; afterwards a first answer could not be told
        // from a repeated one. A null answer is stored as No, so dismissing the first layer
        // without content also counts as answered.
        var previous = UserConsent;
        UserConsent = ConsentAnswerMapping.ToUserResponse(answer);
        if (previous == UserResponse.Unknown)
            AuthorizationTrackingCycle(EndInitialization);
        else
            EndInitialization();
    }

    private void RegularConsentCycle()
    {
        var consent = UserConsent;
        // A stored No ends the cycle just as Yes does; only Unknown leads to the prompt.
        if (consent != UserResponse.Unknown)
        {
            Logger.Info("UserConsent is already given: " + consent + ". Dismissed.");
            EndInitialization();
            return;
        }
        // No callback is passed because the coroutine below polls the flag instead. The step
        // clears the flag at once, so that wait is already satisfied when it is first checked.
        AuthorizationTrackingCycle(null);
        PromptUserResponse().Start();
    }

    private IEnumerator PromptUserResponse()
    {
        Logger.Info("Waiting for user response to ATT Request");
        yield return new WaitUntil(() => !_waitingForAttResponse);
        Logger.Info("ATT response given. Opening in game prompt...");
        ShowPrompt();
    }

    /// <summary>
    /// Each way out ends the initialization: a missing template, a template without a view and a
    /// failing setup do it at once, a working prompt when it is dismissed. The failing branches
    /// store no answer, so a later regular cycle tries to prompt again.
    /// </summary>
    private void ShowPrompt()
    {
        var config = Config!;
        if (!TemplateRegistry.TryGet(config.promptTemplate, out var template))
        {
            Logger.Error("Consent prompt template \"" + config.promptTemplate + "\" is not registered.");
            EndInitialization();
            return;
        }
        var prompt = template.Instantiate();
        var view = prompt.GetComponentInChildren<ConsentPromptViewBase>(includeInactive: true);
        if (view is null)
        {
            Logger.Error("Consent prompt template \"" + config.promptTemplate + "\" has no " + nameof(ConsentPromptViewBase) + ".");
            EngineObject.Destroy(prompt);
            EndInitialization();
            return;
        }
        try
        {
            view.Set(config);
        }
        catch (Exception exception)
        {
            exception.Log();
            Logger.Error("Consent prompt could not be set up: " + exception.Message);
            // The object already exists at this point, so it is removed before the flow ends;
            // otherwise a half-prepared prompt would stay on screen.
            EngineObject.Destroy(prompt);
            EndInitialization();
            return;
        }
        // Attached only after the setup succeeded. The result goes out first and the prompt object
        // is destroyed after it.
        view.OnPromptDismissed = () =>
        {
            Logger.Info("Dismissed at prompt instantiated at ContinueWithUserResponse");
            EndInitialization();
            EngineObject.Destroy(prompt);
        };
    }

    /// <summary>There is no tracking authorization on this platform: the step answers at once.</summary>
    private static void AuthorizationTrackingCycle(Action? callback)
    {
        _waitingForAttResponse = false;
        callback?.Invoke();
    }

    private void ShowGranularConsentForm()
    {
        var platform = _consentPlatform;
        if (platform is not { IsAvailable: true })
        {
            LogMissingPlatform();
            return;
        }
        var onMainThread = MainThreadPoster();
        platform.ShowSecondLayer(true, answer => onMainThread(() =>
        {
            ApplyConsent(answer, "Second");
            // A null answer leaves the stored consent alone, unlike in the first layer, where it
            // becomes No. Reopening the form and closing it without an answer thus keeps the
            // earlier choice.
            if (answer is not null)
                UserConsent = ConsentAnswerMapping.ToUserResponse(answer);
        }));
    }

    /// <summary>Records a platform answer in <see cref="CmpAnalytics"/>; only the first recorded answer sets "Result".</summary>
    private static void ApplyConsent(ConsentAnswer? answer, string tag)
    {
        if (answer is null)
        {
            PlatformLog.Info(EngineLogTag + tag + " Callback: null response");
            return;
        }
        PlatformLog.Info($"{EngineLogTag}{tag} Callback: {answer}");
        // If the first layer gives AcceptAll and the second later switches one service off,
        // "Result" still reads AcceptAll while that service's entry turns false, because only the
        // per-service entries are overwritten.
        CmpAnalytics ??= new Dictionary<string, object>(StringComparer.Ordinal) { ["Result"] = answer.Interaction.ToString() };
        foreach (var consent in answer.Consents)
            CmpAnalytics[consent.TemplateId] = consent.Granted;
    }

    private static void LogMissingPlatform() =>
        new NullReferenceException("The consent platform instance is missing.").Log();

    // Found here, on the main thread: looked up from the platform's answering thread, the singleton could be made there.
    private static Action<Action> MainThreadPoster()
    {
        var dispatcher = UnityMainThreadDispatcher.Instance;
        // The returned delegate keeps the dispatcher found above, so it can be called from the
        // platform's thread. With no dispatcher the action is dropped.
        return action => dispatcher?.Enqueue(action);
    }

    /// <summary>
    /// Uses the failure flag as it stands now. If the player confirms after 3 seconds while the
    /// area check is pending, the module reports Initialized; a timeout at 7 seconds then sets the
    /// flag and raises the event, but sends no second result.
    /// </summary>
    private static void EndInitialization() =>
        _initResult?.Invoke(GDPRFailure ? InitializationResult.FailedToInitialize : InitializationResult.Initialized);
}
