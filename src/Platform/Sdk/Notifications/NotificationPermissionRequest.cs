namespace Platform.Sdk.Notifications;

/// <summary>A permission dialog the device shows; <see cref="Status"/> stays pending until the player answers.</summary>
public sealed class NotificationPermissionRequest
{
    public NotificationPermissionStatus Status { get; internal set; } = NotificationPermissionStatus.RequestPending;
}
