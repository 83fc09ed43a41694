/*
 * Starts the headless host on a folder of levels, sets the tutorial's flag on the profile, then
 * steps until the in-game screen holds a level. The flag has to be written before the stepping,
 * since the level's opening is what reads it.
 */
using DorizoObjects.Tests.App;
using KelvoraGames.DorizoObjects.App;
using KelvoraGames.DorizoObjects.UI;
using KelvoraGames.DorizoObjects.UI.Controllers;

namespace DorizoObjects.Tests.Tutorials;

/// <summary>The first hidden-object level a new player meets opens the tutorial; once it is done, no level does.</summary>
public sealed class DorizoObjectLevelTutorialOpeningTests : HeadlessHostTest
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void the_hidden_object_level_opens_it_while_its_flag_is_unset(bool shown, bool opens)
    {
        var host = Start(new GameStartMode.LevelFolder(Path.Combine(ContentFolder.Root, "Levels")));
        host.Services.Profile.IsLevelTypeCTutorialShown = shown;

        Assert.True(host.StepUntil(() => UIManager.Instance?.FindFirst<InGameScreenController>() is { HasLevel: true }, 300));
        // HasLevel can turn true before the tutorial is mounted, so a few more frames pass before
        // its presence or absence is judged.
        host.StepFrames(5);

        Assert.Equal(opens, UIManager.Instance!.FindFirst<DorizoObjectLevelTutorialController>() is not null);
    }
}
