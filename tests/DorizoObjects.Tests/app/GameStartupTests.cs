/*
 * Takes a new player from the consent window through the first level's tutorial, quits, and starts
 * again to check that the same level resumes with its clock. Two hosts run one after the other on
 * the same data folder, with RestartProcess between them, so what the second knows comes from what
 * the first left there.
 */
using DorizoObjects.Tests.Player;
using KelvoraGames.DorizoObjects.App;
using KelvoraGames.DorizoObjects.UI;
using KelvoraGames.DorizoObjects.UI.Controllers;
using KelvoraGames.DorizoObjects.UI.Views;

namespace DorizoObjects.Tests.App;

/// <summary>The game's whole start-up on the headless host, from the shipped content and an empty data folder.</summary>
public sealed class GameStartupTests : HeadlessHostTest
{
    /// <summary>
    /// The limit on frames for each wait, 1800, so a start-up that hangs fails with its message.
    /// </summary>
    private const int MostFrames = 60 * 30;

    [Fact]
    public void a_fresh_data_folder_asks_for_consent_then_opens_the_first_level_and_a_second_start_resumes_it_with_its_clock()
    {
        var first = Start(new GameStartMode.FullStartup());
        var finished = 0;
        first.Game.StartupFinished += () => finished++;
        Assert.True(first.StepUntil(() => ScreenLayout.Find("AcceptAll") is not null, MostFrames), "no consent window");
        // The start-up must not count as finished while the consent question is open.
        Assert.Equal(0, finished);

        first.Input.Tap(ScreenLayout.CentreOf(ScreenLayout.Find("AcceptAll")!));
        Assert.True(first.StepUntil(() => InGame?.LevelBase is not null, MostFrames), "no level after the consent answer");
        Assert.Equal(1, finished);
        var level = InGame!.LevelBase!;
        // The first level's tutorial holds the clock until the first find after its last message; a level that opens
        // a tutorial offers no daily bonus.
        Assert.True(first.StepUntil(() => UIManager.Instance!.FindFirst<DorizoObjectLevelTutorialController>()?.GetComponent<DorizoObjectLevelTutorialView>()
            ?.objectsCanBeEverywhereTextBox?.Alpha >= 1f, MostFrames), "the tutorial never handed the level over");
        Assert.False(DailyBonus is { IsActiveAndEnabled: true });
        // This first find ends the tutorial and lets the clock run.
        level.clickableObjectList[0].Click();
        Assert.True(first.StepUntil(() => UIManager.Instance!.FindFirst<DorizoObjectLevelTutorialController>() is null, MostFrames), "the tutorial never ended");
        var levelId = level.LevelData.levelId;
        first.StepSeconds(10f);
        var left = level.RemainingTime;
        Assert.True(level.TotalTimeSpent >= 9f, $"the level clock did not run: {level.TotalTimeSpent} s spent");
        first.Quit();
        first.Dispose();

        RestartProcess();
        // The clock moves five minutes on, so time spent away from the game would show in the
        // resumed level.
        var second = Start(new GameStartMode.FullStartup(), at: first.Clock.GetUtcNow().AddMinutes(5));
        Assert.True(second.StepUntil(() => InGame?.LevelBase is not null, MostFrames), "no level on the second start");
        Assert.Null(ScreenLayout.Find("AcceptAll"));
        var resumed = InGame!.LevelBase!;
        second.Step();
        Assert.Equal(levelId, resumed.LevelData.levelId);
        // With 171.4 seconds left, for example, 171 is expected and 170.5 to 171.5 accepted; the
        // five minutes away cost nothing.
        Assert.Equal(MathF.Round(left), resumed.RemainingTime, 0.5f);
    }

    /// <summary>
    /// Looked up anew at each use, so after the restart it finds the second host's screen; null
    /// until there is one.
    /// </summary>
    private static InGameScreenController? InGame => UIManager.Instance?.FindFirst<InGameScreenController>();

    private static DailyBonusController? DailyBonus => UIManager.Instance?.FindFirst<DailyBonusController>();
}
