/*
 * Registers the screen for CollectSameLevelTutorialController and builds it on request. Screen
 * supplies the root, controller, view and text list; Build adds the clock and zoom messages itself
 * and leaves the parts shared with other find-others tutorials to FindOthersParts. The text keys
 * are passed along with the parts they label.
 */
using KelvoraGames.DorizoObjects.App;
using KelvoraGames.DorizoObjects.UI.Controllers;
using KelvoraGames.DorizoObjects.UI.Views;
using Platform.Scene;
using Platform.UI;
using static KelvoraGames.DorizoObjects.UI.TutorialTemplateParts;

namespace KelvoraGames.DorizoObjects.UI;

/// <summary>The collect-same tutorial's template: the title and clock messages, the zoom and tap invitations with the hand, and the find-others message that closes at a tap.</summary>
public static class CollectSameLevelTutorialTemplate
{
    public const string TitleKey = "Tutorial_CollectTitle";
    public const string TimeKey = "Tutorial_CollectTime";
    public const string ZoomInKey = "Tutorial_CollectZoomIn";
    public const string TapKey = "Tutorial_CollectTap";
    public const string FindOthersKey = "Tutorial_CollectFindOthers";

    public static void Register(Func<string, Sprite?> sprites, GameServices services) =>
        GameScreenTemplates.Register<CollectSameLevelTutorialController>(sprites, services, Build);

    private static GameObject Build(Func<string, Sprite?> sprites, GameServices services)
    {
        var (screen, controller, view, texts) = Screen<CollectSameLevelTutorialController, CollectSameLevelTutorialView>();
        controller.Services = services;
        var content = view.ContentRoot!.Transform;
        view.TimeTutorial = StepMessage("TimeTutorial", content, HighMessageCenter, MessageSize, texts, TimeKey, sprites);
        // The screen's centre is only a starting place: the controller's zoom step shows this
        // message beside the first object.
        view.ZoomInTutorial = StepMessage("ZoomInTutorial", content, ScreenCenter, InvitationSize, texts, ZoomInKey, sprites);
        // Takes the title, tap and find-others keys, in that order; a swap would compile and put
        // the wrong text on a step.
        FindOthersParts(view, texts, sprites, TitleKey, TapKey, FindOthersKey);
        return screen;
    }
}
