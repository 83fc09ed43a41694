/*
 * Builds the level selection screen in code and registers it for LevelSelectionController. Build
 * makes a masked, vertically scrolling viewport and gives its recycling list a template that calls
 * Card for the cells. Card assembles one cell, wiring its view and controller together so that
 * LevelCardController can later fill it for any index. Text, pictures and marks are therefore left
 * neutral here and depend on that later binding.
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

/// <summary>The level selection tab: a vertical recycling list of level cards filling the menu's tab area.</summary>
public static class LevelSelectionTemplate
{
    public const float CardHeight = 300f;
    public const float CardSpacing = 24f;
    public static readonly Vector2 CardSize = new(1000f, CardHeight);

    public static void Register(Func<string, Sprite?> sprites, GameServices services) =>
        GameScreenTemplates.Register<LevelSelectionController>(sprites, services, Build);

    private static GameObject Build(Func<string, Sprite?> sprites, GameServices services)
    {
        var (screen, view, _, content) = Screen<LevelSelectionController, LevelSelectionView>(services, (controller, s) => controller.Services = s);
        var viewport = UiLayout.Stretch("Viewport", content).GameObject;
        // The picture is invisible but takes taps, so a drag that starts in the gap between two
        // cards still lands on the viewport.
        Picture(viewport, null, takesTaps: true).Color = Color.Transparent;
        viewport.AddComponent<RectMask2D>();
        var scroll = viewport.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.Viewport = viewport.GetComponent<RectTransform>();
        scroll.Content = new GameObject("Cards").AddComponent<RectTransform>();
        scroll.Content.Transform.SetParent(viewport.Transform, keepWorldPlacement: false);
        var list = viewport.AddComponent<RecyclingScrollList>();
        // Height and spacing here must match what Card builds: each row takes 300 plus a gap of
        // 24, so neighbouring cards start 324 apart.
        list.CellHeight = CardHeight;
        list.Spacing = CardSpacing;
        // The lambda defers the building, and each cell it makes gets its own view and controller
        // while sharing the same services and sprite lookup.
        list.CellTemplate = new Template("LevelCard", () => Card(sprites, services));
        view.ScrollList = list;
        return screen;
    }

    private static GameObject Card(Func<string, Sprite?> sprites, GameServices services)
    {
        var cell = new GameObject("LevelCard").AddComponent<RectTransform>();
        cell.SizeDelta = new Vector2(0f, CardHeight);
        var card = cell.GameObject.AddComponent<LevelCardView>();
        var controller = cell.GameObject.AddComponent<LevelCardController>();
        controller.Services = services;
        controller.View = card;
        controller.UnlockedSprite = sprites("button_blue");
        controller.LockedSprite = sprites("button_grey");

        // The cell's size leaves the width at 0, so the body is centred from the canvas width
        // instead, and at half the card height, 150.
        var body = Node("Card", cell.Transform, new Vector2(ReferenceCanvas.Width / 2f, CardHeight / 2f), CardSize);
        card.CamrollImage = Picture(body, controller.UnlockedSprite, takesTaps: true);
        card.CardButton = body.AddComponent<Button>();
        // A locked card has its own grey frame, shade and padlock; the generic disabled tint would wash them out.
        card.CardButton.DisabledColor = Color.White;
        card.LevelImage = Picture(Node("LevelImage", body.Transform, new Vector2(220f, 150f), new Vector2(380f, 250f)), null);
        // Picture, shade and unknown mark share one centre and size; being added in this order,
        // the shade lies over the picture and the unknown mark over both.
        card.BlackOverlay = Shaded(Node("BlackOverlay", body.Transform, new Vector2(220f, 150f), new Vector2(380f, 250f)));
        card.UnknownImage = Picture(Node("Unknown", body.Transform, new Vector2(220f, 150f), new Vector2(380f, 250f)), sprites("card_unknown")).GameObject;
        card.LevelIndexText = Text("LevelText", body.Transform, new Vector2(680f, 200f), new Vector2(520f, 100f), 70f, LightText);
        // Only the filled stars go into the array that RefreshData switches; the empty slots are
        // not in it and stay visible.
        card.Stars = [.. Enumerable.Range(0, 3).Select(i => Star(body.Transform, i, sprites))];
        card.CheckImage = Picture(Node("Check", body.Transform, new Vector2(920f, 220f), new Vector2(110f, 110f)), sprites("stamp_success")).GameObject;
        card.LockImage = Picture(Node("Lock", body.Transform, new Vector2(920f, 150f), new Vector2(110f, 110f)), sprites("icon_lock")).GameObject;
        return cell.GameObject;
    }

    private static GameObject Shaded(GameObject node)
    {
        Picture(node, null).Color = Shade;
        return node;
    }

    private static GameObject Star(Transform body, int index, Func<string, Sprite?> sprites)
    {
        // The centres fall at x 580, 680 and 780, so the row is centred under the level text at
        // 680.
        var center = new Vector2(580f + (index * 100f), 90f);
        Picture(Node("StarSlot" + index, body, center, new Vector2(90f, 90f)), sprites("icon_star_empty"));
        // The filled star is added after its slot at the same place, so it covers the slot while
        // active and reveals it when hidden.
        return Picture(Node("Star" + index, body, center, new Vector2(90f, 90f)), sprites("icon_star")).GameObject;
    }
}
