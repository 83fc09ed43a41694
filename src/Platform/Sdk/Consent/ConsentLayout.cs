namespace Platform.Sdk.Consent;

/// <summary>How the consent platform lays out its first layer.</summary>
public enum ConsentLayout
{
    Undefined,
    Full,
    Sheet,
    PopupBottom,
    PopupCenter,
}
