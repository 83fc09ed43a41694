/*
 * Tests the shared tutorial base through a probe that adds nothing to it, so what is seen comes
 * from TutorialControllerBase. OpenTutorial registers a template for the probe and mounts it over
 * the in-game screen; the tests of input, boosters and level end then call the base or the level
 * and read the effect on objects, buttons and model. The spotlight and hand need no tutorial: they
 * are built alone under a bare parent and checked by stepping time.
 */
using System.Numerics;
using _Game.Scripts.LevelSystem;
using DorizoObjects.Tests.InGame;
using KelvoraGames.CorvelCore.Runtime;
using KelvoraGames.CorvelCore.Runtime.Helpers;
using KelvoraGames.DorizoObjects.UI;
using KelvoraGames.DorizoObjects.UI.Controllers;
using KelvoraGames.DorizoObjects.UI.Models;
using Platform.Scene;
using Platform.Tweening;
using Platform.UI;

namespace DorizoObjects.Tests.Tutorials;

/// <summary>What every tutorial shares: the input filter, the booster switches, the unmount at the level's end, the spotlight and the hand.</summary>
public sealed class TutorialFrameworkTests : InGameTestBed
{
    /// <summary>
    /// The combined rows show that the values act as bits: ZoomAndClick opens taps and zooms but
    /// keeps pans shut.
    /// </summary>
    [Theory]
    [InlineData(PlayerInputType.None, false, false, false)]
    [InlineData(PlayerInputType.Click, true, false, false)]
    [InlineData(PlayerInputType.Pan, false, true, false)]
    [InlineData(PlayerInputType.Zoom, false, false, true)]
    [InlineData(PlayerInputType.ZoomAndClick, true, false, true)]
    [InlineData(PlayerInputType.All, true, true, true)]
    public void the_input_filter_applies_each_bit(PlayerInputType input, bool taps, bool pans, bool zooms)
    {
        var tutorial = OpenTutorial();

        tutorial.SetPlayerCanInputWith(input);

        // Each bit lands in a different place: taps on every object of the level, pans on the
        // scroll rect and zooms on the zoom component.
        Assert.All(InGameScreen.ClickableObjects, clickable => Assert.Equal(taps, clickable.isClickable));
        Assert.Equal(pans, InGameView.multiTouchScrollRect!.Enabled);
        Assert.Equal(zooms, InGameView.simpleZoom!.Enabled);
    }

    [Fact]
    public void only_the_chosen_object_takes_a_tap_and_an_object_outside_the_level_opens_none()
    {
        var tutorial = OpenTutorial();
        var objects = InGameScreen.ClickableObjects;
        var tapped = new List<ClickableObject>();

        // An object outside the level matches none of the level's own, so the call shuts them all
        // instead of leaving them as they were.
        tutorial.SetClickableObjectsClickable(new GameObject("Elsewhere").AddComponent<ClickableObject>(), tapped.Add);
        Assert.All(objects, clickable => Assert.False(clickable.isClickable));
        Tap(InGameScreen.LevelBase!, objects[0]);
        Assert.Empty(tapped);

        // A second call replaces the first choice: of three objects the middle one alone opens,
        // and its tap reaches the callback exactly once.
        tutorial.SetClickableObjectsClickable(objects[1], tapped.Add);
        Assert.Equal([false, true, false], objects.Select(clickable => clickable.isClickable));
        Tap(InGameScreen.LevelBase!, objects[1]);
        Assert.Equal([objects[1]], tapped);
    }

    [Fact]
    public void the_booster_switches_reach_the_screen_buttons()
    {
        var tutorial = OpenTutorial();

        tutorial.SetSkipAllowedStatus(false);
        tutorial.SetHintsAllowedStatus(false);
        tutorial.SetTimeFreezeAllowedStatus(true);

        // The switch is checked in the model as well as on the button, since the button's state
        // has to follow from the model's.
        Assert.False(InGameScreen.Model.Get<bool>(InGameScreenModel.SkipAllowed));
        Assert.False(InGameView.skipButton!.Interactable);
        Assert.False(InGameView.hintButton!.Interactable);
        Assert.True(InGameView.timeFreezeButton!.Interactable);
    }

    [Fact]
    public void the_level_ending_unmounts_the_tutorial_whatever_its_step()
    {
        OpenTutorial();
        // One step lets the tutorial get going before its level ends.
        Step();

        InGameScreen.LevelBase!.LevelEnded();

        // No time is stepped after LevelEnded, so the unmount has to happen within that call.
        Assert.Null(UIManager.Instance!.FindFirst<ProbeTutorialController>());
    }

