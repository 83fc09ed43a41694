namespace Platform.Sdk.Notifications;

/// <summary>How the simulated notification centre answers.</summary>
public sealed record NotificationCentreSettings
{
    public const string DefaultRelativePath = "notifications/schedule.json";

    /// <summary>The permission the app has; null keeps the answer of an earlier run, or not asked yet.</summary>
    public NotificationPermissionStatus? Permission { get; init; }

    /// <summary>What the player answers to the permission dialog.</summary>
    public NotificationPermissionStatus RequestAnswer { get; init; } = NotificationPermissionStatus.Allowed;

    /// <summary>The id of a notification the app is opened from, as if the player had tapped it while the game was closed.</summary>
    public int? OpenedFromId { get; init; }

    /// <summary>Where under the data folder the schedule is kept.</summary>
    public string RelativePath { get; init; } = DefaultRelativePath;
}
