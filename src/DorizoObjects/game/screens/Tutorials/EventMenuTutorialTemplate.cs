using System.Numerics;
using KelvoraGames.DorizoObjects.App;
using KelvoraGames.DorizoObjects.UI.Controllers;
using KelvoraGames.DorizoObjects.UI.Views;
using Platform.Scene;
using Platform.UI;
using static KelvoraGames.DorizoObjects.UI.TutorialTemplateParts;
using static KelvoraGames.DorizoObjects.UI.Views.PopupTemplateParts;

namespace KelvoraGames.DorizoObjects.UI;

/// <summary>
/// The menu event tutorial's template: the shade with its message, and the event icon, large in the middle of the
/// screen, that lands on the home tab's event chest at its own size.
/// </summary>
public static class EventMenuTutorialTemplate
{
    public const string ChestKey = "Tutorial_EventChest";
    public const float IconSize = 150f;
    public const float IconStartScale = 2.5f;

    private static readonly Vector2 MessageSize = new(1000f, 300f);

    /// <summary>The event chest of the home tab, on the screen: the tab area starts above the menu's tab bar.</summary>
    public static Vector2 ChestPoint => HomeScreenTemplate.EventChestCenter + new Vector2(0f, MenuScreenTemplate.TabBarHeight);

    public static void Register(Func<string, Sprite?> sprites, GameServices services) =>
        GameScreenTemplates.Register<EventMenuTutorialController>(sprites, services, Build);

    private static GameObject Build(Func<string, Sprite?> sprites, GameServices services)
    {
        var (screen, controller, view, texts) = Screen<EventMenuTutorialController, EventMenuTutorialView>();
        controller.Services = services;
        var content = view.ContentRoot!.Transform;
        var blackout = ShadeLayer("Blackout", content);
        blackout.Alpha = 1f;
        MessageBox("Message", blackout.Transform, ScreenCenter + new Vector2(0f, 480f), MessageSize, texts, ChestKey, sprites).Alpha = 1f;
        blackout.GameObject.SetActive(false);
        view.blackout = blackout.GameObject;
        view.chestPoint = UiLayout.Box("ChestPoint", content, ChestPoint, Vector2.One).Transform;
        var diamond = UiLayout.Box("Diamond", content, ScreenCenter, new Vector2(IconSize));
        diamond.Transform.LocalScale = new Vector3(IconStartScale);
        view.diamond = Picture(diamond.GameObject, null);
        return screen;
    }
}
