/*
 * Builds the tutorial's screen from shared parts: Register hands Build to GameScreenTemplates, and
 * Build makes the root with Screen, then lets FindOthersParts create the messages, close button
 * and hand and store them in the view.
 */
using KelvoraGames.DorizoObjects.App;
using KelvoraGames.DorizoObjects.UI.Controllers;
using KelvoraGames.DorizoObjects.UI.Views;
using Platform.Scene;
using Platform.UI;
using static KelvoraGames.DorizoObjects.UI.TutorialTemplateParts;

namespace KelvoraGames.DorizoObjects.UI;

/// <summary>The multiple-option tutorial's template: the title, the tap invitation with the hand, and the find-others message that closes at a tap.</summary>
public static class MultipleOptionLevelTutorialTemplate
{
    public const string TitleKey = "Tutorial_OptionsTitle";
    public const string TapKey = "Tutorial_OptionsTap";
    public const string FindOthersKey = "Tutorial_OptionsFindOthers";

    public static void Register(Func<string, Sprite?> sprites, GameServices services) =>
        GameScreenTemplates.Register<MultipleOptionLevelTutorialController>(sprites, services, Build);

    private static GameObject Build(Func<string, Sprite?> sprites, GameServices services)
    {
        var (screen, controller, view, texts) = Screen<MultipleOptionLevelTutorialController, MultipleOptionLevelTutorialView>();
        // The controller's Services starts out null, and the tap on the first object writes to its
        // Profile, so it is set here.
        controller.Services = services;
        // Each text is stored in the LocalizedView under its key, so the three keys must differ.
        FindOthersParts(view, texts, sprites, TitleKey, TapKey, FindOthersKey);
        return screen;
    }
}
