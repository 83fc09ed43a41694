using System.Globalization;
using Platform.Device;
using Platform.Diagnostics;
using Platform.Storage;

namespace Platform.Sdk.Notifications;

/// <summary>
/// The phone's notification service on the desktop. It keeps the posted notifications in a file of the data folder
/// (<see cref="NotificationCentreSettings.RelativePath"/>), so they outlive the process; at start it logs the ones
/// that fell due while the game was closed. <see cref="Update"/> (once a frame, on the main thread) answers an open
/// permission dialog and delivers the notifications that are due: each raises <see cref="NotificationReceived"/> and
/// <see cref="Delivered"/> (which shows it as a card). <see cref="Tap"/> is the player's tap on one. Times are the
/// device clock's local wall time.
/// </summary>
public sealed class SimulatedNotificationCentre : ILocalNotificationService
{
    private readonly NotificationCentreSettings _settings;
    private readonly NotificationCentreFile _file;
    private readonly Dictionary<string, NotificationChannel> _channels = [];
    private NotificationPermissionRequest? _openRequest;
    private bool _initialized;

    public SimulatedNotificationCentre(NotificationCentreSettings? settings = null)
    {
        _settings = settings ?? new NotificationCentreSettings();
        _file = NotificationCentreFile.Load(FilePath);
        if (_settings.Permission is { } permission)
            _file.Permission = permission;
        ListMissedNotifications();
        if (_settings.OpenedFromId is { } id)
            OpenFrom(id);
    }

    public event Action<int, string>? NotificationReceived;

    public event Action? IntentChanged;

    /// <summary>A notification fell due while the game runs.</summary>
    public event Action<PostedNotification>? Delivered;

    public string FilePath => Path.Combine(AppFolders.PersistentDataPath, _settings.RelativePath);

    public NotificationPermissionStatus PermissionStatus =>
        _openRequest is not null ? NotificationPermissionStatus.RequestPending : _file.Permission ?? NotificationPermissionStatus.NotRequested;

    public NotificationIntent? LastNotificationIntent { get; private set; }

    /// <summary>What the centre holds, pending and delivered, soonest first.</summary>
    public IReadOnlyList<PostedNotification> Posted => [.. _file.Notifications.OrderBy(entry => entry.Content.FireTime).ThenBy(entry => entry.Id)];

    public IReadOnlyDictionary<string, NotificationChannel> Channels => _channels;

    public NotificationPermissionRequest RequestPermission()
    {
        if (_openRequest is { } open)
            return open;
        var request = new NotificationPermissionRequest();
        if (_file.Permission is NotificationPermissionStatus.Allowed or NotificationPermissionStatus.DeniedDontAskAgain)
            request.Status = _file.Permission.Value;
        else
            _openRequest = request;
        return request;
    }

    public void RegisterChannel(NotificationChannel channel)
    {
        ArgumentNullException.ThrowIfNull(channel);
        _channels[channel.Id] = channel;
    }

    public void Initialize() => _initialized = true;

    public void SendWithExplicitId(LocalNotification notification, string channelId, int id)
    {
        ArgumentNullException.ThrowIfNull(notification);
        if (!_channels.ContainsKey(channelId))
        {
            PlatformLog.Error($"Notifications: notification {id} is not posted: channel '{channelId}' is not registered.");
            return;
        }
        _file.Notifications.RemoveAll(entry => entry.Id == id);
        _file.Notifications.Add(new PostedNotification { Id = id, ChannelId = channelId, Content = notification });
        Save();
        PlatformLog.Info(string.Create(CultureInfo.InvariantCulture,
            $"Notifications: notification {id} is planned for {notification.FireTime:yyyy-MM-dd HH:mm:ss}: \"{notification.Title}\""));
    }

    public void Cancel(int id)
    {
        if (_file.Notifications.RemoveAll(entry => entry.Id == id) == 0)
            return;
        Save();
        PlatformLog.Info($"Notifications: notification {id} is cancelled.");
    }

    public void CancelAll()
    {
        if (_file.Notifications.Count == 0)
            return;
        _file.Notifications.Clear();
        Save();
        PlatformLog.Info("Notifications: every notification is cancelled.");
    }

