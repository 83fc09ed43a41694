/*
 * Checks which reminders are scheduled and cancelled as the app loses and regains focus, and for
 * which local times. Start brings up the settings, consent, Zephyrin and Wrenna before the
 * notification manager, with a simulated notification centre in place of the device's. Tests then
 * change focus and compare the ids held by Wrenna, and in places the notifications that reached
 * the centre. Id 0 is the reminder two hours after leaving, and ids 1 to 14 fall at 20:00 that
 * many days ahead. StartLaterSession backdates the first session so that the rules for later days
 * can be reached.
 */
using DorizoObjects.Tests.Profile;
using KelvoraGames.DataUsageConsentModule;
using KelvoraGames.Diagnostics;
using KelvoraGames.DorizoObjects.Managers;
using KelvoraGames.GameUtilities;
using KelvoraGames.Managers;
using KelvoraGames.WrennaModule;
using KelvoraGames.ZephyrinModule;
using Platform.Sdk.Geolocation;
using Platform.Sdk.Notifications;
using Platform.Timing;

namespace DorizoObjects.Tests.Notifications;

public sealed class NotificationManagerTests : GameDataTest
{
    private static readonly int[] AllIds = [.. Enumerable.Range(0, 15)];

    private SimulatedNotificationCentre _centre = null!;

    private static NotificationManager Manager => NotificationManager.Instance!;

    /// <summary>
    /// Sorted by id, so comparisons do not depend on the order in which reminders were scheduled.
    /// </summary>
    private static IEnumerable<int> HeldIds => Wrenna.ScheduledNotifications.Select(notification => notification.Id).Order();

    [Fact]
    public void the_first_session_lays_the_whole_plan_at_focus_loss_and_cancels_it_at_focus_return()
    {
        Start(at: new DateTime(2026, 3, 1, 9, 0, 0));

        Focus(false);

        Assert.Equal(AllIds, HeldIds);
        Assert.Equal(AllIds, _centre.Posted.Select(posted => posted.Id).Order());
        var held = Wrenna.ScheduledNotifications.ToDictionary(notification => notification.Id);
        // Leaving at 09:00 puts id 0 at 11:00 the same day. The daily ones add their id to the
        // date: 1 March plus 3 days is 4 March, and plus 14 is 15 March.
        Assert.Equal(new DateTime(2026, 3, 1, 11, 0, 0), held[0].DeliveryDate);
        Assert.Equal(new DateTime(2026, 3, 4, 20, 0, 0), held[3].DeliveryDate);
        Assert.Equal(new DateTime(2026, 3, 15, 20, 0, 0), held[14].DeliveryDate);
        Assert.Equal(Settings.GetNotificationTitle(3), held[3].Title);
        // The first plan counts its days from 1970-01-01: no first-session date was stored when it was taken.
        var day = (int)(new DateTime(2026, 3, 1, 9, 0, 0) - DateTime.UnixEpoch).TotalDays;
        // The texts rotate through entries 1 to 6. Here day is 20513, so id 7 gives 20520 mod 6 +
        // 1 = 1 and id 12 gives 20525 mod 6 + 1 = 6.
        Assert.Equal(Settings.GetNotificationText((day + 7) % 6 + 1), held[7].Body);
        Assert.Equal(Settings.GetNotificationText((day + 12) % 6 + 1), held[12].Body);
        Assert.All(held.Values, notification => Assert.Equal(("icon_0", "icon_1"), (notification.SmallIcon, notification.LargeIcon)));
        // The stored stamp is midnight of the first day and not the moment of the session, so
        // later day counts run by calendar date.
        Assert.Equal(TimeUtil.GetTimeStampOf(new DateTime(2026, 3, 1)), ProfileManager.Instance!.FirstSessionDayTimestamp);

        Focus(true);

        Assert.Empty(Wrenna.ScheduledNotifications);
        Assert.Empty(_centre.Posted);
    }

