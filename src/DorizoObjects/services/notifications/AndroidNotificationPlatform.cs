/*
 * Turns the module's notification records into requests to the device service and mirrors the
 * changes in the list Wrenna holds. Scheduling and cancelling go to the service first and then to
 * Wrenna.Hold, Drop or DropAll, so both sides change within one call. In the other direction,
 * service events reach the two delegate fields, and taps pass through CheckLastIntent. The
 * constructor does the wiring in a fixed order: handlers, channel, service start, then a first
 * look for a tap.
 */
using KelvoraGames.Framework;
using KelvoraGames.Managers;
using Platform.Device;
using Platform.Sdk.Notifications;

namespace KelvoraGames.WrennaModule;

/// <summary>
/// The notification module's platform over the device's local notification service: one channel, the delivery
/// window, the module's list of records kept in step with the service, and the taps and deliveries reported back.
/// The notification that opened the app is reported once, when it is first seen (at construction, after a
/// pause-state change or when the service says the player tapped one).
/// </summary>
public sealed class AndroidNotificationPlatform : INotificationPlatform
{
    public const string ChannelDescription = "Application local notifications";

    private readonly ILocalNotificationService _service;
    private NotificationDelegate? _received;
    private NotificationDelegate? _clicked;
    /// <summary>
    /// Compared by reference, so one intent object met on several checks reaches the handlers once,
    /// while a new object counts as a new tap even with the same id.
    /// </summary>
    private NotificationIntent? _reportedIntent;

    public AndroidNotificationPlatform(NotificationDelegate? clicked, NotificationDelegate? received, ILocalNotificationService service)
    {
        ArgumentNullException.ThrowIfNull(service);
        _service = service;
        // The handlers are in place before the service is touched, so a tap found by the
        // constructor's own check already has a receiver.
        _clicked = clicked;
        _received = received;
        Channel = new NotificationChannel
        {
            Id = AppInfo.Identifier + "_notifications",
            Name = AppInfo.ProductName + " Notification Channel",
            Description = ChannelDescription,
        };
        // Calls flagged as init are skipped because the constructor makes its first check itself,
        // after the service has been initialized.
        PauseStateManager.Paused.Subscribe((init, _) =>
        {
            if (!init)
                CheckLastIntent();
        });
        service.NotificationReceived += (id, data) => _received?.Invoke(id, data);
        service.IntentChanged += CheckLastIntent;
        service.RegisterChannel(Channel);
        service.Initialize();
        CheckLastIntent();
    }

    public event NotificationDelegate? NotificationReceived
    {
        add => AtomicDelegate.Add(ref _received, value);
        remove => AtomicDelegate.Remove(ref _received, value);
    }

    public event NotificationDelegate? NotificationClicked
    {
        add => AtomicDelegate.Add(ref _clicked, value);
        remove => AtomicDelegate.Remove(ref _clicked, value);
    }

    public NotificationChannel Channel { get; }

    public void ScheduleNotification(Notification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        // An interval wins over any date already set and is written back: two hours, scheduled at
        // 09:00, gives 11:00. Wrenna passes in a copy, so its caller's record keeps its own date.
        if (notification.DeliveryInterval is { } interval)
            notification.DeliveryDate = DateTimeUtility.Now + interval;
        // Checked once the interval is resolved. With the default window of 7 to 22, 22:00 passes
        // and 22:01 is refused; the early return sends nothing and holds nothing.
        if (Wrenna.IsNotificationTimeInvalid(notification.DeliveryDate))
        {
            Wrenna.Instance.Logger.Error("Notification {0}'s time is invalid.", notification.Id);
            return;
        }
        _service.SendWithExplicitId(new LocalNotification
        {
            Title = notification.Title,
            Text = notification.Body,
            FireTime = notification.DeliveryDate,
            RepeatInterval = notification.RepeatInterval,
            IntentData = NullWhenEmpty(notification.ExtraData),
            SmallIcon = NullWhenEmpty(notification.SmallIcon),
            LargeIcon = NullWhenEmpty(notification.LargeIcon),
        }, Channel.Id, notification.Id);
        // Held only after the send, so an exception from the service keeps the record out of the
        // list. Wrenna.ScheduleNotification then looks for this same object to tell whether it was
        // accepted.
        Wrenna.Hold(notification);
    }

    public void CancelNotification(int id)
    {
        _service.Cancel(id);
        Wrenna.Drop(id);
    }

    public void CancelAllScheduledNotifications()
    {
        _service.CancelAll();
        Wrenna.DropAll();
    }

    public bool ValidateNotification(Notification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        return _service.GetStatus(notification.Id) == NotificationStatus.Scheduled;
    }

    private void CheckLastIntent()
    {
        // The handler is tested before the intent is marked, so a tap seen while nobody listens
        // stays unreported until a later check.
        if (_service.LastNotificationIntent is not { } intent || ReferenceEquals(intent, _reportedIntent) || _clicked is not { } clicked)
            return;
        // Marked before the call, so a handler that causes another check does not get the same tap
        // again.
        _reportedIntent = intent;
        clicked(intent.Id, intent.IntentData);
    }

    private static string? NullWhenEmpty(string? text) => string.IsNullOrEmpty(text) ? null : text;
}
