/*
 * Builds the node tree of the in-game screen in code and stores its widgets in the fields of
 * InGameScreenView, which later drives them. Register hands Build to the screen framework. Build
 * makes the root with its controller and view, then the viewport, and then runs one helper per
 * area, each adding nodes under the root and storing them in the view. The order matters where
 * Build reads back a field that a helper has just filled. Nesting matters too, because the view
 * reaches some groups by climbing from a widget to its parent. Bars and panels are placed from the
 * shared height constants, so that they stack without gaps.
 */
using KelvoraGames.DorizoObjects.App;
using System.Numerics;
using _Game.Scripts.LevelSystem;
using KelvoraGames.DorizoObjects.UI.Controllers;
using KelvoraGames.DorizoObjects.UI.Views;
using KelvoraGames.DorrishModule;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;
using static KelvoraGames.DorizoObjects.UI.InGameWidgets;

namespace KelvoraGames.DorizoObjects.UI;

/// <summary>
/// The in-game screen's template. Top to bottom: the bar with the level number, the title, the coins and the
/// clock; the experience bar with its star marks; the viewport the level is built into, which pans with a drag and
/// zooms with the wheel or a pinch; the panel of the level's kind, the event panel, and the bottom booster buttons.
/// </summary>
public static class InGameScreenTemplate
{
    /// <summary>
    /// The five stacked heights are 200 + 110 + 180 + 170 + 150 = 810 canvas units, and
    /// ViewportHeight is what the reference canvas has left over. Making one of them taller shrinks
    /// the viewport by the same amount and moves the areas that are placed from it.
    /// </summary>
    public const float TopBarHeight = 200f;
    public const float XpBarHeight = 110f;
    public const float BottomBarHeight = 170f;

    /// <summary>The strip under the bottom bar that stays free for the ad network's banner.</summary>
    public const float BannerStripHeight = 150f;
    public const float KindPanelHeight = 180f;
    /// <summary>
    /// A slot of 150 in a kind panel of 180 leaves 15 units free above and below the row.
    /// </summary>
    public const float SlotSize = 150f;
    public const float HintRingSize = 260f;

    /// <summary>The event badge's side, and how far its centre lies from the screen's right edge and below the experience bar.</summary>
    public const float EventPanelSize = 190f;
    /// <summary>
    /// Measured to the badge's centre: half the badge is 95, so an inset of 110 leaves a gap of 15
    /// to the screen's edge and to the experience bar. A larger EventPanelSize needs a larger inset
    /// to keep that gap.
    /// </summary>
    public const float EventPanelInset = 110f;

    /// <summary>The width of the badge's painted rim; its picture, count and clock stay inside it.</summary>
    public const float EventPanelRim = 24f;

    internal static readonly Color BarColor = new(0.13f, 0.16f, 0.3f);
    private static readonly Color ViewportColor = new(0.05f, 0.06f, 0.12f);
    internal static readonly Color TextColor = Color.White;
    private static readonly Color DarkText = new(0.2f, 0.12f, 0.05f);

    /// <summary>The height of the level's viewport, between the experience bar and the panel of the level's kind.</summary>
    public static float ViewportHeight =>
        ReferenceCanvas.Height - TopBarHeight - XpBarHeight - KindPanelHeight - BottomBarHeight - BannerStripHeight;

    /// <summary>Registers the template where the screen framework finds it; <paramref name="sprites"/> answers art of the UI manifest by id.</summary>
    public static void Register(Func<string, Sprite?> sprites, GameServices services) =>
        GameScreenTemplates.Register<InGameScreenController>(sprites, services, Build);

