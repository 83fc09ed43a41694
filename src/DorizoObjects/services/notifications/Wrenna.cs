using System.Text.Json;
using KelvoraGames.Framework;
using KelvoraGames.QuillanModule;
using KelvoraGames.UlmorModule;
using KelvoraGames.ZephyrinModule;
using Platform.Routines;
using Platform.Sdk.Notifications;
using Platform.Serialization;

namespace KelvoraGames.WrennaModule;

/// <summary>
/// Local notifications: the game hands over reminder records, the module lets them through only inside the delivery
/// hours of <see cref="WrennaConfig"/>, keeps copies of the scheduled ones in the encrypted store "Wrenna", cancels
/// them by id, and reports taps and deliveries. A tapped notification whose extra data names an analytics event sends
/// it. Until the start has succeeded, scheduling and cancelling do nothing.
/// </summary>
public sealed class Wrenna : Module<Wrenna, WrennaConfig, WrennaDebugger>
{
    public const string StoreId = "Wrenna";
    public const string ScheduledNotificationsKey = "ScheduledNotifications";

    private static readonly WrennaConfig Defaults = new();

    private static NotificationDelegate? _clicked;
    private static NotificationDelegate? _received;
    private static Action<InitializationResult>? _setResult;
    private static Ulmor? _store;
    private static List<Notification>? _scheduled;

    static Wrenna()
    {
        StaticState.Register(() =>
        {
            _clicked = null;
            _received = null;
            _setResult = null;
            _store = null;
            _scheduled = null;
            DeviceToken = "";
            Platform = null;
            NotificationService = null;
        });
    }

    public static event NotificationDelegate? NotificationClicked
    {
        add => AtomicDelegate.Add(ref _clicked, value);
        remove => AtomicDelegate.Remove(ref _clicked, value);
    }

    public static event NotificationDelegate? NotificationReceived
    {
        add => AtomicDelegate.Add(ref _received, value);
        remove => AtomicDelegate.Remove(ref _received, value);
    }

    /// <summary>Read by the attribution service after the module's start; the module never sets it.</summary>
    public static string DeviceToken { get; set; } = "";

    /// <summary>The platform in use; null until the start has passed the permission step.</summary>
    public static INotificationPlatform? Platform { get; private set; }

    /// <summary>The device's local notification service; the program installs the simulated one. Null means the device has none.</summary>
    public static ILocalNotificationService? NotificationService { get; set; }

