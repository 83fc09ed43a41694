/*
 * Runs the full game headless through two simulated processes to check its reminder notifications.
 * Losing focus schedules ids 0 to 14 and regaining it clears them. After a second loss the host is
 * shut down and the static state reset; a new host, started five hours later, must hold the same
 * plan and show a reminder that falls due as a card that can be tapped.
 */
using KelvoraGames.DorizoObjects.App;
using KelvoraGames.WrennaModule;
using Platform.Rendering;
using Platform.Sdk.Notifications;
using Platform.Testing;

namespace DorizoObjects.Tests.App;

public sealed class NotificationStartupTests : HeadlessHostTest
{
    private static readonly int[] AllIds = [.. Enumerable.Range(0, 15)];

    [Fact]
    public void leaving_the_first_session_plans_the_reminders_which_outlive_the_process_and_a_due_one_shows_as_a_card_that_taps()
    {
        var config = Directory.CreateDirectory(Path.Combine(DataRoot, "config")).FullName;
        // The consent answer has to be on disk before the game starts, since start-up runs without
        // anyone to give it.
        File.WriteAllText(Path.Combine(config, "prefs.json"), """{ "ints": { "userConsent": 1 } }""");
        var host = StartGame();
        Assert.True(Wrenna.Instance.Ready);

        host.Window.Update(focused: false, minimized: false, closeRequested: false);
        host.Step();
        Assert.Equal(AllIds, HeldIds());
        host.Window.Update(focused: true, minimized: false, closeRequested: false);
        host.Step();
        Assert.Empty(Wrenna.ScheduledNotifications);

        host.Window.Update(focused: false, minimized: false, closeRequested: false);
        host.Step();
        host.Quit();
        host.Dispose();
        PlatformTestReset.ResetAll();

        // The next process, five hours later: the first session's plan is still laid and id 0 fell due meanwhile.
        var next = StartGame(HeadlessGameHost.DefaultStart.AddHours(5));
        var centre = (SimulatedNotificationCentre)Wrenna.NotificationService!;
        // Id 0 still counts as held although it has been delivered, so the list covers delivered
        // and waiting reminders alike.
        Assert.Equal(AllIds, HeldIds());
        Assert.Equal(NotificationStatus.Delivered, centre.GetStatus(0));
        Assert.Equal(NotificationStatus.Scheduled, centre.GetStatus(1));

        var clicked = new List<int>();
        Wrenna.NotificationClicked += (id, _) => clicked.Add(id);
        // Day 1 at 20:00: reminder 1 falls due while the game runs.
        next.StepSeconds(1f);
        next.Clock.Advance(TimeSpan.FromHours(30));
        next.StepFrames(3);
        var title = Wrenna.ScheduledNotifications.Single(notification => notification.Id == 1).Title;
        // Emoji are drawn as runs of their own, so the title's first run stands for it.
        var card = CardTitle(next, title)!.Box;

        // Press and release fall on different frames, and the frames after them let the tap reach
        // the handler and the card disappear.
        next.Input.Down(card.Center).NextFrame().Up(card.Center);
        next.StepFrames(3);

        Assert.Equal([1], clicked);
        Assert.Null(CardTitle(next, title));
    }

    /// <summary>
    /// Steps at most 1800 frames for start-up to finish and fails the test otherwise. Without a
    /// time the host starts at its default one.
    /// </summary>
    private HeadlessGameHost StartGame(DateTimeOffset? at = null)
    {
        var host = Start(new GameStartMode.FullStartup(), at);
        var finished = false;
        host.Game.StartupFinished += () => finished = true;
        Assert.True(host.StepUntil(() => finished, 60 * 30));
        return host;
    }

    /// <summary>
    /// Finds the first drawn text that the title begins with, or null when no card shows. The
    /// length limit drops short runs and the empty string, which would match any title.
    /// </summary>
    private static TextCommand? CardTitle(HeadlessGameHost host, string title) =>
        host.Draw().Commands.OfType<TextCommand>().FirstOrDefault(command => command.Text.Length > 3 && title.StartsWith(command.Text, StringComparison.Ordinal));

    private static int[] HeldIds() => [.. Wrenna.ScheduledNotifications.Select(notification => notification.Id).Order()];
}
