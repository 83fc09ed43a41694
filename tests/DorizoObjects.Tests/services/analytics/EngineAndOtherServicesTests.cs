/*
 * Runs the engine, second ad SDK and placeholder analytics services against simulated SDKs, and
 * checks what reaches the outboxes and the log. A typical test sends events through a service,
 * starts Quillan with StartQuillan, and reads the recorded SDK calls back as JSON. Events sent
 * before the start are held, so the place of a send before or after StartQuillan is part of what a
 * test checks. The Admost tests also call KQAdmostBridge.Inject before the start and PumpSdk after
 * it, and only then read the outbox and the service's answer.
 */
using System.Text.Json;
using KelvoraGames.Framework;
using KelvoraGames.QuillanModule;
using KelvoraGames.QuillanModule.Services.GameAnalytics;
using KelvoraGames.SDKBridges;
using Platform.Device;
using Platform.Sdk.EngineServices;

namespace DorizoObjects.Tests.Analytics.Sdk;

public sealed class EngineAndOtherServicesTests : SimulatedSdksTest
{
    private static UnityAnalyticsService Engine => UnityAnalyticsService.Instance;

    /// <summary>
    /// Each row holds a send, the expected event name and the exact argument JSON. A null argument
    /// leaves its key out. When a level event gets both an index and a name, only the index is
    /// sent: (4, "level 4") gives {"level_index":4}. Game over keeps both.
    /// </summary>
    public static TheoryData<Action<UnityAnalyticsService>, string, string> StandardEvents => new()
    {
        { service => service.SendLevelEnd(4, "level 4"), EngineAnalyticsEvents.LevelComplete, "{\"level_index\":4}" },
        { service => service.SendLevelStart(null, "level 4"), EngineAnalyticsEvents.LevelStart, "{\"level_name\":\"level 4\"}" },
        { service => service.SendLevelFail(2, null), EngineAnalyticsEvents.LevelFail, "{\"level_index\":2}" },
        { service => service.SendGameOver(3, "forest"), EngineAnalyticsEvents.GameOver, "{\"index\":3,\"name\":\"forest\"}" },
        { service => service.SendGameOver(null, "forest"), EngineAnalyticsEvents.GameOver, "{\"name\":\"forest\"}" },
        { service => service.SendTutorialStep(2, "collect"), EngineAnalyticsEvents.TutorialStep, "{\"step_index\":2,\"tutorial_id\":\"collect\"}" },
        { service => service.SendStoreOpen(StoreType.Premium), EngineAnalyticsEvents.StoreOpened, "{\"type\":\"premium\"}" },
        { service => service.SendAdComplete(true, "sim", "extraTime"), EngineAnalyticsEvents.AdComplete, "{\"rewarded\":true,\"network\":\"sim\",\"placement_id\":\"extraTime\"}" },
    };

    [Theory]
    [MemberData(nameof(StandardEvents))]
    public void standard_events_reach_the_engine_with_their_arguments(Action<UnityAnalyticsService> send, string name, string arguments)
    {
        StartQuillan();

        send(Engine);

        // Single also rejects a second copy of the event, not just a missing one.
        var sent = Assert.Single(Sent(EngineSdk.Outbox, "standardEvent"));
        Assert.Equal(name, sent.GetProperty("name").GetString());
        // Raw text is compared, so key order and spacing count as well as the values.
        Assert.Equal(arguments, sent.GetProperty("arguments").GetRawText());
    }

    [Fact]
    public void custom_events_wait_for_the_start_go_by_token_and_keep_an_absent_value_for_the_engine_only()
    {
        AddEvent("InitializationCompleted", "init_done", "ffrvfi");
        // The null value must reach the engine as a JSON null, yet get no line in the log text
        // checked at the end.
        var parameters = new Dictionary<string, object> { ["Quillan"] = 0.25, ["missing"] = null! };
        Engine.SendCustom("InitializationCompleted", parameters);
        Engine.SendLevelUp(5, null);
        Assert.Empty(OutboxLines(EngineSdk.Outbox));

        StartQuillan();

        // Held calls must leave in the order they were sent: the custom event first, then the
        // level-up.
        Assert.Equal(["customEvent", "standardEvent"], OutboxLines(EngineSdk.Outbox).Select(line => JsonDocument.Parse(line).RootElement.GetProperty("call").GetString()));
        var custom = Assert.Single(Sent(EngineSdk.Outbox, "customEvent"));
        Assert.Equal("init_done", custom.GetProperty("name").GetString());
        Assert.Equal(JsonValueKind.Null, custom.GetProperty("parameters").GetProperty("missing").ValueKind);
        Assert.Contains(Plain(nameof(UnityAnalyticsService), "SendCustom\nParameters:\nQuillan: 0.25\n"), Lines);
    }

