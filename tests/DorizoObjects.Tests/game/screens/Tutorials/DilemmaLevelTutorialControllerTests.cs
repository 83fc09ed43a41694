/*
 * Takes the dilemma tutorial to its two ends: closed by its button, which stores the flag and lets
 * the clock run on, or taken down with its level, which leaves the flag unset. OpenTutorial mounts
 * it over the level the constructor registered and returns the controller with its view. Both
 * tests move time with StepSeconds, so their waits have to match the lengths of the fades.
 */
using DorizoObjects.Tests.InGame;
using DorizoObjects.Tests.Levels;
using _Game.Scripts.LevelSystem;
using KelvoraGames.DorizoObjects.UI;
using KelvoraGames.DorizoObjects.UI.Controllers;
using KelvoraGames.DorizoObjects.UI.Views;

namespace DorizoObjects.Tests.Tutorials;

/// <summary>The dilemma tutorial over the fixture level: the explanation over the stopped clock, and its close.</summary>
public sealed class DilemmaLevelTutorialControllerTests : InGameTestBed
{
    // The overlay and the explanation have faded in by this time.
    private const float ExplanationSeconds = 2.8f;

    public DilemmaLevelTutorialControllerTests()
    {
        LevelTemplates.Register([LevelFixtures.PathOf(LevelFixtures.DilemmaFile)], LevelFixtures.Art(), Game);
        Config.levelOrderByVersion = "{\"default\": \"903,900,900,900,900\"}";
    }

    [Fact]
    public void the_explanation_holds_the_clock_and_its_close_acts_once()
    {
        var (_, view) = OpenTutorial();
        // Later checks compare with this reading exactly, so a single tick while the explanation
        // is up fails the test.
        var clock = InGameScreen.RemainingTime;
        StepSeconds(1f);
        Assert.True(view.ForegroundBlocker!.ActiveSelf);

        // One second has been stepped already, so 2.8 - 1 = 1.8 more brings the total to
        // ExplanationSeconds.
        StepSeconds(ExplanationSeconds - 1f);
        Assert.False(view.ForegroundBlocker!.ActiveSelf);
        Assert.Equal(1f, view.blackOverlay!.Alpha);
        Assert.Equal(1f, view.textBox!.Alpha);
        // The explanation sits above the overlay's window, clear of the answers under it.
        Assert.True(view.textBox.Transform.Position.Y > view.blackOverlay.Transform.Position.Y);
        Assert.Equal(clock, InGameScreen.RemainingTime);

        ClickButton(view.closeButton!);
        // The second click must find no listener left, which is what keeps the close from running
        // twice.
        ClickButton(view.closeButton!);
        Assert.Equal(0, view.closeButton!.OnClick.ListenerCount);
        Assert.True(view.ForegroundBlocker!.ActiveSelf);
        StepSeconds(0.6f);
        Assert.False(view.textBox.GameObject.ActiveSelf);
        // At 0.6 seconds the text is gone, yet the flag and clock wait for the rest of the close,
        // done by 1.4.
        Assert.False(Player.IsLevelTypeBTutorialShown);
        Assert.Equal(clock, InGameScreen.RemainingTime);

        StepSeconds(0.8f);
        Assert.True(Player.IsLevelTypeBTutorialShown);
        Assert.Null(UIManager.Instance!.FindFirst<DilemmaLevelTutorialController>());
        StepSeconds(1f);
        Assert.True(InGameScreen.RemainingTime < clock);
    }

    [Fact]
    public void leaving_the_level_before_the_close_keeps_its_flag_unset()
    {
        var (tutorial, _) = OpenTutorial();
        // The test opened the tutorial itself, so it also links it to the level, for DestroyLevel
        // to take it down.
        InGameScreen.LevelBase!.tutorial = tutorial;
        StepSeconds(ExplanationSeconds);

        InGameScreen.DestroyLevel();
        StepSeconds(2f);

        Assert.Null(UIManager.Instance!.FindFirst<DilemmaLevelTutorialController>());
        Assert.False(Player.IsLevelTypeBTutorialShown);
    }

    private (DilemmaLevelTutorialController Tutorial, DilemmaLevelTutorialView View) OpenTutorial()
    {
        var tutorial = OpenTutorialOver<DilemmaLevelTutorialController>();
        return (tutorial, tutorial.GetComponent<DilemmaLevelTutorialView>()!);
    }
}
