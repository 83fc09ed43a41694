using KelvoraGames.DorizoObjects.Managers;
using Platform.Scene;
using Platform.Scenes;

namespace KelvoraGames.DorizoObjects.UI;

/// <summary>The loading scene, the first of the build list: the start-up manager, then the loading screen that listens to it.</summary>
public static class SplashScene
{
    public const string Name = "Loading";

    public static SceneDefinition Definition { get; } = new(Name, _ =>
    {
        new GameObject(nameof(AppManager)).AddComponent<AppManager>();
        SplashScreen.Template.Instantiate();
    });
}
