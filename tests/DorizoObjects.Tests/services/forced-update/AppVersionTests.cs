/*
 * Pins Jorvel.IsUpdateRequired against one table of minimum and app versions, without starting a
 * game.
 */
using KelvoraGames.JorvelModule;

namespace DorizoObjects.Tests.Services;

public sealed class AppVersionTests
{
    [Theory]
    [InlineData("1.0.13", "1.0.12", true)]
    [InlineData("1.0.12", "1.0.12", false)]
    [InlineData("1.0.12.0", "1.0.12", true)]
    [InlineData("1.2.0", "1.2", true)]
    [InlineData("1.10", "1.9", true)]
    [InlineData("1.9", "1.10", false)]
    [InlineData("7", "1.0.12", false)]
    [InlineData("1.2-beta", "1.0.12", false)]
    [InlineData("", "1.0.12", false)]
    [InlineData("+1.2", "1.0.12", false)]
    [InlineData(" 1.2", "1.0.12", false)]
    [InlineData("1.2.3.4.5", "1.0.12", false)]
    [InlineData("1.99999999999", "1.0.12", false)]
    [InlineData("2.0", "1.0.12-beta", false)]
    public void the_popup_shows_only_for_a_parsable_minimum_above_a_parsable_app_version(string minimum, string app, bool required) =>
        Assert.Equal(required, Jorvel.IsUpdateRequired(minimum, app));
}
