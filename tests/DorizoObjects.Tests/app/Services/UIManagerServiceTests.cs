/*
 * Starts the game on a folder holding a single shipped level and checks which tutorial controller
 * is open. Each level id is run twice, with the tutorial flags unset and set. The flags are
 * written right after the host starts, before the frames in which the level loads are stepped.
 */
using DorizoObjects.Tests.App;
using KelvoraGames.CorvelCore.Runtime;
using KelvoraGames.DorizoObjects.App;
using KelvoraGames.DorizoObjects.UI;
using KelvoraGames.DorizoObjects.UI.Controllers;

namespace DorizoObjects.Tests.Services;

/// <summary>The first shipped level of each kind with a tutorial opens that tutorial for a new player, and no tutorial once its flag is set.</summary>
public sealed class UIManagerServiceTests : HeadlessHostTest
{
    public static TheoryData<int, Type, bool> Kinds => new()
    {
        { 14, typeof(CollectSameLevelTutorialController), false },
        { 14, typeof(CollectSameLevelTutorialController), true },
        { 18, typeof(DilemmaLevelTutorialController), false },
        { 18, typeof(DilemmaLevelTutorialController), true },
        { 22, typeof(MultipleOptionLevelTutorialController), false },
        { 22, typeof(MultipleOptionLevelTutorialController), true },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void a_level_opens_the_tutorial_of_its_kind_while_its_flag_is_unset(int levelId, Type tutorial, bool shown)
    {
        // Only the level under test is copied, so the game has no other level to open.
        var folder = Directory.CreateDirectory(Path.Combine(DataRoot, "levels")).FullName;
        var file = $"Level ({levelId}).json";
        File.Copy(Path.Combine(ContentFolder.Root, "Levels", file), Path.Combine(folder, file));
        var host = Start(new GameStartMode.LevelFolder(folder));
        var profile = host.Services.Profile;
        // All three flags get the same value, so an unset case also proves that the tutorials of
        // the other kinds stay closed.
        profile.IsLevelTypeATutorialShown = shown;
        profile.IsLevelTypeBTutorialShown = shown;
        profile.IsLevelTypeDTutorialShown = shown;

        Assert.True(host.StepUntil(() => UIManager.Instance?.FindFirst<InGameScreenController>() is { HasLevel: true }, 300));
        // Gives a tutorial a few more frames to open once the level is there; without them the
        // empty result of the shown cases would prove little.
        host.StepFrames(5);

        // FindFirst gives null for a controller that is not open, and OfType drops the nulls,
        // leaving the types that are open.
        var opened = new Controller?[]
        {
            UIManager.Instance!.FindFirst<CollectSameLevelTutorialController>(),
            UIManager.Instance.FindFirst<DilemmaLevelTutorialController>(),
            UIManager.Instance.FindFirst<MultipleOptionLevelTutorialController>(),
        }.OfType<Controller>().Select(controller => controller.GetType());
        Assert.Equal(shown ? [] : [tutorial], opened);
    }
}
