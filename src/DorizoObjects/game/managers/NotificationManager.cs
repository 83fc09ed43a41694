using KelvoraGames.Framework;
using KelvoraGames.Managers;
using KelvoraGames.WrennaModule;

namespace KelvoraGames.DorizoObjects.Managers;

/// <summary>
/// Plans the reminder notifications when the application loses focus and cancels them when it comes back. The first
/// session lays the whole plan (id 0 two hours later when that falls inside the day, ids 1 to 6 on days 1 to 6 at
/// 20:00, ids 7 to 14 on days 7 to 14 at 20:00) and cancels it on return; sessions on days 1 to 6 leave it alone;
/// from day 7 on each session lays ids 7 to 14 again from its own day. Times are the device's local wall time.
/// </summary>
public sealed class NotificationManager : SingletonBehaviour<NotificationManager>
{
    public const int ShortReminderId = 0;
    public const int LastDayReminderId = 6;
    public const int FirstDailyReminderId = 7;
    public const int LastDailyReminderId = 14;
    public const string SmallIcon = "icon_0";
    public const string LargeIcon = "icon_1";

    /// <summary>The switch of ids 7 to 14 in the settings' per-id switches.</summary>
    private const int DailyRemindersSwitch = 7;

    private RemoteConfigManager? remoteConfigManager;

    /// <summary>Cancels the reminders whose switch is off.</summary>
    public void Initialize()
    {
        remoteConfigManager = RemoteConfigManager.Instance!;
        for (var id = ShortReminderId; id <= LastDayReminderId; id++)
        {
            if (!remoteConfigManager.IsNotificationEnabled(id))
                Wrenna.CancelNotification(id);
        }
        if (!remoteConfigManager.IsNotificationEnabled(DailyRemindersSwitch))
            CancelRange(FirstDailyReminderId, LastDailyReminderId);
    }

    /// <summary>Lays ids 7 to 14 from today + 7 days to today + 14 days at 20:00, their texts rotating with <paramref name="day"/>.</summary>
    public void SetDailyNotifications(int day)
    {
        var settings = remoteConfigManager;
        if (settings is null || !settings.IsNotificationEnabled(DailyRemindersSwitch))
            return;
        var today = DateTimeUtility.Now.Date;
        for (var id = FirstDailyReminderId; id <= LastDailyReminderId; id++)
            Schedule(settings, id, (day + id) % 6 + 1, today.AddDays(id).AddHours(20));
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (remoteConfigManager is not { } settings || ProfileManager.Instance is not { } profile)
            return;
        var day = TimeUtil.GetTotalDaysPastSince(profile.FirstSessionDayTimestamp);
        var first = LevelManager.IsFirstSession;
        if (hasFocus)
        {
            if (first)
                CancelRange(ShortReminderId, LastDailyReminderId);
            else if (day >= 7)
                CancelRange(FirstDailyReminderId, LastDailyReminderId);
            return;
        }
        if (first)
            PlanFirstSession(settings, profile, day);
        else if (day >= 7)
            SetDailyNotifications(day);
    }

    private void PlanFirstSession(RemoteConfigManager settings, ProfileManager profile, int day)
    {
        var now = DateTimeUtility.Now;
        var today = now.Date;
        profile.FirstSessionDayTimestamp = TimeUtil.GetTimeStampOf(today);
        if (settings.IsNotificationEnabled(ShortReminderId))
        {
            var soon = now.AddHours(2);
            if (soon > soon.Date.AddHours(7) && soon < soon.Date.AddHours(22))
                Schedule(settings, ShortReminderId, ShortReminderId, soon);
        }
        for (var id = 1; id <= LastDayReminderId; id++)
        {
            if (settings.IsNotificationEnabled(id))
                Schedule(settings, id, id, today.AddDays(id).AddHours(20));
        }
        SetDailyNotifications(day);
    }

    private static void Schedule(RemoteConfigManager settings, int id, int entry, DateTime deliveryDate) =>
        Wrenna.ScheduleNotification(new Notification
        {
            Id = id,
            Title = settings.GetNotificationTitle(entry),
            Body = settings.GetNotificationText(entry),
            SmallIcon = SmallIcon,
            LargeIcon = LargeIcon,
            DeliveryDate = deliveryDate,
        }, overrideIfAlreadyExists: true);

    private static void CancelRange(int firstId, int lastId)
    {
        for (var id = firstId; id <= lastId; id++)
            Wrenna.CancelNotification(id);
    }
}