    public NotificationStatus GetStatus(int id)
    {
        if (!_initialized)
            return NotificationStatus.Unavailable;
        return _file.Notifications.Find(entry => entry.Id == id)?.Status ?? NotificationStatus.Unknown;
    }

    /// <summary>Answers an open permission dialog, then delivers what is due.</summary>
    public void Update()
    {
        if (_openRequest is { } request)
        {
            _openRequest = null;
            _file.Permission = request.Status = _settings.RequestAnswer;
            Save();
        }
        var now = DeviceClock.Now;
        if (!AnyDue(now))
            return;
        var due = Due(now);
        foreach (var entry in due)
            Replace(entry, AfterDelivery(entry, now));
        Save();
        foreach (var entry in due)
        {
            PlatformLog.Info($"Notifications: notification {entry.Id} is delivered: \"{entry.Content.Title}\"");
            NotificationReceived?.Invoke(entry.Id, entry.Content.IntentData ?? "");
            Delivered?.Invoke(entry);
        }
    }

    private List<PostedNotification> Due(DateTime now) =>
        _file.Notifications.Where(entry => IsDue(entry, now)).OrderBy(entry => entry.Content.FireTime).ToList();

    private bool AnyDue(DateTime now)
    {
        foreach (var entry in _file.Notifications)
        {
            if (IsDue(entry, now))
                return true;
        }
        return false;
    }

    private static bool IsDue(PostedNotification entry, DateTime now) =>
        entry.Status == NotificationStatus.Scheduled && entry.Content.FireTime <= now;

    /// <summary>The player taps a notification; a delivered one leaves the centre, a repeating one stays planned.</summary>
    public bool Tap(int id)
    {
        if (TakeIntent(id) is null)
        {
            PlatformLog.Warning($"Notifications: there is no notification {id} to tap.");
            return false;
        }
        PlatformLog.Info($"Notifications: notification {id} is tapped.");
        IntentChanged?.Invoke();
        return true;
    }

    private void OpenFrom(int id)
    {
        if (TakeIntent(id) is null)
            PlatformLog.Warning($"Notifications: the app cannot be opened from notification {id}: the centre holds none with that id.");
        else
            PlatformLog.Info($"Notifications: the app is opened from notification {id}.");
    }

    /// <summary>Makes the notification the last intent, as a tap on it does; null when the centre holds none with that id.</summary>
    private NotificationIntent? TakeIntent(int id)
    {
        var entry = _file.Notifications.Find(candidate => candidate.Id == id);
        if (entry is null)
            return null;
        if (entry.Status == NotificationStatus.Delivered)
        {
            _file.Notifications.Remove(entry);
            Save();
        }
        return LastNotificationIntent = new NotificationIntent(id, entry.Content.IntentData ?? "");
    }

    private void ListMissedNotifications()
    {
        var now = DeviceClock.Now;
        var missed = _file.Notifications.Where(entry => entry.Status == NotificationStatus.Scheduled && entry.Content.FireTime <= now)
            .OrderBy(entry => entry.Content.FireTime).ToList();
        if (missed.Count == 0)
            return;
        foreach (var entry in missed)
        {
            PlatformLog.Info(string.Create(CultureInfo.InvariantCulture,
                $"Notifications: notification {entry.Id} \"{entry.Content.Title}\" fell due at {entry.Content.FireTime:yyyy-MM-dd HH:mm:ss} while the game was closed."));
            Replace(entry, AfterDelivery(entry, now));
        }
        Save();
    }

    /// <summary>Delivered, or for a repeating one the next fire time after <paramref name="now"/>.</summary>
    private static PostedNotification AfterDelivery(PostedNotification entry, DateTime now)
    {
        if (entry.Content.RepeatInterval is not { } repeat || repeat <= TimeSpan.Zero)
            return entry with { Status = NotificationStatus.Delivered };
        var periods = (now - entry.Content.FireTime).Ticks / repeat.Ticks + 1;
        return entry with { Content = entry.Content with { FireTime = entry.Content.FireTime + repeat * periods } };
    }

    private void Replace(PostedNotification old, PostedNotification updated)
    {
        var index = _file.Notifications.IndexOf(old);
        if (index >= 0)
            _file.Notifications[index] = updated;
    }

    private void Save() => _file.TrySave(FilePath);
}
