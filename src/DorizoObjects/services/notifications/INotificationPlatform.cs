namespace KelvoraGames.WrennaModule;

/// <summary>How the notification module reaches the device's local notification service.</summary>
public interface INotificationPlatform
{
    event NotificationDelegate? NotificationReceived;

    event NotificationDelegate? NotificationClicked;

    void CancelAllScheduledNotifications();

    void ScheduleNotification(Notification notification);

    void CancelNotification(int id);

    bool ValidateNotification(Notification notification);
}
