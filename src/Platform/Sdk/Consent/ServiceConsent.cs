namespace Platform.Sdk.Consent;

/// <summary>The player's choice for one data-processing service the platform lists.</summary>
public sealed record ServiceConsent(string TemplateId, bool Granted)
{
    public override string ToString() => $"{TemplateId}={(Granted ? "granted" : "denied")}";
}
