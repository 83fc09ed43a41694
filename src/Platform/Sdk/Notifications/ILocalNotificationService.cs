namespace Platform.Sdk.Notifications;

/// <summary>The device's local notification service. Every member is called, and every event raised, on the main thread.</summary>
public interface ILocalNotificationService
{
    /// <summary>A notification fell due while the app runs: its id and intent data.</summary>
    event Action<int, string>? NotificationReceived;

    /// <summary>The player tapped a notification while the app runs; <see cref="LastNotificationIntent"/> names it.</summary>
    event Action? IntentChanged;

    NotificationPermissionStatus PermissionStatus { get; }

    /// <summary>The notification that opened or resumed the app last, or null.</summary>
    NotificationIntent? LastNotificationIntent { get; }

    NotificationPermissionRequest RequestPermission();

    void RegisterChannel(NotificationChannel channel);

    void Initialize();

    /// <summary>Posts under <paramref name="id"/>; a notification pending under that id is replaced.</summary>
    void SendWithExplicitId(LocalNotification notification, string channelId, int id);

    void Cancel(int id);

    void CancelAll();

    NotificationStatus GetStatus(int id);
}
