/*
 * Fills the place of an INotificationPlatform without reaching a device: the commands have empty
 * bodies and validation fails for any record. Handlers can subscribe and unsubscribe as usual and
 * are kept in the two fields, but nothing here invokes them.
 */
using KelvoraGames.Framework;

namespace KelvoraGames.WrennaModule;

/// <summary>A platform that does nothing and never raises its events.</summary>
public sealed class NullNotificationPlatform : INotificationPlatform
{
    /// <summary>
    /// Created at the first read of Instance; Lazy's default mode gives competing threads the same
    /// object.
    /// </summary>
    private static readonly Lazy<NullNotificationPlatform> LazyInstance = new(() => new NullNotificationPlatform());

    private NotificationDelegate? _received;
    private NotificationDelegate? _clicked;

    public static NullNotificationPlatform Instance => LazyInstance.Value;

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

    public void Initialize()
    {
    }

    public void CancelAllScheduledNotifications()
    {
    }

    /// <summary>
    /// Wrenna.Hold is not called either, so the record does not enter the held list.
    /// </summary>
    public void ScheduleNotification(Notification notification)
    {
    }

    public void CancelNotification(int id)
    {
    }

    public void CancelScheduledNotification(int id)
    {
    }

    public bool ValidateNotification(Notification notification) => false;

    public void Dispose()
    {
    }
}
