/*
 * Tests how FirebaseAnalyticsService turns game events into SDK calls, by reading the lines the
 * simulated SDK writes to its outbox. Most tests call StartAll, which brings up the bridges and
 * then Quillan, send through the service and inspect the logged events and messages. Others send
 * before the start, or leave the bridges out, to cover queueing and the timeout. Consent, user id
 * and event entries have to be set before the start, as they take effect during it.
 */
using System.Text.Json;
using KelvoraGames.Framework;
using KelvoraGames.QuillanModule;
using static Platform.Sdk.AppAnalytics.AppAnalyticsNames;

namespace DorizoObjects.Tests.Analytics.Sdk;

public sealed class AppAnalyticsServiceTests : SimulatedSdksTest
{
    private const string Prefix = nameof(FirebaseAnalyticsService);

    private static FirebaseAnalyticsService Service => FirebaseAnalyticsService.Instance;

    /// <summary>
    /// Value, expected JSON kind and expected text; Undefined with null marks a value that is
    /// dropped. Unsigned values wrap into the signed type of the same size: 3,000,000,000 minus
    /// 4,294,967,296 gives -1294967296, and the largest ulong becomes -1.
    /// </summary>
    public static TheoryData<object, JsonValueKind, string?> ParameterCases => new()
    {
        { 7, JsonValueKind.Number, "7" },
        { 2.5f, JsonValueKind.Number, "2.5" },
        { 1L << 40, JsonValueKind.Number, "1099511627776" },
        { "text", JsonValueKind.String, "text" },
        { 0.125, JsonValueKind.Number, "0.125" },
        { ulong.MaxValue, JsonValueKind.Number, "-1" },
        { 3_000_000_000u, JsonValueKind.Number, "-1294967296" },
        { true, JsonValueKind.Undefined, null },
        { (byte)4, JsonValueKind.Undefined, null },
        { 1.5m, JsonValueKind.Undefined, null },
    };

    [Theory]
    [MemberData(nameof(ParameterCases))]
    public void each_parameter_reaches_the_sdk_as_its_typed_value_or_is_dropped(object value, JsonValueKind kind, string? sent)
    {
        StartAll();

        // The second parameter shows that dropping an unsupported value costs neither the event
        // nor its other parameters.
        Service.SendCustom("level1_start", new Dictionary<string, object> { ["p"] = value, ["kept"] = 1 });

        var parameters = Assert.Single(Sent(AppSdk.Outbox, "LogEvent")).GetProperty("parameters");
        Assert.Equal(1, parameters.GetProperty("kept").GetInt32());
        if (kind == JsonValueKind.Undefined)
        {
            Assert.False(parameters.TryGetProperty("p", out _));
            Assert.Contains(Plain(Prefix, "Parameter p isn't int, float, long, double or string. Thus it won't be sent"), Errors);
            return;
        }
        Assert.Equal(kind, parameters.GetProperty("p").ValueKind);
        Assert.Equal(sent, parameters.GetProperty("p").ToString());
    }

    [Fact]
    public void standard_events_carry_their_fixed_parameters_first_and_success_as_text()
    {
        StartAll();

        Service.SendLevelEnd("level 4", true, new Dictionary<string, object> { ["level_index"] = 4 });
        Service.SendAdImpression(0.0125, "sim", "unit-1", "INTER", "AppLovin", "USD");
        Service.SendTutorialBegin();

        var events = Sent(AppSdk.Outbox, "LogEvent");
        Assert.Equal([EventLevelEnd, EventAdImpression, EventTutorialBegin], events.Select(line => line.GetProperty("name").GetString()));
        // Order matters here: the fixed parameters come first and the caller's own follow. The
        // success flag travels as the text "True", since a bool value would be dropped.
        Assert.Equal([ParameterLevelName, ParameterSuccess, "level_index"], Names(events[0]));
        Assert.Equal("True", events[0].GetProperty("parameters").GetProperty(ParameterSuccess).GetString());
        Assert.Equal([ParameterAdPlatform, ParameterAdSource, ParameterAdUnitName, ParameterAdFormat, ParameterValue, ParameterCurrency], Names(events[1]));
        // An event without parameters leaves the property out instead of sending an empty object.
        Assert.False(events[2].TryGetProperty("parameters", out _));
    }

