/*
 * Gives booster tests a running BoosterSystem without the real in-game screen. The constructor
 * builds the screen node and its widgets, creates the system over them with the fake zoom and
 * services, and then prepares a FakeLevel. Derived tests act through Boosters or the widgets'
 * buttons and read the outcome from Fakes, Zoom and Level.
 */
using KelvoraGames.DorizoObjects.App;
using System.Numerics;
using DorizoObjects.Tests.Screens;
using KelvoraGames.DorizoObjects.UI.Controllers;
using Platform.Scene;
using Platform.UI;

namespace DorizoObjects.Tests.Boosters;

/// <summary>An in-game screen stand-in under the UI root: the booster widgets, a ten-object level and the fakes.</summary>
public abstract class BoosterTest : ScreenTest
{
    /// <summary>
    /// Fakes and Zoom have property initializers, which run before this body, so they can be used
    /// here. The remaining steps depend on each other: the screen comes before its widgets, the
    /// widgets before the system, and the system before the level it prepares.
    /// </summary>
    protected BoosterTest()
    {
        Screen = new GameObject("InGameScreen");
        Screen.Transform.SetParent(UiRoot.Transform, keepWorldPlacement: false);
        var host = Screen.AddComponent<ScreenHost>();
        Widgets = BuildWidgets(Screen.Transform);
        // Starts from the services of OverGameManagers and lets the fakes replace the ones they
        // cover; the rest stay as that call supplied them.
        Boosters = new BoosterSystem(host, Widgets, Zoom, Fakes.Services(GameServices.OverGameManagers()));
        Level = new FakeLevel(10, Screen.Transform);
        Boosters.PrepareLevel(Level);
    }

    protected BoosterFakes Fakes { get; } = new();

    protected FakeZoom Zoom { get; } = new();

    protected GameObject Screen { get; }

    protected BoosterWidgets Widgets { get; }

    protected BoosterSystem Boosters { get; }

    protected FakeLevel Level { get; }

    private static BoosterWidgets BuildWidgets(Transform screen)
    {
        // Creates an empty named node under the parent; the caller adds the component it needs.
        Transform Node(string name, Transform parent)
        {
            var node = new GameObject(name).Transform;
            node.SetParent(parent, keepWorldPlacement: false);
            return node;
        }

        // Puts each label under a group of its own, such as HintPriceGroup/HintPrice, so that
        // acting on a label's parent does not touch its neighbours.
        Label Text(string name, Transform parent) => Node(name, Node(name + "Group", parent)).GameObject.AddComponent<Label>();

        var buttons = Node("Buttons", screen);
        var widgets = new BoosterWidgets
        {
            screen = screen,
            hintObject = Node("HintObject", screen),
            hintTrail = Node("HintTrail", screen),
            hintButton = Node("HintButton", buttons).GameObject.AddComponent<Button>(),
            skipButton = Node("SkipButton", buttons).GameObject.AddComponent<Button>(),
            timeFreezeButton = Node("TimeFreezeButton", buttons).GameObject.AddComponent<Button>(),
            timerNormalBG = Node("TimerNormalBG", screen).GameObject,
            timerFreezedBG = Node("TimerFreezedBG", screen).GameObject,
            timeText = Text("TimeText", screen),
            hintPriceText = Text("HintPrice", buttons),
            hintCountText = Text("HintCount", buttons),
            skipPriceText = Text("SkipPrice", buttons),
            skipCountText = Text("SkipCount", buttons),
            timeFreezePriceText = Text("FreezePrice", buttons),
            timeFreezeCountText = Text("FreezeCount", buttons),
            hintAdIcon = Node("HintAdIcon", buttons).GameObject,
            skipAdIcon = Node("SkipAdIcon", buttons).GameObject,
            timeFreezeAdIcon = Node("FreezeAdIcon", buttons).GameObject,
            xpTimerBar = Node("XpTimerBar", screen).GameObject.AddComponent<Image>(),
            xpBar = Node("XpBar", screen).GameObject.AddComponent<Image>(),
            xpBarText = Node("XpBarText", screen).GameObject.AddComponent<Label>(),
            xpStarFilledSprite = new Sprite("filled", default, default),
            xpStarEmptySprite = new Sprite("empty", default, default),
        };
        // The stars are appended to the list the widgets already hold, in order from "Star 0" to
        // "Star 2".
        for (var i = 0; i < 3; i++)
            widgets.xpStars.Add(Node($"Star {i}", screen).GameObject.AddComponent<Image>());
        // The only widget given an explicit position; it is a world position, set once the button
        // has its parents.
        widgets.hintButton.Transform.Position = new Vector3(0f, -750f, 0f);
        // The hint object and trail start hidden, so a test can see when a hint activates them.
        widgets.hintObject.GameObject.SetActive(false);
        widgets.hintTrail.GameObject.SetActive(false);
        return widgets;
    }

    /// <summary>
    /// An empty behaviour, there only to give BoosterSystem a component on the screen node as its
    /// host.
    /// </summary>
    private sealed class ScreenHost : Behaviour
    {
    }
}
