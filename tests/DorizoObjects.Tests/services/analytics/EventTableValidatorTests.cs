/*
 * Checks EventTableValidator.ValidateEvents on tables of one entry and on an absent table. The
 * method answers through its return value and two ref arguments, a message and a kind. Each test
 * therefore seeds the ref arguments with values it can recognise later, to tell whether they were
 * overwritten or left alone.
 */
using KelvoraGames.QuillanModule;
using DorizoObjects.Tests.Foundation;
using Platform.Device;

namespace DorizoObjects.Tests.Analytics;

public sealed class EventTableValidatorTests : FoundationTest
{
    /// <summary>
    /// Each problem adds a line that begins with a line break, so a good entry gives an empty
    /// message. In "noToken" an error and a warning meet and the kind is Error. In "none" both
    /// tokens are empty, which gives one joint warning instead of two. In "noAndroid" one empty
    /// token gives two warnings.
    /// </summary>
    public static TheoryData<string, AnalyticsEvent?, string, ValidationMessageType> Entries => new()
    {
        { "good", new AnalyticsEvent("good", "abc123", false, 0, false, ""), "", ValidationMessageType.None },
        { "trailing", new AnalyticsEvent("trailing ", "abc123", false, 0, false, ""),
            "\n[ERROR] The token of item \"trailing\" ends or starts with a space character.", ValidationMessageType.Error },
        { " key", new AnalyticsEvent("k", "abc123", false, 0, false, ""),
            "\n[ERROR] The item \" key\" ends or starts with a space.", ValidationMessageType.Error },
        { "", new AnalyticsEvent("k", "abc123", false, 0, false, ""), "\n[ERROR] There is an item with an empty key", ValidationMessageType.Error },
        { "null", null, "\n[ERROR] The item \"null\" has null value.", ValidationMessageType.Error },
        { "none", new AnalyticsEvent("", "", false, 0, false, ""),
            "\n[WARNING] The adjust token and token of item \"none\" is empty.", ValidationMessageType.Warning },
        { "noAdjust", new AnalyticsEvent("t", "", false, 0, false, ""),
            "\n[WARNING] The adjust token of item \"noAdjust\" is empty.", ValidationMessageType.Warning },
        { "noToken", new AnalyticsEvent("", " abc", false, 0, false, ""),
            "\n[ERROR] The adjust token of item \"noToken\" ends or starts with a space character.\n[WARNING] The token of item \"noToken\" is empty.",
            ValidationMessageType.Error },
        { "noIos", new AnalyticsEvent("t", "abc123", false, 0, true, ""),
            "\n[WARNING] Override token for IOS is selected yet Adjust IOS Token of item \"noIos\" is empty.", ValidationMessageType.Warning },
        { "noAndroid", new AnalyticsEvent("t", "", false, 0, true, "ios123"),
            "\n[WARNING] The adjust token of item \"noAndroid\" is empty.\n[WARNING] Override token for IOS is selected yet Adjust Android Token of item \"noAndroid\" is empty.",
            ValidationMessageType.Warning },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void each_entry_problem_adds_its_line_and_the_worst_kind_wins(string key, AnalyticsEvent? entry, string message, ValidationMessageType kind)
    {
        // The "noIos" row expects its IOS warning even though Android is the current platform.
        PlatformIdentity.Current = DevicePlatform.Android;
        // No row expects this text or the Info kind, so a pass shows that both are replaced, even
        // for the good entry.
        var errorMessage = "left over";
        var messageType = ValidationMessageType.Info;

        var valid = EventTableValidator.ValidateEvents(new Dictionary<string, AnalyticsEvent?> { [key] = entry }, ref errorMessage, ref messageType);

        // Validity is expected only with kind None, so a warning alone already makes the table
        // invalid.
        Assert.Equal((kind == ValidationMessageType.None, message, kind), (valid, errorMessage, messageType));
    }

    [Fact]
    public void an_absent_table_is_valid_and_changes_nothing()
    {
        // With a null table these two seeds must come back untouched, unlike in the test above,
        // where they are reset.
        var errorMessage = "kept";
        var messageType = ValidationMessageType.Warning;

        Assert.True(EventTableValidator.ValidateEvents(null, ref errorMessage, ref messageType));
        Assert.Equal(("kept", ValidationMessageType.Warning), (errorMessage, messageType));
    }
}