    [Fact]
    public void focusing_and_unfocusing_leaves_the_shade_off_at_its_open_scale()
    {
        var focus = TutorialTemplateParts.Spotlight(new GameObject("Parent").AddComponent<RectTransform>().Transform);
        var shade = focus.blackLayer!;
        var owner = new GameObject("Owner").AddComponent<ProbeRoutines>();

        // The shade has to be on as soon as the routine is started. The 0.6-second wait then
        // outlasts the 0.5-second focus, which ends at scale 0.4 on the given point.
        owner.StartCoroutine(focus.FocusOn(new Vector3(100f, 200f, 0f), 0.5f, 0.4f));
        Assert.True(shade.GameObject.ActiveSelf);
        StepSeconds(0.6f);
        Assert.Equal(0.4f, shade.Transform.LocalScale.X, 3);
        Assert.Equal(new Vector3(100f, 200f, 0f), shade.Transform.Position);

        owner.StartCoroutine(focus.FocusOff(0.5f));
        StepSeconds(0.7f);
        Assert.False(shade.GameObject.ActiveSelf);
        Assert.Equal(FocusLayer.OpenScale, shade.Transform.LocalScale.X, 3);

        // The shade is already off here and its scale is forced to 1, so this shows that FocusOff
        // restores the open scale even without a focus before it.
        shade.Transform.LocalScale = Vector3.One;
        owner.StartCoroutine(focus.FocusOff(0.2f));
        StepSeconds(0.4f);
        Assert.False(shade.GameObject.ActiveSelf);
        Assert.Equal(FocusLayer.OpenScale, shade.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void the_hand_bobs_sweeps_and_stops()
    {
        var finger = TutorialTemplateParts.Hand(new GameObject("Parent").AddComponent<RectTransform>().Transform, _ => null);
        var rect = finger.GetComponent<RectTransform>()!;
        var rest = rect.AnchoredPosition;

        // Stopping a hand that was never started only hides it and must not move it from its rest.
        finger.Stop();
        Assert.False(finger.GameObject.ActiveSelf);
        Assert.Equal(rest, rect.AnchoredPosition);

        finger.StartIdle();
        // One duration takes the bob from rest to its top, which is the full displacement above.
        StepSeconds(finger.duration);
        Assert.True(finger.GameObject.ActiveSelf);
        Assert.Equal(rest.Y + finger.displacement, rect.AnchoredPosition.Y, 1);
        finger.Stop();
        var stopped = rect.AnchoredPosition;
        // The wait would show a tween that kept moving the hand after Stop.
        StepSeconds(0.3f);
        Assert.Equal(stopped, rect.AnchoredPosition);
        Assert.False(finger.GameObject.ActiveSelf);

        // The sweep sets its own start, wherever the bob left the hand: from -PanReach it crosses
        // to +PanReach in PanSeconds.
        finger.Pan();
        Assert.Equal(new Vector2(-PointingFinger.PanReach, 0f), rect.AnchoredPosition);
        StepSeconds(PointingFinger.PanSeconds);
        Assert.Equal(PointingFinger.PanReach, rect.AnchoredPosition.X, 1);
        finger.Stop();
        // Kill reports how many tweens it ended, so 0 means Stop left none running under the
        // hand's id.
        Assert.Equal(0, Tweens.Kill(PointingFinger.TweenId));
    }

    /// <summary>
    /// The in-game screen comes first because the tutorial acts on it, and the template has to be
    /// registered before OpenSingle asks for that screen.
    /// </summary>
    private ProbeTutorialController OpenTutorial()
    {
        OpenInGame();
        ScreenTemplates.Register<ProbeTutorialController>(() => TutorialTemplateParts.Screen<ProbeTutorialController, ProbeTutorialView>().Screen);
        return UIManager.Instance!.OpenSingle<ProbeTutorialController>(bringForward: true, isFullScreen: false);
    }

    public sealed class ProbeTutorialView : EmptyView
    {
        protected override void AddHandlers()
        {
        }

        protected override void RemoveHandlers()
        {
        }
    }

    /// <summary>
    /// Kept empty, as a step or rule of its own would blur what the base class does.
    /// </summary>
    public sealed class ProbeTutorialController : TutorialControllerBase<ProbeTutorialView>
    {
    }

    /// <summary>
    /// Gives the spotlight test a component to start its routines on, since FocusOn and FocusOff
    /// only return them.
    /// </summary>
    public sealed class ProbeRoutines : Behaviour
    {
    }
}
