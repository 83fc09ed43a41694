/*
 * Checks that QuillanUtility works while Quillan.Config is null: names use built-in tags, and
 * GetToken hands back the name it was given.
 */
using DorizoObjects.Tests.Foundation;
using KelvoraGames.QuillanModule;

namespace DorizoObjects.Tests.Analytics;

public sealed class MissingQuillanConfigTests : FoundationTest
{
    [Fact]
    public void without_the_configuration_asset_names_come_from_the_built_in_defaults()
    {
        // Guards the setup, since a loaded configuration could supply the names below.
        Assert.Null(Quillan.Config);

        Assert.Equal("level12_start", QuillanUtility.GetLevelEventName(12, "start"));
        Assert.Equal("ecpmGreaterThan100", QuillanUtility.GetECPMEventName(100));
        Assert.Equal("abc", QuillanUtility.GetToken<IFirebaseAnalyticsService>("abc"));
    }
}
