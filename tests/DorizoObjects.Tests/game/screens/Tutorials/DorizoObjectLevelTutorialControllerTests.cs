/*
 * Runs the hidden-object tutorial three ways: over a level with no trigger, over one with a
 * trigger added by the test, and over a level destroyed midway. OpenTutorial mounts it and ViewOf
 * reaches its view. The first two runs share the same opening wait and part at the trigger step:
 * without a trigger the last message follows by itself, with one it waits for the trigger's click.
 * In both, a find then ends the tutorial.
 */
using DorizoObjects.Tests.InGame;
using KelvoraGames.DorizoObjects.UI;
using KelvoraGames.DorizoObjects.UI.Controllers;
using _Game.Scripts.LevelSystem;
using Platform.Scene;

namespace DorizoObjects.Tests.Tutorials;

/// <summary>The hidden-object tutorial over the fixture level: the clock stands throughout, the first find ends it and stores its flag.</summary>
public sealed class DorizoObjectLevelTutorialControllerTests : InGameTestBed
{
    // The no-time-penalty message is up and gone, and the trigger step has begun, by this time.
    private const float TriggerStepSeconds = 7.6f;

    [Fact]
    public void without_a_trigger_it_goes_to_the_last_message_and_the_first_find_ends_it()
    {
        var tutorial = OpenTutorial();
        var clock = InGameScreen.RemainingTime;
        var level = InGameScreen.LevelBase!;

        StepSeconds(TriggerStepSeconds);
        // During the trigger step the objects are shut, so this tap must leave the first one
        // unfound.
        Tap(level, level.clickableObjectList[0]);
        Assert.False(level.clickableObjectList[0].IsClicked);

        StepSeconds(1f);
        Assert.True(ViewOf(tutorial).pointingFinger!.GameObject.ActiveSelf);
        Assert.Equal(clock, InGameScreen.RemainingTime);
        // The same kind of tap now counts, as the hand is up and the last message has come; the
        // flag still waits for the closing fade.
        Tap(level, level.clickableObjectList[1]);
        Assert.True(level.clickableObjectList[1].IsClicked);
        Assert.False(Player.IsLevelTypeCTutorialShown);

        StepSeconds(1.5f);
        Assert.True(Player.IsLevelTypeCTutorialShown);
        Assert.Null(UIManager.Instance!.FindFirst<DorizoObjectLevelTutorialController>());
        // A found object need not be clickable, so each one passes by being either open again or
        // already found.
        Assert.All(level.clickableObjectList, clickable => Assert.True(clickable.isClickable || clickable.IsClicked));
        StepSeconds(1f);
        Assert.True(InGameScreen.RemainingTime < clock);
    }

    [Fact]
    public void with_a_trigger_the_spotlight_and_hand_wait_on_it_before_the_last_message()
    {
        var tutorial = OpenTutorial();
        var level = InGameScreen.LevelBase!;
        // Built by hand, the trigger needs its Services and its place under the level set here,
        // before time reaches the trigger step and the tutorial looks for it.
        var trigger = new GameObject("Trigger").AddComponent<DorizoObjectTrigger>();
        trigger.Services = Game;
        trigger.Transform.SetParent(level.Transform, keepWorldPlacement: false);

        StepSeconds(TriggerStepSeconds + 0.5f);
        var view = ViewOf(tutorial);
        Assert.True(view.focusLayer!.blackLayer!.GameObject.ActiveSelf);
        // The hand bobs up from the trigger.
        var hand = view.pointingFinger!;
        Assert.Equal(trigger.Transform.Position.X, hand.Transform.Position.X, 1);
        // The hand can be anywhere in its bob at this moment, so its height is checked as a range,
        // from the trigger up to the full displacement, with 0.1 to spare at both ends.
        Assert.InRange(hand.Transform.Position.Y, trigger.Transform.Position.Y - 0.1f, trigger.Transform.Position.Y + hand.displacement + 0.1f);
        Assert.Equal(0f, view.objectsCanBeEverywhereTextBox!.Alpha);

        trigger.Click();
        // The trigger's click does not open the objects at once; they stay shut while the last
        // message fades in, and 0.7 seconds later a find is taken.
        Assert.All(level.clickableObjectList, clickable => Assert.False(clickable.isClickable));
        StepSeconds(0.7f);
        Assert.Equal(1f, view.objectsCanBeEverywhereTextBox.Alpha);
        Tap(level, level.clickableObjectList[0]);
        StepSeconds(1.5f);

        Assert.True(Player.IsLevelTypeCTutorialShown);
        Assert.False(view.focusLayer.blackLayer.GameObject.ActiveSelf);
        Assert.Null(UIManager.Instance!.FindFirst<DorizoObjectLevelTutorialController>());
    }

    [Fact]
    public void the_level_going_away_before_the_end_unmounts_it_with_its_flag_unset()
    {
        var tutorial = OpenTutorial();
        // Linked by hand because the test, not the level, opened the tutorial.
        InGameScreen.LevelBase!.tutorial = tutorial;
        StepSeconds(2f);

        InGameScreen.DestroyLevel();
        // 2 + 8 = 10 seconds goes past the 7.6 of the trigger step, so a step that outlived the
        // level would have had time to act.
        StepSeconds(8f);

        Assert.Null(UIManager.Instance!.FindFirst<DorizoObjectLevelTutorialController>());
        Assert.False(Player.IsLevelTypeCTutorialShown);
    }

    private static KelvoraGames.DorizoObjects.UI.Views.DorizoObjectLevelTutorialView ViewOf(DorizoObjectLevelTutorialController tutorial) =>
        tutorial.GetComponent<KelvoraGames.DorizoObjects.UI.Views.DorizoObjectLevelTutorialView>()!;

    private DorizoObjectLevelTutorialController OpenTutorial() => OpenTutorialOver<DorizoObjectLevelTutorialController>();
}