    [Fact]
    public void sends_before_the_sdk_is_up_are_queued_and_sent_in_order_after_the_start()
    {
        // The second argument is the name this service sends, so "level1_start" arrives as
        // "lvl1_go"; the level start event keeps its standard name.
        AddEvent("level1_start", "lvl1_go", "abc111");
        Service.SendCustom("level1_start");
        Service.SendLevelStart("level 1");
        Assert.Empty(OutboxLines(AppSdk.Outbox));
        // Sending too early is caught as an exception and the call is put off until
        // initialization, which is why the outbox is empty while the log is not.
        Assert.Contains(Lines, line => line.StartsWith("[FIREBASEANALYTICSSERVICE] SendCustom (level1_start) produced an exception, sending WhenInitialized\n", StringComparison.Ordinal));
        Assert.Contains(Lines, line => line.StartsWith("[FIREBASEANALYTICSSERVICE] SendLevelStartInternal produced an exception", StringComparison.Ordinal));

        StartAll();

        Assert.Equal(["lvl1_go", EventLevelStart], Sent(AppSdk.Outbox, "LogEvent").Select(line => line.GetProperty("name").GetString()));
    }

    [Fact]
    public void an_entry_with_an_empty_token_is_not_sent_and_said_once()
    {
        AddEvent("silent", "", "abc111");
        StartAll();

        // The entry is sent twice through one service and once through another. Each service
        // reports it a single time under its own prefix, so the second send adds no line.
        Service.SendCustom("silent");
        Service.SendCustom("silent");
        UnityAnalyticsService.Instance.SendCustom("silent");
        // An empty event name is a different case from an empty token and is logged as an error.
        Service.SendCustom("");

        Assert.Empty(Sent(AppSdk.Outbox, "LogEvent"));
        Assert.Empty(Sent(EngineSdk.Outbox, "customEvent"));
        Assert.Single(Lines, Plain(Prefix, "Event silent has an empty token in Quillan.Config.events; it is not sent."));
        Assert.Single(Lines, Plain(nameof(UnityAnalyticsService), "Event silent has an empty token in Quillan.Config.events; it is not sent."));
        Assert.Contains(Plain(Prefix, "EventName is invalid: Empty"), Errors);
    }

    [Fact]
    public void after_the_start_the_personalisation_follows_the_consent_answer_and_the_user_id_is_the_attribution_id()
    {
        // The answer and the id are set before the start because the service passes them on while
        // it initializes.
        DataUsageConsentManagerAnswer(KelvoraGames.DataUsageConsentModule.UserResponse.No);
        Attribution.AdjustID = "0123456789abcdef0123456789abcdef";
        StartAll();

        var property = Assert.Single(Sent(AppSdk.Outbox, "SetUserProperty"));
        Assert.Equal((UserPropertyAllowAdPersonalizationSignals, "false"),
            (property.GetProperty("name").GetString(), property.GetProperty("value").GetString()));
        Assert.Equal("0123456789abcdef0123456789abcdef", Assert.Single(Sent(AppSdk.Outbox, "SetUserId")).GetProperty("userId").GetString());
        Assert.Equal(InitializationResult.Initialized, AnswerOf(Service));
    }

    [Fact]
    public void a_bridge_that_does_not_answer_within_the_shared_window_fails_the_service()
    {
        // The bridges are not started, so the service waits for an answer that never comes and has
        // given up by 11 seconds. Quillan still becomes ready, so one failed service does not hold
        // up the rest.
        StartQuillan();
        StepFor(11f);

        Assert.Equal(InitializationResult.FailedToInitialize, AnswerOf(Service));
        Assert.Contains(Plain(Prefix, "Initialization timeout!"), Lines);
        Assert.True(KelvoraGames.QuillanModule.Quillan.Instance.Ready);
    }

    /// <summary>
    /// Each start is followed by a pump, which delivers the answers the simulated SDKs have queued.
    /// The bridges go first so that the service finds its SDK up when Quillan initializes it.
    /// </summary>
    private void StartAll()
    {
        StartBridges();
        PumpSdk();
        StartQuillan();
        PumpSdk();
    }

    private static void DataUsageConsentManagerAnswer(KelvoraGames.DataUsageConsentModule.UserResponse answer) =>
        KelvoraGames.DataUsageConsentModule.DataUsageConsentManager.UserConsent = answer;

    /// <summary>
    /// Gives the names in the order they were written to the line, which lets the tests compare
    /// parameter order as well as content.
    /// </summary>
    private static string[] Names(JsonElement line) => [.. line.GetProperty("parameters").EnumerateObject().Select(property => property.Name)];
}
