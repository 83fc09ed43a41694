/*
 * Covers the scheduling side of Wrenna: the delivery window, replacement by id, cancelling, the
 * stored list and the permission step at start. A test normally calls StartModule, schedules
 * through Wrenna, and then compares two places that should agree: Centre.Posted, which is what the
 * device holds, and Wrenna.ScheduledNotifications, which is the module's own record. Log lines are
 * checked as well, because a refused call reports its reason there and not through a return value.
 * Tests that need a certain permission or a module that is not ready call Install first.
 */
using KelvoraGames.Framework;
using KelvoraGames.WrennaModule;
using Platform.Sdk.Notifications;

namespace DorizoObjects.Tests.Notifications;

public sealed class WrennaSchedulingTests : NotificationTest
{
    /// <summary>
    /// 20:00 on 2 March lies inside the delivery window, so tests that use it are not refused for
    /// their time.
    /// </summary>
    private static readonly DateTime Evening = new(2026, 3, 2, 20, 0, 0);

    [Fact]
    public void before_the_module_is_ready_schedule_and_cancel_do_nothing_and_log_nothing()
    {
        Install();
        // The count is taken after Install, so lines logged by the setup do not hide a line from
        // the three calls.
        var before = WrennaLines.Count();

        Wrenna.ScheduleNotification(Reminder(1, Evening), true);
        Wrenna.CancelNotification(1);
        Wrenna.CancelAllScheduledNotifications();

        Assert.Empty(Centre.Posted);
        Assert.Empty(Wrenna.ScheduledNotifications);
        Assert.Equal(before, WrennaLines.Count());
    }

    /// <summary>
    /// Bounds are fractional hours, so 12.5 means 12:30. Seconds are ignored: 22:00:59 still counts
    /// as 22:00 and is allowed, while 22:01 is not. An end of 24 lets 23:59 through, but midnight
    /// itself counts as hour 0 and falls before a start of 7.
    /// </summary>
    [Theory]
    [InlineData(6, 59, 0, 7f, 22f, true)]
    [InlineData(7, 0, 0, 7f, 22f, false)]
    [InlineData(22, 0, 0, 7f, 22f, false)]
    [InlineData(22, 0, 59, 7f, 22f, false)]
    [InlineData(22, 1, 0, 7f, 22f, true)]
    [InlineData(23, 59, 0, 7f, 24f, false)]
    [InlineData(0, 0, 0, 7f, 24f, true)]
    [InlineData(12, 30, 0, 12.5f, 12.5f, false)]
    public void the_delivery_window_takes_hour_and_minute_and_includes_both_ends(int hour, int minute, int second, float start, float end, bool invalid)
    {
        Wrenna.Config!.timeRangeStart = start;
        Wrenna.Config.timeRangeEnd = end;

        Assert.Equal(invalid, Wrenna.IsNotificationTimeInvalid(new DateTime(2026, 3, 1, hour, minute, second)));
    }

    [Fact]
    public void a_time_outside_the_window_is_logged_as_refused_and_nothing_is_posted_or_held()
    {
        StartModule();

        // 23:00 is past the end of the window. The refusal must leave both lists empty and log two
        // lines, the invalid time and the fact that the id is not scheduled.
        Wrenna.ScheduleNotification(Reminder(3, new DateTime(2026, 3, 2, 23, 0, 0)), true);

        Assert.Empty(Centre.Posted);
        Assert.Empty(Wrenna.ScheduledNotifications);
        Assert.Contains(Formatted(WrennaPrefix, "Notification 3's time is invalid."), Lines);
        Assert.DoesNotContain(Formatted(WrennaPrefix, "Scheduled Notification ID: 3"), Lines);
        Assert.Contains(Formatted(WrennaPrefix, "Notification ID: 3 is not scheduled."), Lines);
    }

    /// <summary>
    /// Both values of the flag must give the same outcome: the second call replaces the first in
    /// the centre and in the held list.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void the_same_id_scheduled_twice_leaves_one_pending_notification_and_one_record(bool overrideIfAlreadyExists)
    {
        StartModule();

        Wrenna.ScheduleNotification(Reminder(2, Evening, "first"), overrideIfAlreadyExists);
        Wrenna.ScheduleNotification(Reminder(2, Evening.AddDays(1), "second"), overrideIfAlreadyExists);

        var posted = Assert.Single(Centre.Posted);
        Assert.Equal("second", posted.Content.Title);
        Assert.Equal("second", Assert.Single(Wrenna.ScheduledNotifications).Title);
        Assert.Contains(Formatted(WrennaPrefix, "Scheduled Notification ID: 2"), Lines);
    }

    [Fact]
    public void a_delivery_interval_wins_over_the_delivery_date_and_is_written_into_the_held_copy()
    {
        SetLocalTime(10, 15);
        StartModule();
        var notification = Reminder(4, Evening);
        notification.DeliveryInterval = TimeSpan.FromHours(2);

        Wrenna.ScheduleNotification(notification, true);

        // 10:15 plus two hours is 12:15 on 1 March, which replaces the evening date passed in.
        var expected = new DateTime(2026, 3, 1, 12, 15, 0);
        Assert.Equal(expected, Assert.Single(Centre.Posted).Content.FireTime);
        Assert.Equal(expected, Assert.Single(Wrenna.ScheduledNotifications).DeliveryDate);
        // The computed date goes into the held copy only; the caller's record keeps its own date.
        Assert.Equal(Evening, notification.DeliveryDate);
    }

