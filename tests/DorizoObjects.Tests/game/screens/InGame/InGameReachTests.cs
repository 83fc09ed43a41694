using DorizoObjects.Tests.App;
using DorizoObjects.Tests.Player;
using KelvoraGames.DorizoObjects.App;
using Xunit.Sdk;

namespace DorizoObjects.Tests.InGame;

/// <summary>
/// Objects the in-game screen does not show tappable at the start are reached the way a finger reaches them: one under
/// the top bars by panning, one inside a neighbour's fingertip area by zooming; one hidden under a larger one at every
/// zoom makes the level unwinnable, and the player names the file and the object.
/// </summary>
public sealed class InGameReachTests : HeadlessHostTest
{
    // The kitchen is 1440 pixels tall, taller than the viewport: its top and bottom strips start under the bars.
    private const string UnderTheBars = """
        { "version": 1, "levelId": 0, "levelType": "DorizoObject", "scene": "kitchen",
          "objects": [ { "object": "key", "x": 300, "y": 40, "scale": 0.5 }, { "object": "ball", "x": 800, "y": 1400, "scale": 0.5 } ] }
        """;

    // Small apples side by side: the upper one takes every tap on the lower one until the zoom makes them larger than a fingertip.
    private const string InsideAFingertip = """
        { "version": 1, "levelId": 0, "levelType": "CollectSame", "scene": "kitchen", "collect": "apple",
          "objects": [ { "x": 500, "y": 700, "scale": 0.2 }, { "x": 530, "y": 700, "scale": 0.2 } ] }
        """;

    private const string UnderALargerOne = """
        { "version": 1, "levelId": 0, "levelType": "CollectSame", "scene": "kitchen", "collect": "apple",
          "objects": [ { "x": 540, "y": 700, "scale": 0.3 }, { "x": 540, "y": 700, "scale": 0.7 } ] }
        """;

    [Theory]
    [InlineData(UnderTheBars, false)]
    [InlineData(InsideAFingertip, true)]
    public void the_player_pans_or_zooms_to_an_object_that_needs_it_and_wins(string level, bool zooms)
    {
        var (player, file) = Play(level);

        player.Win(file);

        Assert.Equal(0, player.WrongTaps);
        Assert.Equal((!zooms, zooms), (player.Pans > 0, player.Zooms > 0));
    }

    [Fact]
    public void an_object_covered_at_every_zoom_fails_with_its_file_and_object()
    {
        var (player, file) = Play(UnderALargerOne);

        var failure = Assert.ThrowsAny<XunitException>(() => player.Win(file));

        Assert.StartsWith("Level (0).json: object 0 (apple) cannot be tapped at any zoom:", failure.Message, StringComparison.Ordinal);
        Assert.Contains("the tap goes to 'Object 1 (apple)'", failure.Message, StringComparison.Ordinal);
    }

    private (ScriptedPlayer Player, string File) Play(string level)
    {
        var folder = Directory.CreateDirectory(Path.Combine(DataRoot, "levels")).FullName;
        var file = Path.Combine(folder, "Level (0).json");
        File.WriteAllText(file, level);
        var host = Start(new GameStartMode.LevelFolder(folder));
        ScriptedPlayer.StoreTutorialsShown(host.Services.Profile);
        return (new ScriptedPlayer(host), file);
    }
}
