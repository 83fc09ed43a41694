namespace Platform.Sdk.Notifications;

/// <summary>The state the service reports for a notification id.</summary>
public enum NotificationStatus
{
    Unavailable = -1,
    Unknown = 0,
    Scheduled = 1,
    Delivered = 2,
}