    /// <summary>
    /// Returns the root without a parent. The helpers must run before the lines that pass services
    /// to the event and wrong-tap panels, since those lines dereference view fields the helpers
    /// fill and would throw on null.
    /// </summary>
    private static GameObject Build(Func<string, Sprite?> sprites, GameServices services)
    {
        var screen = Stretched(nameof(InGameScreenController), null);
        var controller = screen.AddComponent<InGameScreenController>();
        var view = screen.AddComponent<InGameScreenView>();
        controller.Services = services;
        view.Services = services;
        // The services are set on both components before they are joined. The view's widget fields
        // are still empty at this point, so nothing that runs inside SetView can count on them.
        controller.SetView(view);
        var texts = screen.AddComponent<LocalizedView>();

        var canvas = new Vector2(ReferenceCanvas.Width, ReferenceCanvas.Height);
        // The space taken under the viewport is 150 + 170 + 180 = 500 and above it 200 + 110 =
        // 310. The viewport's centre therefore lies (500 - 310) / 2 = 95 units above the screen's
        // centre, which makes its edges meet the experience bar and the kind panel.
        var below = BannerStripHeight + BottomBarHeight + KindPanelHeight;
        var viewportNode = Node("Viewport", screen.Transform, new Vector2(0f, (below - TopBarHeight - XpBarHeight) / 2f), new Vector2(canvas.X, ViewportHeight));
        Picture(viewportNode, null, ViewportColor, takesTaps: true);
        // Clips the level to the viewport. The view allows zooming up to maxZoom, 3 by default,
        // and an enlarged level would otherwise be drawn over the bars.
        viewportNode.AddComponent<RectMask2D>();
        view.multiTouchScrollRect = viewportNode.AddComponent<PanView>();
        view.multiTouchScrollRect.Viewport = viewportNode.GetComponent<RectTransform>();
        view.simpleZoom = viewportNode.AddComponent<PinchZoom>();
        var levelHolder = Stretched("LevelHolder", viewportNode.Transform);
        // The view's viewport field holds this inner holder, not the masked node around it. The
        // masked node is reached through multiTouchScrollRect.Viewport.
        view.viewport = levelHolder.Transform;

        BuildTopBar(view, screen.Transform, canvas, sprites);
        BuildXpBar(view, screen.Transform, canvas, sprites);
        BuildBottomBar(view, screen.Transform, canvas, sprites);
        BuildKindPanels(view, screen.Transform, canvas, sprites, services);
        BuildEventPanel(view, screen.Transform, sprites);
        BuildWrongTapPanel(view, screen.Transform, texts);
        view.bigImagePanel = BigImagePanelTemplate.Build(screen.Transform, sprites, services);
        // The helpers for these two panels take no services, so they are handed over here. The
        // view keeps the wrong-tap panel as a plain GameObject, which is why its component has to
        // be looked up.
        view.eventPanel!.Services = services;
        view.wrongTapPanel!.GetComponent<WrongTapPanel>()!.Services = services;

        // A ring around the hinted object, which must stay visible inside it.
        var hint = Node("HintObject", screen.Transform, Vector2.Zero, new Vector2(HintRingSize));
        Picture(hint, sprites("hint_ring"), Color.White);
        hint.SetActive(false);
        view.hintObject = hint.Transform;
        // Like the ring, the trail hangs from the root and not from the viewport, so the
        // viewport's mask does not cut it off. Both start hidden, and the view passes them on
        // through CreateBoosterWidgets together with the root.
        var trail = Node("HintTrail", screen.Transform, Vector2.Zero, new Vector2(80f));
        Picture(trail, sprites("icon_hint"), new Color(1f, 1f, 1f, 0.7f));
        trail.SetActive(false);
        view.hintTrail = trail.Transform;

        return screen;
    }

