/*
 * Follows a notification from the centre to Wrenna's click and receive events, and from a click on
 * to the analytics services. PostAndDeliver puts a delivered notification in a centre, Centre.Tap
 * or OpenedFromId plays the user's tap, and changes of PauseStateManager.Paused make the module
 * look at the last intent again. The lists filled by the constructor show how often each event
 * fired, and RecordingAnalytics shows which services were called.
 */
using KelvoraGames.Managers;
using KelvoraGames.QuillanModule;
using KelvoraGames.WrennaModule;
using Platform.Sdk.Notifications;

namespace DorizoObjects.Tests.Notifications;

public sealed class WrennaTapTests : NotificationTest
{
    /// <summary>
    /// Holds an integer, a string, a fraction and a nested object; the first three can be sent as
    /// parameters, the nested one cannot.
    /// </summary>
    private const string EventData = """{"Name":"notification_open","Parameters":{"day":3,"source":"reminder","ratio":0.5,"nested":{"a":1}}}""";

    private readonly List<(int Id, string Data)> _clicks = [];
    private readonly List<(int Id, string Data)> _received = [];

    public WrennaTapTests()
    {
        // Subscribed before any test starts the module, because the notification that opened the
        // app is reported during the start.
        Wrenna.NotificationClicked += (id, data) => _clicks.Add((id, data));
        Wrenna.NotificationReceived += (id, data) => _received.Add((id, data));
    }

    [Fact]
    public void the_notification_that_opened_the_app_is_reported_once_across_pause_changes_and_a_new_tap_again()
    {
        // Must come before Install: the centre built there can only be opened from id 1 if that
        // notification is already in the stored schedule.
        PostAndDeliver(1, "");
        Install(new NotificationCentreSettings { Permission = NotificationPermissionStatus.Allowed, OpenedFromId = 1 });
        var analytics = new RecordingAnalytics().Register();

        StartModule();
        // Leaving and returning must not report id 1 a second time, though it is still the last
        // intent.
        PauseStateManager.Paused.Value = true;
        PauseStateManager.Paused.Value = false;
        PauseStateManager.Paused.Value = true;

        Assert.Equal([(1, "")], _clicks);
        // Empty data carries no event, so the click is reported but nothing goes to analytics.
        Assert.Empty(analytics.Calls);

        PostAndDeliver(2, "");
        Assert.True(Centre.Tap(2));
        // The game was left paused above, so this plays the return to the app after a tap made in
        // the background.
        PauseStateManager.Paused.Value = false;

        Assert.Equal([(1, ""), (2, "")], _clicks);
        Assert.Contains(Formatted(WrennaPrefix, "OnNotificationClicked ID: 2; Data: "), Lines);
    }

    [Fact]
    public void a_tap_whose_event_is_in_the_table_is_sent_once_to_attribution_and_app_analytics_with_its_plain_parameters()
    {
        // The two names differ on purpose: attribution is sent the token abc123, app analytics the
        // event name.
        Config.events["notification_open"] = new AnalyticsEvent { token = "notification_open", _adjustToken = "abc123" };
        var analytics = new RecordingAnalytics().Register();
        StartModule();
        PostAndDeliver(3, EventData);

        Centre.Tap(3);
        // The tap has already been handled, so this pause and return must not send the event
        // again.
        PauseStateManager.Paused.Value = true;
        PauseStateManager.Paused.Value = false;

        Assert.Equal(["IAdjustAnalyticsService SendCustom abc123", "IFirebaseAnalyticsService SendCustom notification_open"],
            analytics.Calls.Select(call => $"{call.Service} {call.Operation} {call.EventName}"));
        var parameters = analytics.Calls[0].Parameters!;
        // The JSON number 3 arrives as a long, hence 3L, and the nested object is left out with a
        // log line.
        Assert.Equal(new Dictionary<string, object> { ["day"] = 3L, ["source"] = "reminder", ["ratio"] = 0.5 }, parameters);
        Assert.Contains(Plain(WrennaPrefix, "Parameter nested of notification_open is not a plain value and is not sent."), Lines);
        // No engine analytics service is registered here: the failure ends the handling with an error.
        Assert.Contains(Errors, line => line.Contains("IUnityAnalyticsService is not registered", StringComparison.Ordinal));
    }

    [Fact]
    public void an_event_missing_from_the_table_is_logged_and_still_sent_to_app_analytics()
    {
        var analytics = new RecordingAnalytics().Register();
        StartModule();
        PostAndDeliver(4, EventData);

        Centre.Tap(4);

        Assert.Contains(Plain(WrennaPrefix, "notification_open doesn't exist in QuillanEvents."), Lines);
        // Without a table entry there is no attribution token, so only app analytics is called.
        Assert.Equal(["IFirebaseAnalyticsService"], analytics.Calls.Select(call => call.Service));
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    [InlineData("""{"Name":5}""")]
    [InlineData("""{"Name":"x","Parameters":[1]}""")]
    public void extra_data_that_is_no_event_is_logged_after_the_click_was_reported(string data)
    {
        var analytics = new RecordingAnalytics().Register();
        StartModule();
        PostAndDeliver(5, data);

        Centre.Tap(5);

        // The click event comes before the data is parsed, so listeners receive the raw text even
        // when it is no event.
        Assert.Equal([(5, data)], _clicks);
        Assert.Empty(analytics.Calls);
        Assert.NotEmpty(Errors);
    }

    [Fact]
    public void a_notification_due_while_the_game_runs_is_received_on_the_main_thread_once()
    {
        StartModule();
        Wrenna.ScheduleNotification(Reminder(6, new DateTime(2026, 3, 1, 10, 0, 0)), true);

        Clock.Advance(TimeSpan.FromHours(1));
        Centre.Update();
        // The second Update shows that a delivered notification is not reported again.
        Centre.Update();

        Assert.Equal([(6, "")], _received);
        Assert.Equal(NotificationStatus.Delivered, Centre.GetStatus(6));
        // Delivery leaves the record in the held list; Validate turns false because the centre no
        // longer has it pending.
        Assert.False(Wrenna.ValidateNotification(Wrenna.ScheduledNotifications.Single()));
        Assert.Contains(Formatted(WrennaPrefix, "OnNotificationReceived ID: 6; Data: "), Lines);
    }

    /// <summary>A notification the centre has delivered, from a centre of its own (as in an earlier run).</summary>
    private void PostAndDeliver(int id, string data)
    {
        // A centre that the module already uses is taken first, so that a later Centre.Tap finds
        // the id; otherwise one is installed.
        var centre = Wrenna.NotificationService as SimulatedNotificationCentre ?? Install();
        centre.RegisterChannel(new NotificationChannel { Id = "c", Name = "c" });
        // Due at the current time, so the Update that follows delivers it at once.
        centre.SendWithExplicitId(new LocalNotification { Title = "t", FireTime = Clock.GetLocalNow().DateTime, IntentData = data }, "c", id);
        centre.Update();
    }
}
