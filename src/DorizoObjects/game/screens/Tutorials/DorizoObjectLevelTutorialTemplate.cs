/*
 * Registers the hidden-object tutorial's screen and builds it on request. Build takes the root,
 * controller, view and text list from Screen, then creates each part under the content root and
 * stores it in the view field the controller reads. The controller decides when each part is
 * shown.
 */
using KelvoraGames.DorizoObjects.App;
using KelvoraGames.DorizoObjects.UI.Controllers;
using KelvoraGames.DorizoObjects.UI.Views;
using Platform.Scene;
using Platform.UI;
using static KelvoraGames.DorizoObjects.UI.TutorialTemplateParts;

namespace KelvoraGames.DorizoObjects.UI;

/// <summary>The hidden-object tutorial's template: the shade over the object list, its message, the spotlight, the hand and the message that objects can be anywhere.</summary>
public static class DorizoObjectLevelTutorialTemplate
{
    public const string NoTimePenaltyKey = "Tutorial_NoTimePenalty";
    public const string ObjectsEverywhereKey = "Tutorial_ObjectsEverywhere";

    public static void Register(Func<string, Sprite?> sprites, GameServices services) =>
        GameScreenTemplates.Register<DorizoObjectLevelTutorialController>(sprites, services, Build);

    private static GameObject Build(Func<string, Sprite?> sprites, GameServices services)
    {
        var (screen, controller, view, texts) = Screen<DorizoObjectLevelTutorialController, DorizoObjectLevelTutorialView>();
        // The controller stores its finished flag through these services, so they must be set
        // before the tutorial ends.
        controller.Services = services;
        var content = view.ContentRoot!.Transform;
        view.blackLayerForInventory = ShadeLayer("BlackLayerForInventory", content);
        // Centred only to begin with: the controller moves it onto the object list's panel when
        // that exists. The other message keeps the high position given below.
        view.noPunishmentTextBox = MessageBox("NoPunishmentTextBox", content, ScreenCenter, MessageSize, texts, NoTimePenaltyKey, sprites);
        view.focusLayer = Spotlight(content);
        view.objectsCanBeEverywhereTextBox = MessageBox("ObjectsCanBeEverywhereTextBox", content, HighMessageCenter, MessageSize, texts, ObjectsEverywhereKey, sprites);
        view.pointingFinger = Hand(content, sprites);
        return screen;
    }
}