    /// <summary>
    /// Children are placed from the bar's centre in two rows: level number, coins and clock at y
    /// 40, the title at y -50. The title reaches up to -10 and the clock group down to -8, so a
    /// taller title or clock would make the rows overlap.
    /// </summary>
    private static void BuildTopBar(InGameScreenView view, Transform screen, Vector2 canvas, Func<string, Sprite?> sprites)
    {
        var bar = Anchored("TopBar", screen, new Vector2(0.5f, 1f), new Vector2(0f, -TopBarHeight / 2f), new Vector2(canvas.X, TopBarHeight));
        Picture(bar, null, BarColor);
        view.levelText = Text("LevelText", bar.Transform, new Vector2(-400f, 40f), new Vector2(240f, 80f), 52f, TextColor);
        view.titleText = Text("TitleText", bar.Transform, new Vector2(0f, -50f), new Vector2(1000f, 80f), 54f, TextColor);

        var money = Node("Money", bar.Transform, new Vector2(0f, 40f), new Vector2(300f, 90f));
        Picture(Node("Coin", money.Transform, new Vector2(-100f, 0f), new Vector2(80f)), sprites("icon_coin"), Color.White);
        view.moneyText = Text("MoneyText", money.Transform, new Vector2(40f, 0f), new Vector2(180f, 80f), 52f, TextColor);

        // The view's ClockGroup property is the parent of the clock text, so TimeText must stay a
        // direct child of this node. Wrapping the text in another node would make ClockGroup
        // return the wrapper.
        var clock = Node("ClockGroup", bar.Transform, new Vector2(380f, 40f), new Vector2(280f, 96f));
        // The normal, warning and frozen backgrounds share one place and size, and just the normal
        // one starts active. Code that changes the clock's state has to switch the previous
        // background off as well as the new one on.
        view.timerNormalBG = Node("TimerNormalBG", clock.Transform, Vector2.Zero, new Vector2(280f, 96f));
        Picture(view.timerNormalBG, sprites("button_orange"), Color.White);
        view.timerWarningBG = Node("TimerWarningBG", clock.Transform, Vector2.Zero, new Vector2(280f, 96f));
        Picture(view.timerWarningBG, sprites("button_red"), Color.White);
        view.timerWarningBG.SetActive(false);
        view.timerFreezedBG = Node("TimerFreezedBG", clock.Transform, Vector2.Zero, new Vector2(280f, 96f));
        Picture(view.timerFreezedBG, sprites("button_blue"), Color.White);
        // Shown with the frozen clock, just under it: how long the freeze still holds.
        var freezeLeft = Node("TimeFreezeLeft", view.timerFreezedBG.Transform, new Vector2(0f, -78f), new Vector2(170f, 56f));
        Picture(freezeLeft, sprites("button_blue"), Color.White);
        Picture(Node("Icon", freezeLeft.Transform, new Vector2(-45f, 0f), new Vector2(46f)), sprites("icon_time_freeze"), Color.White);
        view.timeFreezeLeftText = Text("Seconds", freezeLeft.Transform, new Vector2(25f, 0f), new Vector2(90f, 50f), 38f, TextColor);
        view.timerFreezedBG.SetActive(false);
        Picture(Node("ClockIcon", clock.Transform, new Vector2(-100f, 0f), new Vector2(76f)), sprites("icon_clock"), Color.White);
        view.timeText = Text("TimeText", clock.Transform, new Vector2(30f, 0f), new Vector2(180f, 80f), 54f, TextColor);
    }

