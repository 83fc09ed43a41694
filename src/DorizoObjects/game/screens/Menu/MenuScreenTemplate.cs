/*
 * Builds the menu's fixed frame and registers it along with both tab screens. Build lays out a
 * backdrop, the coin counter, the settings button, an empty tab area and the tab row, and stores
 * the parts in MenuView. MenuController then mounts the tabs under TabRoot and connects the
 * buttons, so nothing is given a click action here. Positions are measured from the lower left
 * corner of the parent, with y growing upwards.
 */
using System.Numerics;
using KelvoraGames.DorizoObjects.App;
using KelvoraGames.DorizoObjects.UI.Controllers;
using KelvoraGames.DorizoObjects.UI.Views;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;
using static KelvoraGames.DorizoObjects.UI.MenuTemplateParts;
using static KelvoraGames.DorizoObjects.UI.Views.PopupTemplateParts;

namespace KelvoraGames.DorizoObjects.UI;

/// <summary>The home menu's frame: the coin counter and the settings button on top, the tab row at the bottom, the tabs between.</summary>
public static class MenuScreenTemplate
{
    public const string SettingsKey = "Menu_Settings";
    public const string HomeTabKey = "Menu_Home";
    public const string LevelsTabKey = "Menu_Levels";

    public static readonly Vector2 Canvas = new(ReferenceCanvas.Width, ReferenceCanvas.Height);
    public const float TopBarHeight = 180f;
    public const float TabBarHeight = 220f;
    /// <summary>
    /// The two bars take 180 and 220, so the tabs get the canvas height less 400.
    /// </summary>
    public static readonly Vector2 TabAreaSize = new(ReferenceCanvas.Width, ReferenceCanvas.Height - TopBarHeight - TabBarHeight);
    public static readonly Vector2 SettingsCenter = new(ReferenceCanvas.Width - 170f, ReferenceCanvas.Height - (TopBarHeight / 2f));
    /// <summary>
    /// The two tab buttons sit at one and three quarters of the width, each centred in its half of
    /// the row.
    /// </summary>
    public static readonly Vector2 HomeTabCenter = new(ReferenceCanvas.Width / 4f, TabBarHeight / 2f);
    public static readonly Vector2 LevelsTabCenter = new(ReferenceCanvas.Width * 3f / 4f, TabBarHeight / 2f);
    public static readonly Vector2 CoinsCenter = new(220f, ReferenceCanvas.Height - (TopBarHeight / 2f));
    private static readonly Vector2 CoinsSize = new(340f, 120f);
    /// <summary>
    /// Measured from the counter's lower left corner. CoinIconCenter turns it into canvas
    /// coordinates: x is 220 - 170 + 60 = 110, and y equals the counter's own centre, because 60 is
    /// half its height.
    /// </summary>
    private static readonly Vector2 CoinIconOffset = new(60f, 60f);

    /// <summary>The centre of the coin counter's icon, where flying coins land.</summary>
    public static Vector2 CoinIconCenter => CoinsCenter - (CoinsSize / 2f) + CoinIconOffset;

    /// <summary>The menu and its two tabs.</summary>
    public static void Register(Func<string, Sprite?> sprites, GameServices services)
    {
        // MenuController mounts both tabs by controller type, so their templates are registered
        // together with the menu's.
        GameScreenTemplates.Register<MenuController>(sprites, services, Build);
        HomeScreenTemplate.Register(sprites, services);
        LevelSelectionTemplate.Register(sprites, services);
    }

