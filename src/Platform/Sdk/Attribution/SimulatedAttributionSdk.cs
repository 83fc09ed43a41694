/*
 * Simulates an install-attribution SDK by writing calls to an outbox and answering them through
 * the base class's Deliver. Start must come first: it stores the config, logs the launch, looks up
 * the stored device id and, in the delivered callback, publishes the id and attribution before
 * raising the config's delegates. The tracking calls and SetDeviceToken go through TrySend, which
 * drops them with a warning until a config exists; TrackEvent then has Answer deliver the result.
 * AppWillOpenUrl and the pause, resume and offline setters also work before the start. One lock
 * covers the state shared by callers and callbacks.
 */
using System.Globalization;
using System.Security.Cryptography;
using Platform.Diagnostics;
using Platform.Storage;
using Platform.Web;

namespace Platform.Sdk.Attribution;

/// <summary>
/// The install-attribution SDK on the desktop. After its start it gives the install a device id, kept in the data
/// folder across launches, reports the attribution and, at an install's first start, the configured deferred deep
/// link, which it opens itself only through <see cref="LinkOpener"/> when asked to. Each tracked event is answered
/// with a success or failure callback. Every call that would leave the device is a line of its outbox; the app
/// token and the app secret never are.
/// </summary>
public sealed class SimulatedAttributionSdk : SimulatedSdk
{
    public const string OutboxPath = "analytics/attribution.jsonl";
    /// <summary>The SDK's own storage, beside (not among) the outboxes.</summary>
    public const string DeviceIdPath = "sdk/attribution-device-id.txt";

    /// <summary>
    /// Guards the config, the id, the attribution and both flags, since callbacks may run on
    /// another thread than the callers. The config's delegates are invoked outside it, so app code
    /// never runs while it is held.
    /// </summary>
    private readonly object _gate = new();
    /// <summary>
    /// Null until the first Start and never cleared afterwards, so it doubles as the started flag.
    /// </summary>
    private AttributionSdkConfig? _config;
    private string? _adid;
    private AttributionRecord? _attribution;
    private bool _offline;
    private bool _paused;
    /// <summary>
    /// Changed through Interlocked instead of the lock; the incremented value becomes the callback
    /// id, so the first answered event gets "1".
    /// </summary>
    private int _answeredEvents;

    /// <summary>
    /// The settings default appears both here and in the body because the base constructor runs
    /// before the property can be assigned; both instances hold the same default values.
    /// </summary>
    public SimulatedAttributionSdk(AttributionSdkSettings? settings = null, SdkOutbox? outbox = null, TimeProvider? time = null,
        Action<Action>? postToMainThread = null)
        : base((settings ?? new AttributionSdkSettings()).Sdk, time, postToMainThread)
    {
        AttributionSettings = settings ?? new AttributionSdkSettings();
        Outbox = outbox ?? new SdkOutbox(OutboxPath, time: time);
    }

    public AttributionSdkSettings AttributionSettings { get; }

    public SdkOutbox Outbox { get; }

    public bool IsStarted
    {
        get
        {
            lock (_gate)
                return _config is not null;
        }
    }

    public bool IsOffline
    {
        get
        {
            lock (_gate)
                return _offline;
        }
    }

    public bool IsPaused
    {
        get
        {
            lock (_gate)
                return _paused;
        }
    }