    private static void BuildXpBar(InGameScreenView view, Transform screen, Vector2 canvas, Func<string, Sprite?> sprites)
    {
        // The centre lies 200 + 55 = 255 units below the top edge, so the group covers 200 to 310,
        // directly between the top bar and the viewport.
        var group = Anchored("XpBarGroup", screen, new Vector2(0.5f, 1f), new Vector2(0f, -TopBarHeight - (XpBarHeight / 2f)), new Vector2(canvas.X, XpBarHeight));
        Picture(group, null, BarColor.WithAlpha(0.85f));
        var bar = Node("XpBar", group.Transform, new Vector2(-60f, 0f), new Vector2(700f, 56f));
        Picture(Node("Frame", bar.Transform, Vector2.Zero, new Vector2(720f, 76f)), sprites("xp_bar_frame"), Color.White);
        view.xpBar = Bar("Fill", bar.Transform, Vector2.Zero, new Vector2(700f, 48f), sprites("xp_bar_fill"), Color.White);
        // The timer bar's grandparent is the whole group, which the settings can switch off.
        var timer = Node("XpTimer", group.Transform, new Vector2(-60f, -40f), new Vector2(700f, 10f));
        view.xpTimerBar = Bar("XpTimerBar", timer.Transform, Vector2.Zero, new Vector2(700f, 10f), null, new Color(1f, 0.85f, 0.2f));
        // The index is the star's rank: SetStarMarks gives slider 0 the one-star mark, slider 1
        // the two-star mark and slider 2 the three-star mark. Sliders and star pictures are added
        // in the same pass, so equal indexes in xpStarSliders and xpStars belong together.
        for (var i = 0; i < 3; i++)
        {
            // As wide as the bar itself, so a slider value is also a fraction of the experience
            // bar. With 100 maximum experience and one star at 30, the raw marks are 0.3, 0.33 and
            // 0.66; KeptApart turns them into 0.23, 0.33 and 0.66, which is 161, 231 and 462 units
            // from the bar's left end.
            var sliderNode = Node($"StarSlider {i}", bar.Transform, Vector2.Zero, new Vector2(700f, 56f));
            var slider = sliderNode.AddComponent<Slider>();
            var mark = new GameObject("Mark");
            var markRect = mark.AddComponent<RectTransform>();
            mark.Transform.SetParent(sliderNode.Transform, keepWorldPlacement: false);
            // Both anchors start at the left edge and span the full height, so the mark begins
            // with no width. It is an invisible fill area, there to carry the star along.
            markRect.AnchorMin = Vector2.Zero;
            markRect.AnchorMax = new Vector2(0f, 1f);
            markRect.SizeDelta = Vector2.Zero;
            // Anchored to the middle of the mark's right edge, so the star's centre follows the
            // slider's value. A star is 64 wide, and the view's MarkSpacing of 0.1 is 70 units on
            // this 700-unit bar, leaving 6 between neighbours. Changing the star's size or the
            // bar's width calls for a new MarkSpacing.
            var star = Anchored("Star", mark.Transform, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(64f));
            view.xpStars.Add(Picture(star, sprites("icon_star_empty"), Color.White));
            slider.FillRect = markRect;
            view.xpStarSliders.Add(slider);
        }
        view.xpStarFilledSprite = sprites("icon_star");
        view.xpStarEmptySprite = sprites("icon_star_empty");
        view.xpBarText = Text("XpBarText", group.Transform, new Vector2(430f, 0f), new Vector2(160f, 80f), 52f, TextColor);
    }

    private static void BuildBottomBar(InGameScreenView view, Transform screen, Vector2 canvas, Func<string, Sprite?> sprites)
    {
        var bar = Anchored("BottomBar", screen, new Vector2(0.5f, 0f), new Vector2(0f, BannerStripHeight + (BottomBarHeight / 2f)),
            new Vector2(canvas.X, BottomBarHeight));
        Picture(bar, null, BarColor);
        // The two position nodes have no size and serve as points, the iOS one 20 units higher.
        // They share a parent with BottomButtons, so their local positions can be compared
        // directly, and moving that one node moves the whole row of buttons.
        view.androidBottomButtonsPosition = Node("AndroidBottomButtonsPosition", bar.Transform, Vector2.Zero, Vector2.Zero).Transform;
        view.iOSBottomButtonsPosition = Node("IOSBottomButtonsPosition", bar.Transform, new Vector2(0f, 20f), Vector2.Zero).Transform;
        var buttons = Node("BottomButtons", bar.Transform, Vector2.Zero, new Vector2(canvas.X, BottomBarHeight));
        view.buttomButtonsParent = buttons.Transform;

        view.stopButton = Button("StopButton", buttons.Transform, new Vector2(-440f, 0f), new Vector2(140f), sprites("button_square"), Color.White);
        Text("Pause", view.stopButton.Transform, Vector2.Zero, new Vector2(140f), 64f, DarkText).Text = "II";

        (view.hintButton, view.hintPriceText, view.hintCountText, view.hintAdIcon) = Booster("Hint", buttons.Transform, new Vector2(-220f, 0f), sprites("icon_hint"), sprites);
        (view.skipButton, view.skipPriceText, view.skipCountText, view.skipAdIcon) = Booster("Skip", buttons.Transform, new Vector2(0f, 0f), sprites("icon_skip"), sprites);
        // The freeze button gets a group of its own because InitiateOpen switches the button's
        // parent on or off by the IsTimeFreezeActive setting. Placed straight under BottomButtons,
        // it would take the pause, hint, skip and rewarded buttons with it.
        var freezeGroup = Node("TimeFreezeGroup", buttons.Transform, new Vector2(220f, 0f), new Vector2(180f, 150f));
        (view.timeFreezeButton, view.timeFreezePriceText, view.timeFreezeCountText, view.timeFreezeAdIcon) =
            Booster("TimeFreeze", freezeGroup.Transform, Vector2.Zero, sprites("icon_time_freeze"), sprites);

        view.rewardedHintButton = Button("RewardedHintButton", buttons.Transform, new Vector2(430f, 0f), new Vector2(170f, 130f), sprites("button_green"), Color.White);
        Picture(Node("Coin", view.rewardedHintButton.Transform, new Vector2(-40f, 0f), new Vector2(64f)), sprites("icon_coin"), Color.White);
        view.rewardedAdCoinAmountText = Text("Amount", view.rewardedHintButton.Transform, new Vector2(30f, 0f), new Vector2(110f, 70f), 44f, TextColor);
    }

