/*
 * Pins down which analytics events AnalyticsManager sends, to which service, with which parameters
 * and in what order. Table-driven tests name an operation as a string, Run turns it into a call on
 * the singleton, and the result is compared with recorded calls or logged errors.
 * RecordingAnalytics stands in for working services, while RegisterThrowingServices installs ones
 * that fail on use. PlayAndWinLevel replays a level's reports in the order play produces them. The
 * level numbers come from _levels, which the constructor hands to the manager before any test
 * runs.
 */
using KelvoraGames.DorizoObjects.Managers;
using KelvoraGames.QuillanModule;

namespace DorizoObjects.Tests.Analytics;

public sealed class AnalyticsManagerTests : AnalyticsTest
{
    /// <summary>
    /// The trailing space matters: this prefix is joined directly to an event name and compared
    /// with the recorded call's text.
    /// </summary>
    private const string A = "IAdjustAnalyticsService SendCustom ";
    private const string F = "IFirebaseAnalyticsService SendCustom ";
    /// <summary>
    /// The parameters as a recorded call prints them, leading space included. They have to agree
    /// with the level that FakeLevelFacts reports at the start: index 12, id 57.
    /// </summary>
    private const string Level12 = " {level_index: 12, level_id: 57}";
    private const string ManagerPrefix = nameof(AnalyticsManager);

    private readonly FakeLevelFacts _levels = new();
    private bool _winScreenOpened;

    public AnalyticsManagerTests()
    {
        Manager.Levels = _levels;
    }

    private static AnalyticsManager Manager => AnalyticsManager.Instance!;

    private IEnumerable<string> ManagerErrors =>
        Errors.Where(line => line.StartsWith("[ANALYTICSMANAGER]", StringComparison.Ordinal));

    /// <summary>
    /// Each row pairs an operation name understood by Run with the complete, ordered list of calls
    /// it must produce. The services differ on purpose in the table: a restart reaches Adjust as
    /// level12_restart without parameters, and Firebase as plain restart with them. A skip also
    /// counts as a win, so its row ends with the same two calls as SendLevelEndEvent true.
    /// </summary>
    public static TheoryData<string, string[]> Catalogue => new()
    {
        { "Initialize", [F + "AnalyticsManagerInitialized" + Level12] },
        { "SendCustomEvent", [A + "abc"] },
        { "SendCustomEventFirebase", [F + "abc" + Level12] },
        { "SendLevelStartEvent", [A + "level12_start" + Level12, "IFirebaseAnalyticsService SendLevelStart (12)"] },
        { "SendLevelEndEvent true", [A + "level12_complete" + Level12, "IFirebaseAnalyticsService SendLevelEnd (12, True)"] },
        { "SendLevelEndEvent false", [A + "level12_fail" + Level12, "IFirebaseAnalyticsService SendLevelEnd (12, False)"] },
        { "SendRestartEvent", [A + "level12_restart", F + "restart" + Level12] },
        { "SendSkipLevelEvent", [A + "level12_skip", F + "skip" + Level12, A + "level12_complete" + Level12, "IFirebaseAnalyticsService SendLevelEnd (12, True)"] },
        { "SendHintUsageEvent", [A + "level12_hint", F + "hint" + Level12] },
        { "SendTimeFreezeEvent", [A + "level12_timeFreeze", F + "timeFreeze" + Level12] },
        { "SendFirstLevelHintEvent", [A + "level_index_1_hint_3", F + "level_index_1_hint_3" + Level12] },
        { "SendFirstLevelObjectFoundEvent", [A + "level_index_1_clue_3", F + "level_index_1_clue_3" + Level12] },
        { "SendFirstLevelTutorialCompletedEvent", [A + "tutorial_completed_3", F + "tutorial_completed_3" + Level12] },
        { "SendRewardedEvent", [F + "rewarded_ad {level_index: 12, level_id: 57, ad_source: extraTime}"] },
        { "SendCoinSpentEvent", [F + "coin_spent" + Level12] },
        { "SendLevelTimeEvent", [F + "level_complete_time {level_index: 12, level_id: 57, time: 3}"] },
        { "SendDailyChallengeLevelStartedEvent", [A + "daily_challenge_level_start {level_index: 3, level_id: 802}", F + "daily_challenge_level_start {level_index: 3, level_id: 802}"] },
        { "SendDailyChallengeLevelCompletedEvent", [A + "daily_challenge_level_complete {level_index: 3, level_id: 802}", F + "daily_challenge_level_complete {level_index: 3, level_id: 802}"] },
    };