    /// <summary>
    /// The hour that matters is the delivery time, two hours after the given one. 19:59:59 gives
    /// 21:59:59 and is laid, while 20:00:00 gives exactly 22:00 and is not. In the same way
    /// 05:00:01 passes and 05:00:00 lands on 07:00 and is refused, and 23:30 ends up at 01:30.
    /// </summary>
    [Theory]
    [InlineData(19, 59, 59, true)]
    [InlineData(20, 0, 0, false)]
    [InlineData(5, 0, 1, true)]
    [InlineData(5, 0, 0, false)]
    [InlineData(23, 30, 0, false)]
    public void the_two_hour_reminder_is_laid_only_strictly_inside_seven_to_twenty_two(int hour, int minute, int second, bool laid)
    {
        Start(at: new DateTime(2026, 3, 5, hour, minute, second));
        // Opens the configured range to the whole day, so that it cannot be what holds the
        // reminder back.
        Wrenna.Config!.timeRangeStart = 0f;
        Wrenna.Config.timeRangeEnd = 24f;

        Focus(false);

        Assert.Equal(laid, HeldIds.Contains(0));
        // The daily reminders are laid in each of these cases, whatever happens to id 0.
        Assert.Equal(14, HeldIds.Count(id => id > 0));
    }

    [Fact]
    public void switches_that_are_off_keep_their_ids_out_of_the_plan_and_cancel_them_at_start()
    {
        // Written before Start, which brings up the settings. The D3 switch removes id 3, and the
        // PlusD7 switch removes the whole group from 7 to 14.
        WriteGameConfig(new() { ["notificationEnabledD3"] = false, ["notificationEnabledPlusD7"] = false });
        Start(at: new DateTime(2026, 3, 1, 9, 0, 0));
        Focus(false);

        Assert.Equal([0, 1, 2, 4, 5, 6], HeldIds);
    }

    [Fact]
    public void a_later_session_on_day_three_leaves_every_reminder_in_place_on_both_focus_changes()
    {
        // From 26 February to 1 March is three days, which is below the seventh day from which a
        // return cancels the later group.
        StartLaterSession(firstSession: new DateTime(2026, 2, 26), now: new DateTime(2026, 3, 1, 9, 0, 0));
        Manager.SetDailyNotifications(0);
        // Id 2 is put in by hand, as a reminder left from an earlier day would be. Neither focus
        // change may remove it or ids 7 to 14.
        Wrenna.ScheduleNotification(new Notification { Id = 2, Title = "t", DeliveryDate = new DateTime(2026, 3, 1, 20, 0, 0) }, true);

        Focus(false);
        Focus(true);

        Assert.Equal([2, 7, 8, 9, 10, 11, 12, 13, 14], HeldIds);
    }

    [Fact]
    public void from_day_seven_on_a_return_cancels_seven_to_fourteen_and_leaving_lays_them_again_from_today()
    {
        StartLaterSession(firstSession: new DateTime(2026, 2, 20), now: new DateTime(2026, 3, 1, 9, 0, 0));
        // Id 6 lies just below the group from 7 to 14, so it shows that the cancellation on return
        // stops at that border.
        Wrenna.ScheduleNotification(new Notification { Id = 6, Title = "t", DeliveryDate = new DateTime(2026, 3, 1, 20, 0, 0) }, true);
        Manager.SetDailyNotifications(0);

        Focus(false);
        Focus(true);
        Assert.Equal([6], HeldIds);

        Focus(false);
        Assert.Equal([6, 7, 8, 9, 10, 11, 12, 13, 14], HeldIds);
        var seven = Wrenna.ScheduledNotifications.Single(notification => notification.Id == 7);
        // Day 9: today + 7 days, entry (9 + 7) mod 6 + 1 = 5.
        Assert.Equal(new DateTime(2026, 3, 8, 20, 0, 0), seven.DeliveryDate);
        Assert.Equal(Settings.GetNotificationTitle(5), seven.Title);
    }