    /// <summary>
    /// Builds one booster button and returns the parts the view needs. Price and Count are both
    /// labels, so swapping them in the tuple or where it is unpacked would still compile and would
    /// show each number in the other's place.
    /// </summary>
    private static (Button Button, Label Price, Label Count, GameObject AdIcon) Booster(string name, Transform parent, Vector2 position, Sprite? icon,
        Func<string, Sprite?> sprites)
    {
        var button = Button(name + "Button", parent, position, new Vector2(150f), sprites("button_square"), Color.White);
        Picture(Node("Icon", button.Transform, new Vector2(0f, 10f), new Vector2(110f)), icon, Color.White);
        // The price tag hangs 6 units over the button's lower edge, reaching y -81, and the count
        // badge rises to 83. The bottom bar extends 85 each way from its centre, so there is
        // little room to move either outwards.
        var priceGroup = Node("PriceGroup", button.Transform, new Vector2(0f, -58f), new Vector2(130f, 46f));
        Picture(priceGroup, sprites("button_orange"), Color.White);
        Picture(Node("Coin", priceGroup.Transform, new Vector2(-40f, 0f), new Vector2(36f)), sprites("icon_coin"), Color.White);
        var price = Text("PriceText", priceGroup.Transform, new Vector2(15f, 0f), new Vector2(90f, 44f), 32f, TextColor);
        var countGroup = Node("CountGroup", button.Transform, new Vector2(55f, 55f), new Vector2(56f));
        Picture(countGroup, sprites("button_red"), Color.White);
        var count = Text("CountText", countGroup.Transform, Vector2.Zero, new Vector2(56f), 34f, TextColor);
        // The group is switched off, not the label inside it. To show a count, the label's parent
        // must be activated; setting the text alone leaves it hidden.
        countGroup.SetActive(false);
        var adIcon = Node("AdIcon", button.Transform, new Vector2(-55f, 55f), new Vector2(50f));
        Picture(adIcon, sprites("button_green"), Color.White);
        adIcon.SetActive(false);
        return (button, price, count, adIcon);
    }