    [Theory]
    [MemberData(nameof(Catalogue))]
    public void each_operation_sends_its_events_with_the_level_parameters_to_its_services(string operation, string[] expected)
    {
        var recording = new RecordingAnalytics().Register();

        UnderCultures(() =>
        {
            // Drops what an earlier culture's run recorded, because the expected list covers a
            // single run.
            recording.Clear();
            Run(operation);
            Assert.Equal(expected, recording.Calls.Select(call => call.ToString()));
        }, "", "tr-TR");
    }

    [Fact]
    public void starting_and_winning_the_last_level_also_sends_the_last_level_events_and_losing_it_does_not()
    {
        var recording = new RecordingAnalytics().Register();
        // Makes level 12 the last one, which adds the last_level events. They follow the ordinary
        // level events, and the loss in the middle adds none of its own.
        _levels.TotalLevelCount = 12;

        Manager.SendLevelStartEvent();
        Manager.SendLevelEndEvent(false);
        Manager.SendLevelEndEvent(true);

        Assert.Equal(
        [
            A + "level12_start" + Level12,
            "IFirebaseAnalyticsService SendLevelStart (12)",
            A + "last_level_start",
            F + "last_level_start" + Level12,
            A + "level12_fail" + Level12,
            "IFirebaseAnalyticsService SendLevelEnd (12, False)",
            A + "level12_complete" + Level12,
            "IFirebaseAnalyticsService SendLevelEnd (12, True)",
            A + "last_level_complete",
            F + "last_level_complete" + Level12,
        ], recording.Calls.Select(call => call.ToString()));
        // The log wording depends on the route: level events say "Sent event", custom ones "Sent
        // custom event", and Firebase ones name the service.
        Assert.Contains(Plain(ManagerPrefix, "Sent event: level12_start"), Lines);
        Assert.Contains(Plain(ManagerPrefix, "Sent custom event: last_level_start"), Lines);
        Assert.Contains(Plain(ManagerPrefix, "Sent custom event to Firebase: last_level_start"), Lines);
    }

    [Fact]
    public void a_level_start_and_win_reach_the_services_as_exactly_these_events_in_order()
    {
        var recording = new RecordingAnalytics().Register();

        PlayAndWinLevel(timePlayed: 37);

        Assert.Equal(
        [
            new AnalyticsCall(nameof(IAdjustAnalyticsService), "SendCustom", "level12_start", [], Level(12, 57)),
            new AnalyticsCall(nameof(IFirebaseAnalyticsService), "SendLevelStart", null, ["12"], null),
            new AnalyticsCall(nameof(IAdjustAnalyticsService), "SendCustom", "level12_complete", [], Level(12, 57)),
            new AnalyticsCall(nameof(IFirebaseAnalyticsService), "SendLevelEnd", null, ["12", true], null),
            new AnalyticsCall(nameof(IFirebaseAnalyticsService), "SendCustom", "level_complete_time", [],
                new Dictionary<string, object> { ["level_index"] = 13, ["level_id"] = 58, ["time"] = 37 }),
        ], recording.Calls, AnalyticsCallComparer.Instance);
    }

    /// <summary>
    /// Lists the error labels expected when both services throw. One guarded send logs one label,
    /// even for an operation that addresses two services, such as SendLevelStartEvent. A skip is
    /// made of three guarded sends, two custom events and a level end, and so logs three labels.
    /// </summary>
    public static TheoryData<string, string[]> GuardedOperations => new()
    {
        { "SendCustomEvent", ["CUSTOM abc"] },
        { "SendCustomEventFirebase", ["CUSTOM FIREBASE abc"] },
        { "SendLevelStartEvent", ["START LEVEL level12_start"] },
        { "SendLevelEndEvent true", ["SUCCESS level12_complete"] },
        { "SendLevelEndEvent false", ["FAIL level12_fail"] },
        { "SendSkipLevelEvent", ["CUSTOM level12_skip", "CUSTOM FIREBASE skip", "SUCCESS level12_complete"] },
        { "SendRewardedEvent", ["CUSTOM FIREBASE rewarded_ad"] },
        { "SendLevelTimeEvent", ["CUSTOM FIREBASE level_complete_time"] },
        { "SendDailyChallengeLevelStartedEvent", ["START daily_challenge_level_start"] },
        { "SendDailyChallengeLevelCompletedEvent", ["SUCCESS daily_challenge_level_complete"] },
    };

    [Theory]
    [MemberData(nameof(GuardedOperations))]
    public void a_throwing_service_is_logged_with_the_operation_label_and_never_reaches_the_caller(string operation, string[] labels)
    {
        RegisterThrowingServices();

        Assert.Null(Record.Exception(() => Run(operation)));

        // Comparing the whole list in order also proves that a failure in one send of an operation
        // does not stop the following ones, as the skip row needs.
        Assert.Equal(labels.Select(label => Plain(ManagerPrefix, AnalyticsManager.LogPrefix + label)), ManagerErrors);
    }