    [Fact]
    public void across_a_daylight_saving_change_the_reminders_keep_twenty_o_clock_local_time()
    {
        var zone = TimeZoneInfo.FindSystemTimeZoneById("Europe/Berlin");
        Clock.SetLocalTimeZone(zone);
        // 28 March 2026, 09:00 in Berlin (winter time); clocks go forward on 29 March.
        Start(utc: new DateTimeOffset(2026, 3, 28, 8, 0, 0, TimeSpan.Zero));

        Focus(false);

        var held = Wrenna.ScheduledNotifications.ToDictionary(notification => notification.Id);
        // The start is 09:00 local time in Berlin, so the dates held are local as well and not the
        // UTC hours of the clock.
        Assert.Equal(new DateTime(2026, 3, 28, 11, 0, 0), held[0].DeliveryDate);
        Assert.Equal(new DateTime(2026, 3, 29, 20, 0, 0), held[1].DeliveryDate);

        // 29 March 19:59 summer time is 17:59 UTC; a minute later the reminder of day 1 is due.
        Clock.SetUtcNow(new DateTimeOffset(2026, 3, 29, 17, 59, 0, TimeSpan.Zero));
        _centre.Update();
        Assert.Equal(NotificationStatus.Scheduled, _centre.GetStatus(1));
        Clock.SetUtcNow(new DateTimeOffset(2026, 3, 29, 18, 0, 0, TimeSpan.Zero));
        _centre.Update();
        // Due at 18:00 UTC because Berlin is two hours ahead by then. With the winter offset,
        // 20:00 would be 19:00 UTC and the status would still be Scheduled.
        Assert.Equal(NotificationStatus.Delivered, _centre.GetStatus(1));
    }

    /// <summary>
    /// Runs a normal start, then turns it into a later session. The flag and the stamp are set
    /// last, so they replace what start-up left behind. PlayerData is touched only after its
    /// manager has initialised and one step has run.
    /// </summary>
    private void StartLaterSession(DateTime firstSession, DateTime now)
    {
        Start(at: now);
        PlayerDataManager.Instance.Initialize();
        Step();
        PlayerData.FirstSession = false;
        ProfileManager.Instance!.FirstSessionDayTimestamp = TimeUtil.GetTimeStampOf(firstSession);
    }

    /// <summary>
    /// Steps once after the change, so work that waits for the next frame is done before a test
    /// looks at the result.
    /// </summary>
    private static void Focus(bool hasFocus)
    {
        AppLifecycle.SetFocus(hasFocus);
        Step();
    }

    /// <summary>
    /// Takes either a local time, read as if the zone had no offset, or an exact UTC instant, which
    /// wins if both are given. With neither, reading the missing value throws. A test with another
    /// time zone must therefore pass utc.
    /// </summary>
    private void Start(DateTime? at = null, DateTimeOffset? utc = null)
    {
        // The clock is set first, so whatever is started below already sees the test's time.
        Clock.SetUtcNow(utc ?? new DateTimeOffset(at!.Value, TimeSpan.Zero));
        StartSettings();
        Wrenna.Config!.LogFlags = LogFlags.All;
        SimulatedGeolocationService.Install();
        InternetConnectionManager.Inject();
        DataUsageConsentManager.UserConsent = UserResponse.Yes;
        _centre = new SimulatedNotificationCentre(new NotificationCentreSettings { Permission = NotificationPermissionStatus.Allowed });
        // Set before Wrenna initialises, so Wrenna comes up with the simulated centre. The
        // permission is already allowed, and consent was given above.
        Wrenna.NotificationService = _centre;
        DataUsageConsentManager.Instance.Initialize();
        Step();
        Zephyrin.Instance.Initialize();
        Wrenna.Instance.Initialize();
        Step();
        // Stops here if Wrenna did not come up, before the manager that schedules through it is
        // initialised.
        Assert.True(Wrenna.Instance.Ready);
        Manager.Initialize();
        Step();
    }
}
