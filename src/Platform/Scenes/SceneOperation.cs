/*
 * Pairs a new AsyncOperation with what it loads or unloads. The constructor is private, so
 * instances come from the two factories: a load carries a Definition and a null UnloadTarget, an
 * unload the reverse.
 */
namespace Platform.Scenes;

/// <summary>A queued load or unload and how far it has got.</summary>
internal sealed class SceneOperation
{
    private SceneOperation(AsyncOperation handle, SceneDefinition? definition, int buildIndex, LoadSceneMode mode, Scene? unloadTarget)
    {
        Handle = handle;
        Definition = definition;
        BuildIndex = buildIndex;
        Mode = mode;
        UnloadTarget = unloadTarget;
    }

    public AsyncOperation Handle { get; }

    public SceneDefinition? Definition { get; }

    public int BuildIndex { get; }

    public LoadSceneMode Mode { get; }

    public Scene? UnloadTarget { get; }

    /// <summary>
    /// Starts at zero and is the one property that can change after construction.
    /// </summary>
    public int FramesLoaded { get; set; }

    public static SceneOperation Load(SceneDefinition definition, int buildIndex, LoadSceneMode mode) =>
        new(new AsyncOperation(), definition, buildIndex, mode, null);

    public static SceneOperation Unload(Scene scene) =>
        new(new AsyncOperation(), null, scene.BuildIndex, LoadSceneMode.Additive, scene);
}
