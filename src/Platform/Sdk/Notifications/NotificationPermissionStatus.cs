namespace Platform.Sdk.Notifications;

/// <summary>The app's permission to post notifications, as the device reports it.</summary>
public enum NotificationPermissionStatus
{
    NotRequested = 0,
    Allowed = 1,
    Denied = 2,
    DeniedDontAskAgain = 3,
    RequestPending = 4,
}