    [Fact]
    public void store_revenue_reaches_the_second_ad_sdk_after_its_bridge_and_custom_events_only_warn()
    {
        var admost = AdmostAnalyticsService.Instance;
        // Three calls are held before the start, but just this one may be tracked. The blank
        // receipt in the next call ends in an error, and the custom event ends in a warning.
        admost.SendIapEvent(["coins"], "com.dorizo.coins", "receipt-1", "EUR", 1.99f);
        admost.SendIapEvent(["coins"], "com.dorizo.coins", "  ", "EUR", 1.99f);
        admost.SendCustom("level1_start");
        KQAdmostBridge.Inject();
        StartQuillan();
        PumpSdk();

        var tracked = Assert.Single(Sent(SecondSdk.Outbox, "trackIapAndroid"));
        // Widened to double, 1.99f reads about 1.9900000095, so equality with 1.99m shows that the
        // price is written without the float's rounding error.
        Assert.Equal(("receipt-1", 1.99m), (tracked.GetProperty("receipt").GetString(), tracked.GetProperty("localPrice").GetDecimal()));
        Assert.Contains(Plain(nameof(AdmostAnalyticsService), "receipt is invalid"), Errors);
        Assert.Single(Lines, Plain(nameof(AdmostAnalyticsService), "Sending custom events is not available"));
        Assert.Equal(InitializationResult.Initialized, AnswerOf(admost));
    }

    [Fact]
    public void in_the_editor_the_second_ad_sdks_service_fails_at_once_and_drops_its_calls()
    {
        PlatformIdentity.Current = DevicePlatform.Editor;
        // The same receipt text is tracked in the test above, so its absence from the outbox comes
        // from the platform set here and not from the receipt.
        AdmostAnalyticsService.Instance.SendIapEvent(["coins"], "id", "receipt-1", "EUR", 1f);
        KQAdmostBridge.Inject();
        StartQuillan();
        PumpSdk();

        Assert.Equal(InitializationResult.FailedToInitialize, AnswerOf(AdmostAnalyticsService.Instance));
        Assert.Contains(Plain(nameof(AdmostAnalyticsService), "Admost is not available in editor"), Errors);
        Assert.Empty(Sent(SecondSdk.Outbox, "trackIapAndroid"));
    }

    [Fact]
    public void placeholders_answer_failed_at_once_and_log_one_warning_per_call()
    {
        StartQuillan();
        var game = Assert.IsType<NullGameAnalyticsService>(Quillan.Service<IGameAnalyticsService>());
        var social = Assert.IsType<NullFacebookAnalyticsService>(Quillan.Service<IFacebookAnalyticsService>());

        game.SendProgressionEvent(ProgressionStatus.Complete, "world1", score: 3);
        game.SendCustom("x");
        social.SendPurchased(1, "coins", "pack", "EUR", 1.99);

        Assert.Equal((InitializationResult.FailedToInitialize, false), (AnswerOf(game), game.Ready));
        // Two calls on the game placeholder give exactly two lines, so neither the start nor the
        // service lookup logs this warning.
        Assert.Equal(2, Lines.Count(line => line == Plain(nameof(NullGameAnalyticsService), "You are using game analytics service without importing it! Is this intentional?")));
        Assert.Single(Lines, Plain(nameof(NullFacebookAnalyticsService), "You are using facebook analytics service without importing it! Is this intentional?"));
        // The match leaves the service's position open but fixes the total at 6, so a change in
        // how many services this start registers breaks it.
        Assert.Contains(Lines, line => line.Contains(" / 6: \"NullFacebookAnalyticsService\" initialization result: FailedToInitialize", StringComparison.Ordinal));
    }
}
