namespace Platform.Sdk.Consent;

/// <summary>How the simulated consent platform behaves: whether it asks, whether its start fails, what it lists.</summary>
public sealed record ConsentPlatformSettings
{
    /// <summary>False simulates an app built without the platform's component.</summary>
    public bool Available { get; init; } = true;

    /// <summary>The ready answer's flag: whether the platform wants consent collected on this device.</summary>
    public bool ShouldCollectConsent { get; init; } = true;

    /// <summary>When set, the start answers with this error message instead of the ready answer.</summary>
    public string? StartError { get; init; }

    /// <summary>The template ids of the services shown with a switch each.</summary>
    public IReadOnlyList<string> Services { get; init; } = ["Analytics", "Advertising", "CrashReports"];

    /// <summary>The platform's own texts, shown by <see cref="ConsentPlatformOverlay"/>.</summary>
    public ConsentPlatformTexts Texts { get; init; } = new();

    /// <summary>The app's translation of a text key, read each time a layer opens; null keeps the platform's texts.</summary>
    public Func<string, string?>? Translate { get; init; }

    /// <summary>Latency, seeded failures of the start, and the thread answers arrive on (a worker, as the real SDK does).</summary>
    public SimulatedSdkSettings Sdk { get; init; } = new() { CallbackThread = SdkCallbackThread.Worker };
}
