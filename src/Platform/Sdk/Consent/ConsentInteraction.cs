namespace Platform.Sdk.Consent;

/// <summary>How the player left a consent layer.</summary>
public enum ConsentInteraction
{
    AcceptAll,
    DenyAll,
    Granular,
    NoInteraction,
}
