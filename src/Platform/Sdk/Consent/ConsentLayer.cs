namespace Platform.Sdk.Consent;

/// <summary>Which layer of the consent platform is on screen.</summary>
public enum ConsentLayer
{
    None,
    First,
    Second,
}
