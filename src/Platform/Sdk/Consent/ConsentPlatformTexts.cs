namespace Platform.Sdk.Consent;

/// <summary>The consent platform's own texts: they belong to the platform's settings, not to the app.</summary>
public sealed record ConsentPlatformTexts
{
    public string FirstLayerTitle { get; init; } = "We value your privacy";

    public string FirstLayerMessage { get; init; } =
        "We and our partners use your data for analytics and personalised ads. You can accept all, deny all or choose per service.";

    public string SecondLayerTitle { get; init; } = "Privacy settings";

    public string SecondLayerMessage { get; init; } = "Choose which services may use your data.";

    public string AcceptAll { get; init; } = "Accept all";

    public string DenyAll { get; init; } = "Deny all";

    public string Save { get; init; } = "Save choices";

    public string Close { get; init; } = "X";
}
