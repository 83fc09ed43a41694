/*
 * Builds the home tab's object tree and hands its parts to the HomeView that HomeController
 * drives. Register stores the Build method for the controller type; Build creates the screen, then
 * the portrait, chests and daily button, and leaves the event strip to BuildEvent. Small helpers
 * make the pieces that occur more than once. Child positions are centres measured from the
 * parent's bottom-left corner, and later siblings are drawn over earlier ones, so the order of
 * creation matters. States that exclude each other are built on the same spot, with only the
 * starting one active.
 */
using System.Numerics;
using KelvoraGames.DorizoObjects.App;
using KelvoraGames.DorizoObjects.UI.Controllers;
using KelvoraGames.DorizoObjects.UI.Views;
using KelvoraGames.DorrishModule;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;
using static KelvoraGames.DorizoObjects.UI.MenuTemplateParts;
using static KelvoraGames.DorizoObjects.UI.Views.PopupTemplateParts;

namespace KelvoraGames.DorizoObjects.UI;

/// <summary>
/// The home tab: the portrait of the next level with the play button, then the level chest, the daily challenge and
/// the star chest in a row, and the collecting event's strip at the bottom. Positions are inside the menu's tab area.
/// </summary>
public static class HomeScreenTemplate
{
    /// <summary>
    /// Each key is tied to one label through localizedTexts; a second label stored under the same
    /// key would replace the first, which is why the ready and not-ready texts have separate keys.
    /// </summary>
    public const string PlayKey = "Home_Play";
    public const string LevelChestKey = "Home_LevelChest";
    public const string StarChestKey = "Home_StarChest";
    public const string LevelChestReadyKey = "Home_LevelChestReady";
    public const string StarChestReadyKey = "Home_StarChestReady";
    public const string DailyChallengeKey = "Home_DailyChallenge";
    public const string DailyChallengeDoneKey = "Home_DailyChallengeDone";

    public static readonly Vector2 PlayCenter = new(540f, 700f);
    /// <summary>
    /// The three parts of this row are 300 wide, so centres at 200, 540 and 880 span 50 to 350, 390
    /// to 690 and 730 to 1030, with gaps of 40.
    /// </summary>
    public static readonly Vector2 LevelChestCenter = new(200f, 420f);
    public static readonly Vector2 DailyChallengeCenter = new(540f, 420f);
    public static readonly Vector2 StarChestCenter = new(880f, 420f);
    public static readonly Vector2 EventChestCenter = new(920f, 120f);
    public static readonly Vector2 EventStripCenter = new(540f, 120f);
    public static readonly Vector2 EventStripSize = new(1000f, 200f);

    /// <summary>The tint of the event's pictures and countdown once its reward is collected.</summary>
    public static readonly Color GreyedTint = new(0.55f, 0.55f, 0.55f, 1f);

    public static void Register(Func<string, Sprite?> sprites, GameServices services) =>
        GameScreenTemplates.Register<HomeController>(sprites, services, Build);

