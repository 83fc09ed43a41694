/*
 * Loads the QuillanConfig found under the content root and checks it against the event names used
 * in code, so that a name without a table entry fails here. The folder and the config type are
 * registered before the load, which depends on them.
 */
using System.Reflection;
using DorizoObjects.Tests.Foundation;
using KelvoraGames.Diagnostics;
using KelvoraGames.DorizoObjects.Types;
using KelvoraGames.Framework;
using KelvoraGames.QuillanModule;
using Platform.Resources;
using Platform.Storage;
using QuillanModule.Generated;

namespace DorizoObjects.Tests.Analytics;

public sealed class ShippedQuillanConfigTests : FoundationTest
{
    [Fact]
    public void the_shipped_events_table_is_clean_and_holds_every_fixed_event_name()
    {
        AppFolders.StreamingAssetsPath = ContentFolder.Root;
        ResourceCatalog.RegisterConfig<QuillanConfig>();
        var config = KQUtility.LoadConfig<QuillanConfig>()!;
        var errorMessage = "";
        var messageType = ValidationMessageType.None;

        // Arguments are evaluated from left to right, so errorMessage already holds the
        // validator's text when it is passed as the failure message.
        Assert.True(EventTableValidator.ValidateEvents(config.events, ref errorMessage, ref messageType), errorMessage);

        string[] gameEvents =
        [
            "AnalyticsManagerInitialized", "rewarded_ad", "level_complete_time",
            EventConstants.SkipLevelSuffix, EventConstants.HintUsageSuffix, EventConstants.TimeFreezeSuffix,
            EventConstants.LevelReplaySuffix, EventConstants.CoinSpent, EventConstants.LastLevelStart,
            EventConstants.LastLevelComplete, EventConstants.DailyChallengeLevelStart, EventConstants.DailyChallengeLevelSuccess,
        ];
        // Reflection takes in constants as well as static fields, so a newly generated name is
        // checked without a change here. A public static field that is not a string would fail the
        // cast.
        var generated = typeof(EventNames).GetFields(BindingFlags.Public | BindingFlags.Static).Select(field => (string)field.GetValue(null)!);
        Assert.All(gameEvents.Concat(generated), name => Assert.True(config.events.ContainsKey(name), name));
        Assert.Equal(LogFlags.Error, config.LogFlags);
        Assert.False(config.AutoInitialize);
    }
}
