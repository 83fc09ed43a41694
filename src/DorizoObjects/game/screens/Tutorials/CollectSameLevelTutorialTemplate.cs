using System.Numerics;
using KelvoraGames.DorizoObjects.App;
using KelvoraGames.DorizoObjects.UI.Controllers;
using KelvoraGames.DorizoObjects.UI.Views;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;
using static KelvoraGames.DorizoObjects.UI.TutorialTemplateParts;

namespace KelvoraGames.DorizoObjects.UI;

/// <summary>The collect-same tutorial's template: the title and clock messages, the zoom and tap invitations, and the find-others message with its close button.</summary>
public static class CollectSameLevelTutorialTemplate
{
    public const string TitleKey = "Tutorial_CollectTitle";
    public const string TimeKey = "Tutorial_CollectTime";
    public const string ZoomInKey = "Tutorial_CollectZoomIn";
    public const string TapKey = "Tutorial_CollectTap";
    public const string FindOthersKey = "Tutorial_CollectFindOthers";

    private static readonly Vector2 MessageSize = new(960f, 240f);
    private static readonly Vector2 HintSize = new(620f, 200f);

    public static void Register(Func<string, Sprite?> sprites, GameServices services) =>
        GameScreenTemplates.Register<CollectSameLevelTutorialController>(sprites, services, Build);

    private static GameObject Build(Func<string, Sprite?> sprites, GameServices services)
    {
        var (screen, controller, view, texts) = Screen<CollectSameLevelTutorialController, CollectSameLevelTutorialView>();
        controller.Services = services;
        var content = view.ContentRoot!.Transform;
        var center = new Vector2(ReferenceCanvas.Width / 2f, ReferenceCanvas.Height / 2f);
        view.TitleTutorial = Shown(MessageBox("TitleTutorial", content, center + new Vector2(0f, 520f), MessageSize, texts, TitleKey, sprites));
        view.TimeTutorial = Shown(MessageBox("TimeTutorial", content, center + new Vector2(0f, 520f), MessageSize, texts, TimeKey, sprites));
        view.ZoomInTutorial = Shown(MessageBox("ZoomInTutorial", content, center, HintSize, texts, ZoomInKey, sprites));
        view.TapTutorial = Shown(MessageBox("TapTutorial", content, center, HintSize, texts, TapKey, sprites));
        var findOthers = MessageBox("FindOthersTutorial", content, center + new Vector2(0f, 520f), MessageSize, texts, FindOthersKey, sprites);
        view.FindOthersTutorial = Shown(findOthers);
        var close = findOthers.GameObject.GetComponent<RectTransform>()!;
        view.CloseFindOthersButton = close.GameObject.AddComponent<Button>();
        findOthers.GameObject.GetComponent<Image>()!.RaycastTarget = true;
        return screen;
    }

    // These messages show and hide whole, so they start opaque and inactive.
    private static GameObject Shown(CanvasGroup message)
    {
        message.Alpha = 1f;
        message.GameObject.SetActive(false);
        return message.GameObject;
    }
}