    private static GameObject Build(Func<string, Sprite?> sprites, GameServices services)
    {
        var (screen, view, texts, content) = Screen<HomeController, HomeView>(services, (controller, s) => controller.Services = s);
        view.GreenTextBoxSprite = sprites("button_green");
        view.OrangeTextBoxSprite = sprites("button_orange");

        var portrait = Node("Portrait", content, new Vector2(540f, 1160f), new Vector2(780f, 620f));
        Picture(portrait, sprites("popup_frame"));
        // Has no sprite until the controller's Initialize puts in the thumbnail of the furthest
        // level.
        view.LevelImage = Picture(Node("LevelImage", portrait.Transform, new Vector2(390f, 350f), new Vector2(660f, 440f)), null);
        view.LevelPortraitTMP = Text("LevelText", portrait.Transform, new Vector2(390f, 70f), new Vector2(600f, 90f), 64f, DarkText);
        (view.PlayButton, var play) = Button("PlayButton", content, PlayCenter, new Vector2(520f, 170f), sprites("button_green"));
        play.FontSize = 80f;
        texts.localizedTexts[PlayKey] = play;

        (view.LevelChestButton, view.LevelChestProgressBar, view.LevelChestTextBackground, view.LevelChestReadyTextGo, view.LevelChestNotReadyTextGo) =
            Chest("LevelChest", LevelChestCenter, LevelChestKey, LevelChestReadyKey, content, texts, sprites);
        (view.StarChestButton, view.StarChestProgressBar, view.StarChestTextBackground, view.StarChestReadyTextGo, view.StarChestNotReadyTextGo) =
            Chest("StarChest", StarChestCenter, StarChestKey, StarChestReadyKey, content, texts, sprites);
        // Starts at the level chest, but the controller moves it to whichever chest is full. It is
        // created after both chests so that it is drawn over them.
        view.ChestTutorial = Marker("ChestTutorial", content, LevelChestCenter, sprites);

        (view.DailyChallengeButton, _) = Button("DailyChallengeButton", content, DailyChallengeCenter, new Vector2(300f, 220f), sprites("button_blue"));
        // Both labels fill the same place in the button. The active one must be the one showing at
        // the start: CheckDailyChallenge calls the view only when the button's Interactable
        // differs from the playable state, so a button that already matches is not redrawn.
        view.DcActive = DailyLabel("Active", DailyChallengeKey, view.DailyChallengeButton.Transform, texts);
        view.DcInactive = DailyLabel("Inactive", DailyChallengeDoneKey, view.DailyChallengeButton.Transform, texts);
        view.DcInactive.SetActive(false);

        BuildEvent(view, content, sprites);
        // Over the menu's coin counter, which sits above the tab area.
        view.CoinMoveTarget = Node("CoinMoveTarget", content, MenuScreenTemplate.CoinIconCenter - new Vector2(0f, MenuScreenTemplate.TabBarHeight), Vector2.One).Transform;
        return screen;
    }

    /// <summary>
    /// Builds one chest column and returns the parts in the order in which Build assigns them to
    /// the view. The button covers heights 90 to 290 of the 300 high node and the bar 52 to 88; the
    /// text background runs from -30 to 50, so it hangs 30 below the node and still ends above the
    /// event strip.
    /// </summary>
    private static (Button Button, Image Bar, Image TextBackground, GameObject Ready, GameObject NotReady) Chest(
        string name, Vector2 center, string key, string readyKey, Transform content, LocalizedView texts, Func<string, Sprite?> sprites)
    {
        var node = Node(name, content, center, new Vector2(300f, 300f));
        var buttonNode = Node("Button", node.Transform, new Vector2(150f, 190f), new Vector2(200f, 200f));
        Picture(buttonNode, sprites("icon_chest"), takesTaps: true);
        var button = buttonNode.AddComponent<Button>();
        var bar = Bar(node.Transform, new Vector2(150f, 70f), new Vector2(260f, 36f), sprites);
        var background = Picture(Node("TextBackground", node.Transform, new Vector2(150f, 10f), new Vector2(280f, 80f)), sprites("button_orange"));
        var notReady = Text("NotReady", background.Transform, new Vector2(140f, 40f), new Vector2(260f, 70f), 40f, LightText);
        texts.localizedTexts[key] = notReady;
        var ready = Text("Ready", background.Transform, new Vector2(140f, 40f), new Vector2(260f, 70f), 44f, LightText);
        texts.localizedTexts[readyKey] = ready;
        // The two labels overlap exactly, so only one may be active; a new chest starts as not
        // ready, on the orange background.
        ready.GameObject.SetActive(false);
        return (button, bar, background, ready.GameObject, notReady.GameObject);
    }

    private static GameObject DailyLabel(string name, string key, Transform button, LocalizedView texts)
    {
        var label = Text(name, button, new Vector2(150f, 110f), new Vector2(270f, 190f), 46f, LightText);
        // The label is narrower than the 300 wide button, so a long translation breaks into lines
        // instead of running over the edge.
        label.Wrap = true;
        texts.localizedTexts[key] = label;
        return label.GameObject;
    }

    /// <summary>
    /// The ring is not set to take taps, so a tap on it can reach the chest underneath; it stays
    /// hidden until the controller starts the tutorial.
    /// </summary>
    private static GameObject Marker(string name, Transform parent, Vector2 center, Func<string, Sprite?> sprites)
    {
        var marker = Node(name, parent, center, new Vector2(300f, 300f));
        Picture(marker, sprites("hint_ring"));
        marker.SetActive(false);
        return marker;
    }