    /// <summary>
    /// Fills levelTypeItems, from which SetLevelTypeItems first hides all the panels and then shows
    /// the one for the level's kind. A kind with no entry leaves them all hidden.
    /// </summary>
    private static void BuildKindPanels(InGameScreenView view, Transform screen, Vector2 canvas, Func<string, Sprite?> sprites, GameServices services)
    {
        var hiddenObjects = BuildHiddenObjectPanel(view, screen, canvas, sprites);
        view.levelTypeItems[LevelType.DorizoObject] = hiddenObjects;
        // Daily challenges reuse the hidden-object panel, as Prove levels reuse the
        // multiple-choice panel below. Sharing works because the view finishes hiding before it
        // shows: the shared panel is switched off twice and then on once.
        view.levelTypeItems[LevelType.DailyChallenge] = hiddenObjects;
        view.collectSamePanel = CollectSamePanelTemplate.Build(KindPanel(nameof(LevelType.CollectSame) + "Panel", screen, canvas), sprites);
        view.levelTypeItems[LevelType.CollectSame] = view.collectSamePanel.GameObject;
        view.dilemmaLevelPanel = DilemmaPanelTemplate.Build(KindPanel(nameof(LevelType.Dilemma) + "Panel", screen, canvas), sprites, services);
        view.levelTypeItems[LevelType.Dilemma] = view.dilemmaLevelPanel.GameObject;
        view.multipleChoicePanel = MultipleChoicePanelTemplate.Build(KindPanel(nameof(MultipleChoicePanel), screen, canvas), sprites, services);
        view.levelTypeItems[LevelType.MultipleChoice] = view.multipleChoicePanel.GameObject;
        view.levelTypeItems[LevelType.Prove] = view.multipleChoicePanel.GameObject;
    }

    /// <summary>
    /// Gives each kind's panel the same place, centred 150 + 170 + 90 = 410 units above the bottom
    /// edge. It covers 320 to 500, from the top of the bottom bar to the lower edge of the
    /// viewport.
    /// </summary>
    internal static GameObject KindPanel(string name, Transform screen, Vector2 canvas) =>
        Anchored(name, screen, new Vector2(0.5f, 0f), new Vector2(0f, BannerStripHeight + BottomBarHeight + (KindPanelHeight / 2f)), new Vector2(canvas.X, KindPanelHeight));

    /// <summary>The scrolling row of the objects to find, one slot per picture.</summary>
    private static GameObject BuildHiddenObjectPanel(InGameScreenView view, Transform screen, Vector2 canvas, Func<string, Sprite?> sprites)
    {
        var node = KindPanel("DorizoObjectPanel", screen, canvas);
        Picture(node, null, BarColor.WithAlpha(0.92f), takesTaps: true);
        node.AddComponent<RectMask2D>();
        var panel = node.AddComponent<DorizoObjectPanel>();
        var scroll = node.AddComponent<ScrollRect>();
        scroll.Vertical = false;
        scroll.Viewport = node.GetComponent<RectTransform>();
        var items = Anchored("Items", node.Transform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(canvas.X, SlotSize));
        // The pivot sits on the left edge so that the row grows to the right as slots are added.
        // With a centred pivot, half of the added width would go out past the panel's left side.
        items.GetComponent<RectTransform>()!.Pivot = new Vector2(0f, 0.5f);
        var row = items.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 20f;
        row.PaddingLeft = 20f;
        row.PaddingRight = 20f;
        // Lets the row's width follow its slots, which gives the scroll view its range. Ten slots
        // need 10 × 150 + 9 × 20 + 2 × 20 = 1720 units.
        row.FitContentWidth = true;
        scroll.Content = items.GetComponent<RectTransform>();
        panel.scrollRect = scroll;
        panel.dorizoObjectItemsParent = items.Transform;
        panel.initialBGSprite = sprites("panel");
        panel.foundBGSprite = sprites("button_green");
        // The slot is handed over as a function that builds it, and the function keeps hold of the
        // sprite lookup for when it runs.
        panel.dorizoObjectUIImagePrefab = new Template("DorizoObjectSlot", () => Slot(sprites));
        node.SetActive(false);
        view.dorizoObjectPanel = panel;
        return node;
    }