    /// <summary>
    /// Does the logging and the file read before returning and leaves the rest to the delivered
    /// callback. A simulated failure keeps the config, so the SDK still counts as started and
    /// accepts events.
    /// </summary>
    public void Start(AttributionSdkConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        lock (_gate)
        {
            if (_config is not null)
            {
                PlatformLog.Warning("Attribution SDK: already started; the second start is ignored.");
                return;
            }
            // Check and assignment share one lock, so of two concurrent starts just one gets past
            // this point.
            _config = config;
        }
        RecordCall(nameof(Start), config.Environment);
        Outbox.Write("start", new Dictionary<string, object?>
        {
            ["environment"] = config.Environment.ToString(),
            ["logLevel"] = config.LogLevel,
            ["sendInBackground"] = config.SendInBackground,
            ["eventBuffering"] = config.EventBuffering,
            ["defaultTracker"] = config.DefaultTracker,
            ["urlStrategy"] = config.UrlStrategy,
            ["appSecretSet"] = config.AppSecret is not null,
            ["delayStart"] = config.DelayStart,
            ["needsCost"] = config.NeedsCost,
            ["coppaCompliant"] = config.CoppaCompliant,
            ["playStoreKidsApp"] = config.PlayStoreKidsApp,
        });
        var path = Path.Combine(AppFolders.PersistentDataPath, DeviceIdPath);
        var stored = ReadDeviceId(path);
        // ReadDeviceId answers null for a missing, malformed or unreadable file alike, so each of
        // these counts as a first start and brings the deferred deep link.
        var firstStart = stored is null;
        // A known install has its id from the start; a new one gets it once its install is tracked.
        lock (_gate)
            _adid = stored;
        // The outcome is drawn during the call, not in the callback, so it follows the order of
        // calls and not the timing of the callbacks.
        var fails = NextCallFails();
        _ = Deliver(() =>
        {
            if (fails)
            {
                // Returning before CreateDeviceId leaves a new install without an id file, so its
                // next launch is still a first start and can report the deep link then.
                config.LogDelegate?.Invoke("The install could not be tracked; it is tried again at the next start.");
                return;
            }
            var adid = stored ?? CreateDeviceId(path);
            // The tracker token is the first six characters of the id. The slice cannot run short,
            // because a stored id has passed the 32-digit check and a new one is made from 16
            // bytes; an id beginning "0a1b2c3d" gives "0a1b2c".
            var attribution = new AttributionRecord
            {
                Adid = adid,
                Network = AttributionSettings.Network,
                Campaign = AttributionSettings.Campaign,
                TrackerName = AttributionSettings.Network,
                TrackerToken = adid[..6],
            };
            // Id and attribution are published together and before any success delegate runs, so a
            // delegate that calls GetAdid or GetAttribution already sees the new values.
            lock (_gate)
            {
                _adid = adid;
                _attribution = attribution;
            }
            config.LogDelegate?.Invoke("Install tracked");
            config.AttributionChangedDelegate?.Invoke(attribution);
            if (firstStart && AttributionSettings.DeferredDeeplink is { } link)
            {
                // The app's callback comes before the link is opened; the opening depends on the
                // config's switch alone and also happens when no callback is set.
                config.DeferredDeeplinkDelegate?.Invoke(link);
                if (config.LaunchDeferredDeeplink)
                    LinkOpener.OpenUrl(link);
            }
        });
    }

    /// <summary>The install's device id once the SDK has tracked it, else null.</summary>
    public string? GetAdid()
    {
        lock (_gate)
            return _adid;
    }

    /// <summary>The latest attribution, null until the SDK has one.</summary>
    public AttributionRecord? GetAttribution()
    {
        lock (_gate)
            return _attribution;
    }

    /// <summary>
    /// An event sent before the start leaves neither an outbox line nor a callback, because
    /// TrySend's false ends the method before Answer.
    /// </summary>
    public void TrackEvent(AttributionEvent trackedEvent)
    {
        ArgumentNullException.ThrowIfNull(trackedEvent);
        if (!TrySend(nameof(TrackEvent), new Dictionary<string, object?>
            {
                ["token"] = trackedEvent.Token,
                ["revenue"] = trackedEvent.Revenue,
                ["currency"] = trackedEvent.Currency,
                ["transactionId"] = trackedEvent.TransactionId,
                ["callbackParameters"] = trackedEvent.CallbackParameters.ToDictionary(pair => pair.Key, pair => pair.Value, StringComparer.Ordinal),
            }, out var config))
            return;
        Answer(config, trackedEvent.Token);
    }

    /// <summary>
    /// Ad revenue is only written to the outbox; unlike TrackEvent it raises no success or failure
    /// callback.
    /// </summary>
    public void TrackAdRevenue(AttributionAdRevenue adRevenue)
    {
        ArgumentNullException.ThrowIfNull(adRevenue);
        TrySend(nameof(TrackAdRevenue), new Dictionary<string, object?>
        {
            ["source"] = adRevenue.Source,
            ["revenue"] = adRevenue.Revenue,
            ["currency"] = adRevenue.Currency,
            ["network"] = adRevenue.Network,
            ["adUnit"] = adRevenue.AdUnit,
            ["placement"] = adRevenue.Placement,
        }, out _);
    }

    /// <summary>
    /// Shares its call name with the typed overload, so in the outbox the "payload" field is what
    /// tells the two apart.
    /// </summary>
    public void TrackAdRevenue(string source, string payload) =>
        TrySend(nameof(TrackAdRevenue), new Dictionary<string, object?> { ["source"] = source, ["payload"] = payload }, out _);