    [Fact]
    public void without_any_registered_service_a_send_is_logged_as_failed_and_play_goes_on()
    {
        // No service is registered here, so the lookup itself fails. That failure must be caught
        // and logged under the same label as a throwing service.
        Assert.Null(Record.Exception(() => Manager.SendLevelStartEvent()));

        Assert.Equal([Plain(ManagerPrefix, "<ANALYTICS> START LEVEL level12_start")], ManagerErrors);
        Assert.Contains(Errors, line => line.Contains("No IAdjustAnalyticsService is registered with Quillan.", StringComparison.Ordinal));
    }

    [Fact]
    public void when_every_service_fails_a_won_level_still_saves_its_progress_and_opens_its_screen()
    {
        RegisterThrowingServices();

        Assert.Null(Record.Exception(() => PlayAndWinLevel(timePlayed: 20)));

        // The display index is one below the level number that is sent: it starts at 11 while
        // events say 12, and the win moves it to 12.
        Assert.Equal(12, _levels.DisplayLevelIndex);
        Assert.True(_winScreenOpened);
        // One error for each report in PlayAndWinLevel: the start, the end and the time.
        Assert.Equal(3, ManagerErrors.Count());
    }

    /// <summary>
    /// A level's start and win as the level code reports them: spawned; won, before the progress advances the display
    /// index; the time played; then the win screen.
    /// </summary>
    private void PlayAndWinLevel(int timePlayed)
    {
        Manager.SendLevelStartEvent();
        Manager.SendLevelEndEvent(true);
        // Has to stay between the end and the time reports, since both read the current level from
        // _levels; moving it would change the numbers they send.
        _levels.DisplayLevelIndex++;
        Manager.SendLevelTimeEvent(timePlayed);
        _winScreenOpened = true;
    }

    /// <summary>
    /// Both services register without trouble and throw once a call is forwarded, so the failure
    /// strikes during a send.
    /// </summary>
    private static void RegisterThrowingServices()
    {
        Quillan.RegisterService(new ForwardingAttributionService(_ => throw new InvalidOperationException("attribution is down")));
        Quillan.RegisterService(new ForwardingAppAnalyticsService(_ => throw new InvalidOperationException("app analytics is down")));
    }

    private static Dictionary<string, object> Level(int index, int id) => new() { ["level_index"] = index, ["level_id"] = id };

    /// <summary>
    /// Turns a row's operation name into the call. The fixed arguments reappear in the expected
    /// texts: 3 gives level_index_1_hint_3 and time: 3, and "abc" is the custom event's name.
    /// </summary>
    private static void Run(string operation)
    {
        var manager = Manager;
        switch (operation)
        {
            case "Initialize": manager.Initialize(); break;
            case "SendCustomEvent": manager.SendCustomEvent("abc"); break;
            case "SendCustomEventFirebase": manager.SendCustomEventFirebase("abc"); break;
            case "SendLevelStartEvent": manager.SendLevelStartEvent(); break;
            case "SendLevelEndEvent true": manager.SendLevelEndEvent(true); break;
            case "SendLevelEndEvent false": manager.SendLevelEndEvent(false); break;
            case "SendRestartEvent": manager.SendRestartEvent(); break;
            case "SendSkipLevelEvent": manager.SendSkipLevelEvent(); break;
            case "SendHintUsageEvent": manager.SendHintUsageEvent(); break;
            case "SendTimeFreezeEvent": manager.SendTimeFreezeEvent(); break;
            case "SendFirstLevelHintEvent": manager.SendFirstLevelHintEvent(3); break;
            case "SendFirstLevelObjectFoundEvent": manager.SendFirstLevelObjectFoundEvent(3); break;
            case "SendFirstLevelTutorialCompletedEvent": manager.SendFirstLevelTutorialCompletedEvent(3); break;
            case "SendRewardedEvent": manager.SendRewardedEvent("extraTime"); break;
            case "SendCoinSpentEvent": manager.SendCoinSpentEvent(250); break;
            case "SendLevelTimeEvent": manager.SendLevelTimeEvent(3); break;
            case "SendDailyChallengeLevelStartedEvent": manager.SendDailyChallengeLevelStartedEvent(); break;
            case "SendDailyChallengeLevelCompletedEvent": manager.SendDailyChallengeLevelCompletedEvent(); break;
            // A misspelled row fails loudly here instead of passing as an operation that sent
            // nothing.
            default: throw new ArgumentException("Unknown operation " + operation);
        }
    }
}
