namespace Platform.Sdk.Attribution;

/// <summary>
/// What the attribution SDK is started with: the app token and environment, its switches, and the callbacks it
/// raises on its own thread. The app token and the app secret never leave this record: the outbox does not hold them.
/// </summary>
public sealed class AttributionSdkConfig(string appToken, AttributionEnvironment environment)
{
    public string AppToken { get; } = appToken;
    public AttributionEnvironment Environment { get; } = environment;

    public int LogLevel { get; set; }
    public bool SendInBackground { get; set; }
    public bool EventBuffering { get; set; }
    public bool LaunchDeferredDeeplink { get; set; } = true;
    public string? DefaultTracker { get; set; }
    public string? UrlStrategy { get; set; }
    public long[]? AppSecret { get; private set; }
    public double DelayStart { get; set; }
    public bool NeedsCost { get; set; }
    public bool PreinstallTracking { get; set; }
    public string? PreinstallFilePath { get; set; }
    public bool IadInfoReading { get; set; } = true;
    public bool AdServicesInfoReading { get; set; } = true;
    public bool IdfaInfoReading { get; set; } = true;
    public bool CoppaCompliant { get; set; }
    public bool PlayStoreKidsApp { get; set; }
    public bool LinkMe { get; set; }
    public bool SkAdNetworkHandling { get; set; } = true;

    public Action<string>? LogDelegate { get; set; }
    public Action<AttributionEventAnswer>? EventSuccessDelegate { get; set; }
    public Action<AttributionEventAnswer>? EventFailureDelegate { get; set; }
    public Action<string>? DeferredDeeplinkDelegate { get; set; }
    public Action<AttributionRecord>? AttributionChangedDelegate { get; set; }

    public void SetAppSecret(long secretId, long info1, long info2, long info3, long info4) =>
        AppSecret = [secretId, info1, info2, info3, info4];

    public void DeactivateSkAdNetworkHandling() => SkAdNetworkHandling = false;
}