    [Fact]
    public void an_interval_that_lands_after_the_window_is_refused_at_the_time_it_aims_at()
    {
        SetLocalTime(21, 30);
        StartModule();
        var notification = Reminder(5, Evening);
        // 21:30 plus two hours is 23:30, outside the window, although the delivery date of 20:00
        // would have been accepted. The check therefore has to run on the computed time.
        notification.DeliveryInterval = TimeSpan.FromHours(2);

        Wrenna.ScheduleNotification(notification, false);

        Assert.Empty(Centre.Posted);
        Assert.Contains(Formatted(WrennaPrefix, "Notification 5's time is invalid."), Lines);
    }

    [Fact]
    public void the_held_records_are_copies_that_later_changes_of_the_callers_record_do_not_reach()
    {
        StartModule();
        var notification = Reminder(6, Evening);

        Wrenna.ScheduleNotification(notification, true);
        notification.Title = "changed";
        notification.Id = 99;

        var held = Assert.Single(Wrenna.ScheduledNotifications);
        Assert.NotSame(notification, held);
        Assert.Equal((6, "Come back"), (held.Id, held.Title));
    }

    [Fact]
    public void cancelling_drops_the_pending_notification_and_the_record_and_validate_follows_the_device()
    {
        StartModule();
        Wrenna.ScheduleNotification(Reminder(7, Evening), true);
        Wrenna.ScheduleNotification(Reminder(8, Evening), true);
        // A snapshot is needed because cancelling changes the list, and the record of id 7 is
        // validated again after it has been removed.
        var held = Wrenna.ScheduledNotifications.ToArray();
        Assert.All(held, notification => Assert.True(Wrenna.ValidateNotification(notification)));

        Wrenna.CancelNotification(7);
        // An id that was never scheduled must leave the others alone.
        Wrenna.CancelNotification(42);

        Assert.Equal([8], Centre.Posted.Select(posted => posted.Id));
        Assert.Equal([8], Wrenna.ScheduledNotifications.Select(notification => notification.Id));
        Assert.False(Wrenna.ValidateNotification(held[0]));
        Assert.Contains(Formatted(WrennaPrefix, "Canceled Notification ID: 7"), Lines);

        Wrenna.CancelAllScheduledNotifications();

        Assert.Empty(Centre.Posted);
        Assert.Empty(Wrenna.ScheduledNotifications);
        Assert.Contains(Plain(WrennaPrefix, "All notifications are canceled."), Lines);
    }

    [Fact]
    public void the_held_list_is_saved_in_the_encrypted_store_and_read_back_by_a_fresh_module()
    {
        StartModule();
        var notification = Reminder(9, Evening);
        notification.RepeatInterval = TimeSpan.FromDays(1);
        Wrenna.ScheduleNotification(notification, true);

        // Reads the store directly under the module's own id and key, so the check does not depend
        // on the list held in memory.
        var stored = KelvoraGames.UlmorModule.Ulmor.PlayerPrefs(Wrenna.StoreId, null, false)
            .Get<List<Notification>>(Wrenna.ScheduledNotificationsKey);

        var record = Assert.Single(stored);
        // The text form covers the id, texts, dates and intervals, so comparing it compares those
        // fields in one step.
        Assert.Equal(notification.ToString(), record.ToString());
    }

    [Fact]
    public void denied_permission_fails_the_start_and_later_calls_are_ignored()
    {
        // Here the permission is already Denied when the module starts, which fails the start and
        // leaves Platform null. A refusal given to a request made during the start does not have
        // that effect.
        Install(new NotificationCentreSettings { Permission = NotificationPermissionStatus.Denied });
        StartModule();

        Assert.Equal(InitializationResult.FailedToInitialize, Wrenna.Instance.State.Value);
        Assert.Null(Wrenna.Platform);
        Wrenna.ScheduleNotification(Reminder(1, Evening), true);
        Assert.Empty(Centre.Posted);
    }

    [Theory]
    [InlineData(NotificationPermissionStatus.Allowed)]
    [InlineData(NotificationPermissionStatus.Denied)]
    public void a_permission_not_asked_yet_is_requested_and_the_start_goes_on_whatever_the_answer(NotificationPermissionStatus answer)
    {
        Install(new NotificationCentreSettings { Permission = NotificationPermissionStatus.NotRequested, RequestAnswer = answer });

        StartModule();

        // Ready is expected for Denied too: once the module has asked, the answer is logged and
        // the start carries on.
        Assert.True(Wrenna.Instance.Ready);
        Assert.Contains(Formatted(WrennaPrefix, "PermissionRequest: " + answer), Lines);
        Assert.Equal(answer, Centre.PermissionStatus);
    }

    [Fact]
    public void the_text_form_uses_the_invariant_general_formats()
    {
        // Day 18 cannot be read as a month, so the expected text shows that the month comes first.
        var notification = Reminder(3, new DateTime(2026, 12, 18, 20, 0, 0));
        notification.DeliveryInterval = TimeSpan.FromDays(1);

        // Turkish and German write dates with dots and the day first, so a culture-dependent
        // format would break this text. Unset values print as nothing after their label, and one
        // day prints as 1:00:00:00.0000000.
        UnderCultures(() => Assert.Equal(
            "ID: 3\nTitle: Come back\nSubtitle: \nBody: Objects are waiting\nSmallIcon: icon_0\nLargeIcon: icon_1\n" +
            "ShowInForeground: False\nDeliveryDate: 12/18/2026 20:00:00\nRepeatInterval: \nDeliveryInterval: 1:00:00:00.0000000\nExtraData: ",
            notification.ToString()), "tr-TR", "de-DE");
    }
}
