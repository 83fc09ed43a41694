/*
 * Checks the simulated notification centre on its own, with the test clock in place of real time.
 * A restart of the app is played by building another SimulatedNotificationCentre, which picks up
 * the schedule and the permission answer that an earlier one stored. Open builds a centre that is
 * ready to post, while tests about missing channels or permissions call the constructor directly.
 * At supplies content due on 1 March 2026.
 */
using DorizoObjects.Tests.Foundation;
using Platform.Sdk.Notifications;

namespace DorizoObjects.Tests.Notifications;

public sealed class SimulatedNotificationCentreTests : FoundationTest
{
    private const string Channel = "app_notifications";

    [Fact]
    public void the_schedule_outlives_the_process_and_what_fell_due_meanwhile_is_listed_at_the_next_start()
    {
        var first = Open();
        // Three cases: a one-off due at 10:00, a daily one due at 20:00, and a one-off due at
        // 20:00 the next day.
        first.SendWithExplicitId(At(10, "soon"), Channel, 1);
        first.SendWithExplicitId(At(20, "later") with { RepeatInterval = TimeSpan.FromDays(1) }, Channel, 2);
        first.SendWithExplicitId(At(20, "tomorrow") with { FireTime = new DateTime(2026, 3, 2, 20, 0, 0) }, Channel, 3);

        // Twelve hours take the clock past 20:00 on 1 March but not as far as 20:00 on 2 March, so
        // the first two fall due while no centre is updated.
        Clock.Advance(TimeSpan.FromHours(12));
        var second = Open();

        Assert.Equal(
            [(1, NotificationStatus.Delivered), (2, NotificationStatus.Scheduled), (3, NotificationStatus.Scheduled)],
            second.Posted.Select(posted => (posted.Id, posted.Status)));
        // The missed daily notification moves on by its interval, from 20:00 on 1 March to 20:00
        // on 2 March, and so stays Scheduled. The occurrence that was missed is still logged.
        Assert.Equal(new DateTime(2026, 3, 2, 20, 0, 0), second.Posted.Single(posted => posted.Id == 2).Content.FireTime);
        Assert.Contains("Notifications: notification 1 \"soon\" fell due at 2026-03-01 10:00:00 while the game was closed.", Lines);
        Assert.Contains("Notifications: notification 2 \"later\" fell due at 2026-03-01 20:00:00 while the game was closed.", Lines);
    }

    [Fact]
    public void opening_the_app_from_a_notification_sets_the_last_intent_and_an_unknown_id_is_only_logged()
    {
        var first = Open();
        first.SendWithExplicitId(At(10, "soon") with { IntentData = "{\"Name\":\"x\"}" }, Channel, 4);
        Clock.Advance(TimeSpan.FromHours(2));

        var opened = Open(new NotificationCentreSettings { OpenedFromId = 4 });
        Assert.Equal((4, "{\"Name\":\"x\"}"), (opened.LastNotificationIntent!.Id, opened.LastNotificationIntent.IntentData));
        // Opening the app from a notification also takes it off the posted list.
        Assert.Empty(opened.Posted);

        var unknown = Open(new NotificationCentreSettings { OpenedFromId = 77 });
        Assert.Null(unknown.LastNotificationIntent);
        Assert.Contains("Notifications: the app cannot be opened from notification 77: the centre holds none with that id.", Lines);
    }

    [Fact]
    public void a_schedule_file_that_cannot_be_read_is_kept_aside_and_the_centre_starts_empty()
    {
        // This centre only supplies the path. The folder may not exist yet because nothing has
        // been posted.
        var path = Open().FilePath;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, "{ not json");

        var centre = Open();

        Assert.Empty(centre.Posted);
        // The unreadable text survives unchanged under the added suffix, so starting empty does
        // not destroy it.
        Assert.Equal("{ not json", File.ReadAllText(path + ".corrupt"));
        Assert.Contains(Lines, line => line.StartsWith("Notifications: the schedule file", StringComparison.Ordinal));
    }

    [Fact]
    public void a_notification_on_a_channel_that_was_not_registered_is_not_posted()
    {
        // Open is avoided here because it would register a channel.
        var centre = new SimulatedNotificationCentre();

        centre.SendWithExplicitId(At(10, "lost"), "nowhere", 1);

        Assert.Empty(centre.Posted);
        Assert.Equal(NotificationStatus.Unavailable, centre.GetStatus(1));
    }

    [Fact]
    public void the_permission_answer_is_kept_for_the_next_run_unless_a_setting_names_one()
    {
        var centre = new SimulatedNotificationCentre(new NotificationCentreSettings { RequestAnswer = NotificationPermissionStatus.Denied });
        var request = centre.RequestPermission();
        Assert.Equal(NotificationPermissionStatus.RequestPending, centre.PermissionStatus);

        // The answer arrives only with Update; until then the centre reports RequestPending.
        centre.Update();

        Assert.Equal(NotificationPermissionStatus.Denied, request.Status);
        Assert.Equal(NotificationPermissionStatus.Denied, new SimulatedNotificationCentre().PermissionStatus);
        // A named Permission wins over the stored Denied, whereas the centre built without
        // settings above reads the stored answer.
        Assert.Equal(NotificationPermissionStatus.Allowed,
            new SimulatedNotificationCentre(new NotificationCentreSettings { Permission = NotificationPermissionStatus.Allowed }).PermissionStatus);
    }

    private static LocalNotification At(int hour, string title) => new() { Title = title, FireTime = new DateTime(2026, 3, 1, hour, 0, 0) };

    private static SimulatedNotificationCentre Open(NotificationCentreSettings? settings = null)
    {
        var centre = new SimulatedNotificationCentre(settings);
        // Registered again on every centre, since a post to an unregistered channel is dropped.
        centre.RegisterChannel(new NotificationChannel { Id = Channel, Name = "App" });
        centre.Initialize();
        return centre;
    }
}