    // Children in the order the panel reads them: the icon, the tick (holding the trail's target), the count and the bar.
    private static GameObject Slot(Func<string, Sprite?> sprites)
    {
        var slot = new GameObject("DorizoObjectSlot");
        slot.AddComponent<RectTransform>().SizeDelta = new Vector2(SlotSize);
        Picture(slot, sprites("panel"), Color.White);
        // Has no picture yet, because the slot is the same for all objects and the icon depends on
        // the one it stands for.
        Picture(Node("Icon", slot.Transform, new Vector2(0f, 8f), new Vector2(SlotSize - 30f)), null, Color.White);
        var tick = Node("Tick", slot.Transform, new Vector2(40f, -40f), new Vector2(64f));
        Picture(tick, sprites("icon_star"), Color.White);
        // A point without size at the tick's centre. It is a child of the tick, so it moves with
        // it.
        Node("TrailTarget", tick.Transform, Vector2.Zero, Vector2.Zero);
        tick.SetActive(false);
        Text("Count", slot.Transform, new Vector2(0f, -50f), new Vector2(SlotSize, 40f), 30f, DarkText);
        var bar = Node("Bar", slot.Transform, new Vector2(0f, -66f), new Vector2(SlotSize - 30f, 12f));
        Picture(bar, null, new Color(0f, 0f, 0f, 0.3f));
        // A further child of the slot belongs after the bar, since one inserted earlier would
        // shift the positions by which the panel reads the others.
        Bar("Fill", bar.Transform, Vector2.Zero, new Vector2(SlotSize - 30f, 12f), sprites("xp_bar_fill"), Color.White);
        return slot;
    }

    /// <summary>
    /// Builds the badge hidden. SetLevelTypeItems shows it if the level has an event object and
    /// that object is itself active, which takes a level index of at least 2 and an event object
    /// not yet collected.
    /// </summary>
    private static void BuildEventPanel(InGameScreenView view, Transform screen, Func<string, Sprite?> sprites)
    {
        var node = Anchored("EventPanel", screen, new Vector2(1f, 1f), new Vector2(-EventPanelInset, -TopBarHeight - XpBarHeight - EventPanelInset),
            new Vector2(EventPanelSize));
        // The badge keeps its taps from the picture below, where they would count as wrong taps.
        Picture(node, sprites("panel"), Color.White, takesTaps: true);
        var panel = node.AddComponent<EventPanel>();
        panel.objectSprite = Picture(Node("ObjectSprite", node.Transform, new Vector2(0f, 30f), new Vector2(78f)), null, Color.White);
        // Takes the same place and size as the object's picture, so the chest can stand in for it.
        // It starts hidden, and showing it calls for hiding the picture.
        panel.doneImage = Node("DoneImage", node.Transform, new Vector2(0f, 30f), new Vector2(78f));
        Picture(panel.doneImage, sprites("icon_chest"), Color.White);
        panel.doneImage.SetActive(false);
        panel.collectedProgressImage = Bar("CollectedProgress", node.Transform, new Vector2(0f, -26f), new Vector2(130f, 20f), sprites("xp_bar_fill"), Color.White);
        panel.collectedText = Text("CollectedText", node.Transform, new Vector2(0f, -26f), new Vector2(140f, 32f), 28f, DarkText);
        // The width leaves out the painted rim on both sides: 190 - 2 × 24 = 142 units.
        panel.timeText = Text("TimeText", node.Transform, new Vector2(0f, -56f), new Vector2(EventPanelSize - (2f * EventPanelRim), 28f), 22f, DarkText);
        node.SetActive(false);
        view.eventPanel = panel;
    }

    private static void BuildWrongTapPanel(InGameScreenView view, Transform screen, LocalizedView texts)
    {
        var node = Stretched("WrongTapPanel", screen);
        // Hidden before the countdown is added: it reads the settings each time it is shown.
        node.SetActive(false);
        // The node fills the screen and takes taps, so while the panel is shown a press lands on
        // it and not on the level underneath.
        Picture(node, null, new Color(0.6f, 0f, 0f, 0.45f), takesTaps: true);
        var panel = node.AddComponent<WrongTapPanel>();
        var message = Text("Message", node.Transform, new Vector2(0f, 80f), new Vector2(1000f, 100f), 64f, TextColor);
        // The message gets no text here; it is entered under its key in the root's LocalizedView.
        // The label below shows the seconds and belongs to the panel, so it has no key.
        texts.localizedTexts["WrongTapPunish"] = message;
        panel.text = Text("Seconds", node.Transform, new Vector2(0f, -40f), new Vector2(300f, 140f), 120f, TextColor);
        view.wrongTapPanel = node;
    }
}
