namespace Platform.Sdk.Consent;

/// <summary>
/// The consent platform's own texts: they belong to the platform's settings, not to the app. The app may translate
/// them (<see cref="Translated"/>), as the real platform follows the app's language.
/// </summary>
public sealed record ConsentPlatformTexts
{
    /// <summary>What the app's translation of a text is looked up by: this prefix and the text's name.</summary>
    public const string KeyPrefix = "ConsentPlatform_";

    public string FirstLayerTitle { get; init; } = "We value your privacy";

    public string FirstLayerMessage { get; init; } =
        "We and our partners use your data for analytics and personalised ads. You can accept all, deny all or choose per service.";

    public string SecondLayerTitle { get; init; } = "Privacy settings";

    public string SecondLayerMessage { get; init; } = "Choose which services may use your data.";

    public string AcceptAll { get; init; } = "Accept all";

    public string DenyAll { get; init; } = "Deny all";

    public string Save { get; init; } = "Save choices";

    public string Close { get; init; } = "X";

    /// <summary>The shown name of each service, by its template id; an id without one is shown as it is.</summary>
    public IReadOnlyDictionary<string, string> ServiceNames { get; init; } = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["Analytics"] = "Analytics",
        ["Advertising"] = "Advertising",
        ["CrashReports"] = "Crash reports",
    };

    public string ServiceName(string templateId) => ServiceNames.GetValueOrDefault(templateId, templateId);

    /// <summary>
    /// These texts in the app's language: each looked up under <see cref="KeyPrefix"/> and its name (a service under
    /// "Service_" and its id); a text the lookup does not know stays as it is.
    /// </summary>
    public ConsentPlatformTexts Translated(Func<string, string?>? lookup)
    {
        if (lookup is null)
            return this;
        string Text(string name, string text) => lookup(KeyPrefix + name) is { Length: > 0 } translated ? translated : text;
        return this with
        {
            FirstLayerTitle = Text(nameof(FirstLayerTitle), FirstLayerTitle),
            FirstLayerMessage = Text(nameof(FirstLayerMessage), FirstLayerMessage),
            SecondLayerTitle = Text(nameof(SecondLayerTitle), SecondLayerTitle),
            SecondLayerMessage = Text(nameof(SecondLayerMessage), SecondLayerMessage),
            AcceptAll = Text(nameof(AcceptAll), AcceptAll),
            DenyAll = Text(nameof(DenyAll), DenyAll),
            Save = Text(nameof(Save), Save),
            ServiceNames = ServiceNames.ToDictionary(pair => pair.Key, pair => Text("Service_" + pair.Key, pair.Value), StringComparer.Ordinal),
        };
    }
}