    private static void BuildEvent(HomeView view, Transform content, Func<string, Sprite?> sprites)
    {
        var strip = Node("Event", content, EventStripCenter, EventStripSize);
        Picture(strip, sprites("panel"));
        view.EventObjectImage = Picture(Node("EventObject", strip.Transform, new Vector2(110f, 100f), new Vector2(150f, 150f)), null);
        var barCenter = new Vector2(480f, 130f);
        var barSize = new Vector2(500f, 44f);
        view.EventProgressBar = Bar(strip.Transform, barCenter, barSize, sprites);
        view.EventBarFg = view.EventProgressBar.GameObject;
        // Relies on Bar returning the fill as a child of its frame. If the fill sat directly in
        // the strip, this would be the strip itself, and hiding the background would hide the
        // whole event.
        view.EventBarBg = view.EventProgressBar.Transform.Parent!.GameObject;
        var deactivatedBar = Node("DeactivatedBar", strip.Transform, barCenter, barSize);
        Picture(deactivatedBar, sprites("xp_bar_frame")).Color = GreyedTint;
        view.EventBarDeactivatedBg = deactivatedBar;
        // The grey bar's fill is stretched over its frame, so it looks full whatever was
        // collected.
        view.EventBarDeactivatedFg = Greyed(Picture(UiLayout.Stretch("Fill", deactivatedBar.Transform).GameObject, sprites("xp_bar_fill")));
        // A sibling of both bars and created after them, so it is drawn on top and stays visible
        // whichever bar is hidden.
        view.EventProgressText = Text("Progress", strip.Transform, barCenter, new Vector2(300f, 44f), 36f, LightText);

        var timeCenter = new Vector2(480f, 60f);
        var timeSize = new Vector2(500f, 60f);
        // Each timer is a container with its own label, so a whole timer can be switched while the
        // controller writes the time to both labels.
        view.ActiveTimer = Node("ActiveTimer", strip.Transform, timeCenter, timeSize);
        view.EventTimeText = Text("Time", view.ActiveTimer.Transform, timeSize / 2f, timeSize, 44f, DarkText);
        view.DeactivateTimer = Node("DeactivatedTimer", strip.Transform, timeCenter, timeSize);
        view.EventTimeDeactivatedText = Text("Time", view.DeactivateTimer.Transform, timeSize / 2f, timeSize, 44f, GreyedTint);

        // Converts the chest's centre from the tab area to the strip: the strip's bottom-left
        // corner is (540, 120) - (500, 100) = (40, 20), so (920, 120) becomes (880, 100).
        var chestCenter = EventChestCenter - (EventStripCenter - (EventStripSize / 2f));
        view.EventChestImage = Picture(Node("EventChest", strip.Transform, chestCenter, new Vector2(160f, 160f)), sprites("icon_chest")).GameObject;
        view.EventChestDeactivatedImage = Greyed(Picture(Node("EventChestDeactivated", strip.Transform, chestCenter, new Vector2(160f, 160f)), sprites("icon_chest")));
        // The full chest that can be tapped, slightly larger than the picture it replaces. It
        // starts hidden, and ShowEventProgress swaps the two once the count reaches the target.
        var full = Node("EventButton", strip.Transform, chestCenter, new Vector2(180f, 180f));
        Picture(full, sprites("icon_chest"), takesTaps: true);
        view.EventButton = full.AddComponent<Button>();
        full.SetActive(false);
        view.EventChestTutorial = Marker("EventChestTutorial", strip.Transform, chestCenter, sprites);
        // The strip starts in its running state. The grey fill is not listed because it is a child
        // of the grey bar and is hidden with it.
        foreach (var deactivated in new[] { view.EventChestDeactivatedImage, view.DeactivateTimer, deactivatedBar })
            deactivated.SetActive(false);
    }

    /// <summary>
    /// Tints a picture and returns its node, since the view keeps the greyed parts as objects to
    /// switch on and off.
    /// </summary>
    private static GameObject Greyed(Image picture)
    {
        picture.Color = GreyedTint;
        return picture.GameObject;
    }
}
