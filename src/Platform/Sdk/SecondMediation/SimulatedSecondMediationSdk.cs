namespace Platform.Sdk.SecondMediation;

/// <summary>
/// The second ad mediation SDK on the desktop, as far as the game uses it: the start with its configuration record
/// (answered on the SDK's own thread by default), the consent flags, the attribution user id and the store-revenue
/// tracking. Every call that would leave the device is a line of its outbox.
/// </summary>
public sealed class SimulatedSecondMediationSdk : SimulatedSdk
{
    public const string OutboxPath = "analytics/second-mediation.jsonl";

    private SecondMediationConfig? _config;

    public SimulatedSecondMediationSdk(SimulatedSdkSettings? settings = null, SdkOutbox? outbox = null, TimeProvider? time = null,
        Action<Action>? postToMainThread = null)
        : base(settings ?? new SimulatedSdkSettings { CallbackThread = SdkCallbackThread.Worker }, time, postToMainThread)
    {
        Outbox = outbox ?? new SdkOutbox(OutboxPath, time: time);
    }

    public SdkOutbox Outbox { get; }

    /// <summary>The record of the last start, with the consent flags as last set.</summary>
    public SecondMediationConfig? Config => Volatile.Read(ref _config);

    /// <param name="didInitialize">Success flag and, on failure, the SDK's message.</param>
    public void Start(SecondMediationConfig config, Action<bool, string?> didInitialize)
    {
        ArgumentNullException.ThrowIfNull(config);
        ArgumentNullException.ThrowIfNull(didInitialize);
        Volatile.Write(ref _config, config);
        RecordCall(nameof(Start), config);
        Write("start", config);
        var fails = NextCallFails() || string.IsNullOrWhiteSpace(config.AndroidAppId);
        _ = Deliver(() => didInitialize(!fails, fails ? "The SDK could not reach its servers." : null));
    }

    /// <summary>Consent flags that became known after the start.</summary>
    public void SetConsentFlags(string userConsent, string subjectToGdpr, string subjectToCcpa)
    {
        var current = Config;
        if (current is not null)
            Volatile.Write(ref _config, current with { UserConsent = userConsent, SubjectToGdpr = subjectToGdpr, SubjectToCcpa = subjectToCcpa });
        RecordCall(nameof(SetConsentFlags), userConsent, subjectToGdpr, subjectToCcpa);
        Outbox.Write("setConsentFlags", new Dictionary<string, object?>
        {
            ["userConsent"] = userConsent,
            ["subjectToGdpr"] = subjectToGdpr,
            ["subjectToCcpa"] = subjectToCcpa,
        });
    }

    public void SetUserId(string? userId)
    {
        RecordCall(nameof(SetUserId), userId);
        Outbox.Write("setUserId", new Dictionary<string, object?> { ["userId"] = userId });
    }

    public void TrackIapAndroid(string receipt, decimal localPrice, string? currency, string[]? tags)
    {
        RecordCall(nameof(TrackIapAndroid), receipt, localPrice, currency, tags);
        Outbox.Write("trackIapAndroid", new Dictionary<string, object?>
        {
            ["receipt"] = receipt,
            ["localPrice"] = localPrice,
            ["currency"] = currency,
            ["tags"] = tags,
        });
    }

    private void Write(string call, SecondMediationConfig config) =>
        Outbox.Write(call, new Dictionary<string, object?>
        {
            ["androidAppId"] = config.AndroidAppId,
            ["userChild"] = config.UserChild,
            ["huaweiApp"] = config.HuaweiApp,
            ["apiHttps"] = config.ApiHttps,
            ["userConsent"] = config.UserConsent,
            ["subjectToGdpr"] = config.SubjectToGdpr,
            ["subjectToCcpa"] = config.SubjectToCcpa,
        });
}
