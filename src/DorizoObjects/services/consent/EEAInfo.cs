namespace KelvoraGames.DataUsageConsentModule;

/// <summary>The geolocation check's answer; a missing member reads as false.</summary>
public sealed class EEAInfo
{
    public bool is_request_in_eea_or_unknown;
}
