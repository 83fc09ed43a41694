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
        UiLayout.Stretch("Backdrop", uiRoot.Transform).GameObject.AddComponent<Image>().Color = MainBackdropColor;
        LoadingScreenTemplate.Template.Instantiate(uiRoot.Transform);
    }
}