    /// <summary>A link the app was opened with, for reattribution; the SDK only reports it, also before its start.</summary>
    public void AppWillOpenUrl(Uri url)
    {
        ArgumentNullException.ThrowIfNull(url);
        // Bypasses TrySend because no config is needed here; the line therefore carries no
        // "offline" field.
        RecordCall(nameof(AppWillOpenUrl), url);
        Outbox.Write(nameof(AppWillOpenUrl), new Dictionary<string, object?> { ["url"] = url.AbsoluteUri });
    }

    public void SetDeviceToken(string token) =>
        TrySend(nameof(SetDeviceToken), new Dictionary<string, object?> { ["pushToken"] = token }, out _);

    public void OnPause() => SetFlag(nameof(OnPause), ref _paused, true);

    public void OnResume() => SetFlag(nameof(OnResume), ref _paused, false);

    public void SetOfflineMode(bool enabled) => SetFlag(nameof(SetOfflineMode), ref _offline, enabled);

    /// <summary>
    /// Takes the field by reference so that the write itself happens under the lock. It needs no
    /// config, and it records the call without writing an outbox line.
    /// </summary>
    private void SetFlag(string call, ref bool flag, bool value)
    {
        lock (_gate)
            flag = value;
        RecordCall(call, value);
    }

    /// <summary>
    /// Gate for calls that need a started SDK. On false, config is null despite its non-nullable
    /// type, so callers may use it only after true. The caller's dictionary is changed: the offline
    /// flag is added to it.
    /// </summary>
    private bool TrySend(string call, Dictionary<string, object?> fields, out AttributionSdkConfig config)
    {
        lock (_gate)
        {
            config = _config!;
            if (_config is null)
            {
                PlatformLog.Warning($"Attribution SDK: {call} before the start; nothing is sent.");
                return false;
            }
            // Offline the SDK keeps the call and sends it once the network is back; the line says so.
            fields["offline"] = _offline;
        }
        // Reads the values after the offline flag was added, so the recorded arguments include it.
        RecordCall(call, [.. fields.Values]);
        Outbox.Write(call, fields);
        return true;
    }

    /// <summary>
    /// Builds the whole answer before delivery, so the timestamp and id are those of the call, not
    /// of the callback's arrival. The id is null while a new install has not been tracked yet.
    /// </summary>
    private void Answer(AttributionSdkConfig config, string token)
    {
        var fails = NextCallFails();
        var callbackId = Interlocked.Increment(ref _answeredEvents).ToString(CultureInfo.InvariantCulture);
        var answer = new AttributionEventAnswer
        {
            Message = fails ? "Event failed to track" : "Event tracked",
            Timestamp = LatencyClock.GetUtcNow().ToString("O", CultureInfo.InvariantCulture),
            Adid = GetAdid(),
            EventToken = token,
            CallbackId = callbackId,
            JsonResponse = "{}",
            WillRetry = fails,
        };
        // Exactly one of the two delegates is chosen; if that one is not set, the answer is
        // dropped silently.
        _ = Deliver(() =>
        {
            if (fails)
                config.EventFailureDelegate?.Invoke(answer);
            else
                config.EventSuccessDelegate?.Invoke(answer);
        });
    }

    private static string? ReadDeviceId(string path)
    {
        try
        {
            // A missing file is normal on a new install, so it returns without the warning that a
            // damaged one gets.
            if (!File.Exists(path))
                return null;
            var stored = File.ReadAllText(path).Trim();
            // Accepts just the form CreateDeviceId writes: 32 lowercase hex digits, with
            // surrounding whitespace already trimmed. An id of 31 digits or with a capital "A" is
            // rejected and later replaced.
            if (stored.Length == 32 && stored.All(char.IsAsciiHexDigitLower))
                return stored;
            PlatformLog.Warning("Attribution SDK: the stored device id is unreadable; a new one is made.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            PlatformLog.Warning($"Attribution SDK: the stored device id cannot be read ({exception.Message}); a new one is made.");
        }
        return null;
    }

    /// <summary>
    /// Turns 16 random bytes into 32 lowercase hex digits, the form ReadDeviceId checks for. A
    /// failed write is only logged: the id is still returned and used, but the next launch finds no
    /// valid file and makes another.
    /// </summary>
    private static string CreateDeviceId(string path)
    {
        var adid = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        try
        {
            AtomicFile.Write(path, System.Text.Encoding.ASCII.GetBytes(adid));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            PlatformLog.Warning($"Attribution SDK: the device id cannot be kept ({exception.Message}); it lasts for this run.");
        }
        return adid;
    }
}
