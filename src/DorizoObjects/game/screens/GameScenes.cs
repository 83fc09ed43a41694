using System.Numerics;
using KelvoraGames.CorvelCore.Runtime;
using KelvoraGames.DorizoObjects.UI;
using Platform.Rendering;
using Platform.Scene;
using Platform.Scenes;
using Platform.UI;

namespace KelvoraGames.GameUtilities;

/// <summary>
/// The build list: the loading scene first, then the main scene at <see cref="GameConfig.sceneId"/>, which holds the
/// canvas tagged "UIRoot" that the screens mount on, and the loading screen the in-game screen opens over them.
/// </summary>
public static class GameScenes
{
    public const string MainSceneName = "Main";

    public static readonly Color MainBackdropColor = new(0.16f, 0.3f, 0.27f);

    public static IReadOnlyList<SceneDefinition> BuildList { get; } = [SplashScene.Definition, new(MainSceneName, BuildMainScene)];

    private static void BuildMainScene(Scene scene)
    {
        var uiRoot = new GameObject(Corvel.UIRootTag) { Tag = Corvel.UIRootTag };
        uiRoot.AddComponent<RectTransform>();
        uiRoot.AddComponent<Canvas>();
        var backdrop = new GameObject("Backdrop");
        var rect = backdrop.AddComponent<RectTransform>();
        backdrop.Transform.SetParent(uiRoot.Transform, keepWorldPlacement: false);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        backdrop.AddComponent<Image>().Color = MainBackdropColor;
        LoadingScreenTemplate.Template.Instantiate(uiRoot.Transform);
    }
}