    /// <summary>The held copies of the scheduled records, read from the store at the first use; writing stores copies of the given ones.</summary>
    public static IReadOnlyList<Notification> ScheduledNotifications
    {
        get => Held;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _scheduled = [.. value.Select(notification => notification.Copy())];
            SaveNotifications();
        }
    }

    private static List<Notification> Held => _scheduled ??= LoadHeld();

    private static Ulmor Store
    {
        get
        {
            if (_store is null)
            {
                NotificationRecords.Register(NrbfTypeRegistry.Shared);
                _store = Ulmor.PlayerPrefs(StoreId, null, true);
            }
            return _store;
        }
    }

    private static WrennaConfig Settings => Config ?? Defaults;

    /// <summary>The start-up hook: debug page, the configuration handed to remote settings, then the automatic start.</summary>
    public static new void Inject() => Inject(Zephyrin.RegisterConfig);

    /// <summary>Schedules a copy of <paramref name="notification"/>; with <paramref name="overrideIfAlreadyExists"/> its id is cancelled first.</summary>
    public static void ScheduleNotification(Notification notification, bool overrideIfAlreadyExists)
    {
        ArgumentNullException.ThrowIfNull(notification);
        if (!Instance.Ready || Platform is not { } platform)
            return;
        var record = notification.Copy();
        if (overrideIfAlreadyExists)
            CancelNotification(record.Id);
        platform.ScheduleNotification(record);
        if (Held.Contains(record))
            Instance.Logger.Debug("Scheduled Notification ID: {0}", record.Id);
        else
            Instance.Logger.Debug("Notification ID: {0} is not scheduled.", record.Id);
    }

    public static void CancelNotification(Notification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        if (Instance.Ready)
            CancelNotification(notification.Id);
    }

    public static void CancelNotification(int id)
    {
        if (!Instance.Ready || Platform is not { } platform)
            return;
        platform.CancelNotification(id);
        Instance.Logger.Debug("Canceled Notification ID: {0}", id);
    }

    public static void CancelAllScheduledNotifications()
    {
        if (!Instance.Ready || Platform is not { } platform)
            return;
        platform.CancelAllScheduledNotifications();
        Instance.Logger.Debug("All notifications are canceled.");
    }

    /// <summary>Whether the device still holds the notification as scheduled; false while there is no platform.</summary>
    public static bool ValidateNotification(Notification notification) => Platform?.ValidateNotification(notification) ?? false;

    /// <summary>True when <paramref name="target"/>'s hour and minute lie outside the delivery window (both ends belong to it).</summary>
    public static bool IsNotificationTimeInvalid(DateTime target)
    {
        var settings = Settings;
        var time = target.Minute / 60f + target.Hour;
        return time < settings.timeRangeStart || time > settings.timeRangeEnd;
    }

    public static void SaveNotifications() => Store.Set(ScheduledNotificationsKey, Held);

    public static void OnNotificationClicked(int notificationId, string data)
    {
        var logger = Instance.Logger;
        logger.Debug("{0} ID: {1}; Data: {2}", nameof(OnNotificationClicked), notificationId, data);
        _clicked?.Invoke(notificationId, data);
        if (string.IsNullOrEmpty(data))
            return;
        try
        {
            SendTappedEvent(data);
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            logger.Error(exception.Message);
            logger.Error(exception.StackTrace ?? "");
        }
    }

    public static void OnNotificationReceived(int notificationId, string data)
    {
        Instance.Logger.Debug("{0} ID: {1}; Data: {2}", nameof(OnNotificationReceived), notificationId, data);
        _received?.Invoke(notificationId, data);
    }

    /// <summary>Keeps <paramref name="record"/> as the one record of its id and saves.</summary>
    internal static void Hold(Notification record)
    {
        Held.RemoveAll(held => held.Id == record.Id);
        Held.Add(record);
        SaveNotifications();
    }

    internal static void Drop(int id)
    {
        Held.RemoveAll(held => held.Id == id);
        SaveNotifications();
    }

    internal static void DropAll()
    {
        Held.Clear();
        SaveNotifications();
    }

    protected override void Initialize(Action<InitializationResult> setResult)
    {
        _setResult = setResult;
        var remoteSettings = Zephyrin.Instance;
        if (!remoteSettings.Ready)
            Logger.Warning("Zephyrin is required for Wrenna. Will continue after Zephyrin initialization");
        remoteSettings.WhenReady(_ => AskPermission());
    }

    private void AskPermission()
    {
        if (NotificationService is not { } service)
        {
            Logger.Error("There is no local notification service on this device.");
            Report(InitializationResult.FailedToInitialize);
            return;
        }
        switch (service.PermissionStatus)
        {
            case NotificationPermissionStatus.Allowed:
                StartPlatform(service);
                break;
            case NotificationPermissionStatus.NotRequested:
                RoutineScheduler.Run(AwaitAnswer(service, service.RequestPermission(), logAnswer: true));
                break;
            case NotificationPermissionStatus.RequestPending:
                RoutineScheduler.Run(AwaitAnswer(service, service.RequestPermission(), logAnswer: false));
                break;
            default:
                Logger.Info("The permission to post notifications is denied.");
                Report(InitializationResult.FailedToInitialize);
                break;
        }
    }

    private IEnumerator<float> AwaitAnswer(ILocalNotificationService service, NotificationPermissionRequest request, bool logAnswer)
    {
        while (request.Status == NotificationPermissionStatus.RequestPending)
            yield return RoutineScheduler.WaitForOneFrame;
        if (logAnswer)
            Logger.Debug("PermissionRequest: {0}", request.Status);
        StartPlatform(service);
    }

    private void StartPlatform(ILocalNotificationService service)
    {
        // Ready only after the result, so a tap delivered while the platform starts is reported but schedules nothing.
        Platform = new AndroidNotificationPlatform(OnNotificationClicked, OnNotificationReceived, service);
        Report(InitializationResult.Initialized);
    }

    private static void Report(InitializationResult result)
    {
        var setResult = _setResult;
        _setResult = null;
        setResult?.Invoke(result);
    }

    private static List<Notification> LoadHeld()
    {
        var store = Store;
        if (!store.Has(ScheduledNotificationsKey))
            return [];
        if (store.storedValues[ScheduledNotificationsKey] is List<Notification> stored)
            return [.. stored.Where(notification => notification is not null)];
        Instance.Logger.Error("The stored scheduled notifications cannot be read; the list starts empty.");
        return [];
    }

    private static void SendTappedEvent(string data)
    {
        var eventData = Notification.NotificationEventData.Parse(data, out var skipped);
        if (eventData is null || string.IsNullOrEmpty(eventData.Name))
            return;
        var logger = Instance.Logger;
        foreach (var parameter in skipped)
            logger.Warning("Parameter " + parameter + " of " + eventData.Name + " is not a plain value and is not sent.");
        var name = eventData.Name;
        if (Quillan.Config?.events is { } events && events.TryGetValue(name, out var entry) && entry is not null)
            Send<IAdjustAnalyticsService>(eventData);
        else
            logger.Error(name + " doesn't exist in QuillanEvents.");
        Send<IFirebaseAnalyticsService>(eventData);
        Send<IUnityAnalyticsService>(eventData);
    }

    private static void Send<TService>(Notification.NotificationEventData eventData) where TService : class, IAnalyticsService
    {
        if (Quillan.Service<TService>() is not { } service)
            throw new InvalidOperationException(typeof(TService).Name + " is not registered to Quillan; " + eventData.Name + " is not sent.");
        service.SendCustom(QuillanUtility.GetToken<TService>(eventData.Name) ?? eventData.Name, eventData.Parameters);
    }
}