    private static GameObject Build(Func<string, Sprite?> sprites, GameServices services)
    {
        var (screen, view, texts, content) = Screen<MenuController, MenuView>(services, (controller, s) => controller.Services = s);
        // The backdrop is added first so that it lies behind everything else, and it takes the
        // taps that miss the buttons.
        Picture(UiLayout.Stretch("Backdrop", content).GameObject, null, takesTaps: true).Color = Backdrop;

        var coins = Node("Coins", content, CoinsCenter, CoinsSize);
        Picture(coins, sprites("button_orange"));
        Picture(Node("CoinIcon", coins.Transform, CoinIconOffset, new Vector2(90f, 90f)), sprites("icon_coin"));
        view.MoneyTMP = Text("MoneyText", coins.Transform, new Vector2(200f, 60f), new Vector2(220f, 100f), 60f, LightText);

        (view.SettingsButton, var settings) = Button("SettingsButton", content, SettingsCenter, new Vector2(280f, 120f), sprites("button_blue"));
        LeadingIcon(settings, sprites("icon_settings"), 76f);
        settings.FontSize = 42f;
        texts.localizedTexts[SettingsKey] = settings;

        // The centre is the tab bar's height plus half the area's height, which puts the lower
        // edge exactly on top of the bar.
        var tabArea = Node("Tabs", content, new Vector2(Canvas.X / 2f, TabBarHeight + (TabAreaSize.Y / 2f)), TabAreaSize);
        view.TabRoot = tabArea.Transform;
        // Added before the tab buttons, so the shade lies behind them.
        Picture(Node("TabBar", content, new Vector2(Canvas.X / 2f, TabBarHeight / 2f), new Vector2(Canvas.X, TabBarHeight)), null).Color = Shade;
        // Each button carries its own MenuType, which decides the tab it opens; the position in
        // this array does not.
        view.SubmenuButtons =
        [
            TabButton(MenuType.Home, HomeTabKey, HomeTabCenter, content, texts, sprites, "icon_home"),
            TabButton(MenuType.LevelSelection, LevelsTabKey, LevelsTabCenter, content, texts, sprites, "icon_levels"),
        ];
        return screen;
    }

    // Puts an icon at the button's left end and narrows its label to the rest.
    private static void LeadingIcon(Label label, Sprite? icon, float iconSize)
    {
        // The label must be a direct child of its button, whose size drives the whole layout.
        var button = label.Transform.Parent!.GameObject.GetComponent<RectTransform>()!;
        var size = button.SizeDelta;
        // The icon gets the same margin left, above and below. For the settings button, 280 by 120
        // with an icon of 76, the margin is 22 and the icon's centre is at x 60.
        var margin = (size.Y - iconSize) / 2f;
        Picture(Node("Icon", button.Transform, new Vector2(margin + (iconSize / 2f), size.Y / 2f), new Vector2(iconSize, iconSize)), icon);
        var labelLeft = margin + iconSize;
        // Centres the label between the icon's right edge and the button's right margin, shifted
        // by half that margin: for the settings button the label is centred at x 189 and is 160
        // wide.
        label.RectTransform.AnchoredPosition = new Vector2((labelLeft + size.X) / 2f, size.Y / 2f);
        label.RectTransform.SizeDelta = new Vector2(size.X - labelLeft - margin, size.Y - 30f);
    }

    private static SubmenuButton TabButton(MenuType type, string key, Vector2 center, Transform content, DorrishModule.LocalizedView texts, Func<string, Sprite?> sprites, string icon)
    {
        var size = new Vector2(420f, 160f);
        var node = Node(type + "Tab", content, center, size);
        var tab = node.AddComponent<SubmenuButton>();
        tab.MenuType = type;
        // SubmenuButton scales this inner node when the tab is selected, so the outer node keeps
        // its size and place in the row.
        var visual = Node("Visual", node.Transform, size / 2f, size);
        tab.VisualParent = visual.Transform;
        (tab.Button, var label) = Button("Button", visual.Transform, size / 2f, size, sprites("button_blue"));
        var selected = Node("Selected", tab.Button.Transform, size / 2f, size);
        Picture(selected, sprites("button_green"));
        // Moved before the label so that the green background covers the button's own picture but
        // not its text or the icon added below.
        selected.Transform.SetAsFirstSibling();
        // Starts hidden; SubmenuButton shows it once MenuSelected reports this tab.
        selected.SetActive(false);
        tab.SelectedMenuBackground = selected;
        label.FontSize = 56f;
        LeadingIcon(label, sprites(icon), 110f);
        texts.localizedTexts[key] = label;
        return tab;
    }
}
