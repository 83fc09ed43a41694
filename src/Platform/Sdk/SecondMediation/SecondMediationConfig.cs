namespace Platform.Sdk.SecondMediation;

/// <summary>The configuration record the second ad mediation SDK is started with; flags are "1" or "0" as the SDK takes them.</summary>
public sealed record SecondMediationConfig
{
    public required string AndroidAppId { get; init; }
    public required string UserChild { get; init; }
    public bool HuaweiApp { get; init; }
    public bool ApiHttps { get; init; } = true;
    public required string UserConsent { get; init; }
    public required string SubjectToGdpr { get; init; }
    public required string SubjectToCcpa { get; init; }
}
