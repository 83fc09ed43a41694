namespace Platform.Sdk.Notifications;

/// <summary>
/// A channel notifications are posted on. Importance: none 0, low 2, default 3, high 4; lock-screen visibility:
/// secret -1, private 0, public 1.
/// </summary>
public sealed record NotificationChannel
{
    public const int DefaultImportance = 3;
    public const int PrivateVisibility = 0;

    public required string Id { get; init; }
    public required string Name { get; init; }
    public string Description { get; init; } = "";
    public int Importance { get; init; } = DefaultImportance;
    public bool CanBypassDoNotDisturb { get; init; }
    public bool CanShowBadge { get; init; }
    public bool EnableLights { get; init; }
    public bool EnableVibration { get; init; }
    public IReadOnlyList<long>? VibrationPattern { get; init; }
    public int LockScreenVisibility { get; init; } = PrivateVisibility;
}
