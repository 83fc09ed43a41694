using System.Numerics;
using KelvoraGames.DorizoObjects.App;
using KelvoraGames.DorizoObjects.UI.Controllers;
using KelvoraGames.DorizoObjects.UI.Views;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;
using static KelvoraGames.DorizoObjects.UI.TutorialTemplateParts;

namespace KelvoraGames.DorizoObjects.UI;

/// <summary>The hidden-object tutorial's template: the shade over the object list, its message, the spotlight, the hand and the message that objects can be anywhere.</summary>
public static class DorizoObjectLevelTutorialTemplate
{
    public const string NoTimePenaltyKey = "Tutorial_NoTimePenalty";
    public const string ObjectsEverywhereKey = "Tutorial_ObjectsEverywhere";

    private static readonly Vector2 MessageSize = new(960f, 240f);

    public static void Register(Func<string, Sprite?> sprites, GameServices services) =>
        GameScreenTemplates.Register<DorizoObjectLevelTutorialController>(sprites, services, Build);

    private static GameObject Build(Func<string, Sprite?> sprites, GameServices services)
    {
        var (screen, controller, view, texts) = Screen<DorizoObjectLevelTutorialController, DorizoObjectLevelTutorialView>();
        controller.Services = services;
        var content = view.ContentRoot!.Transform;
        var center = new Vector2(ReferenceCanvas.Width / 2f, ReferenceCanvas.Height / 2f);
        view.blackLayerForInventory = ShadeLayer("BlackLayerForInventory", content);
        view.noPunishmentTextBox = MessageBox("NoPunishmentTextBox", content, center, MessageSize, texts, NoTimePenaltyKey, sprites);
        view.focusLayer = Spotlight(content);
        view.objectsCanBeEverywhereTextBox = MessageBox("ObjectsCanBeEverywhereTextBox", content, center + new Vector2(0f, 520f), MessageSize, texts, ObjectsEverywhereKey, sprites);
        view.pointingFinger = Hand(content, sprites);
        return screen;
    }
}
