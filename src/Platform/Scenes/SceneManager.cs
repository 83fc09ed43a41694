using Platform.Scene;
using Platform.Timing;

namespace Platform.Scenes;

/// <summary>
/// The loaded scenes, the build list and the queued loads. Loads and unloads advance once per frame,
/// in the order they were asked for; a load held at 0.9 also holds every operation queued after it.
/// Before any load there is one empty start-up scene, so objects always have somewhere to live.
/// </summary>
public static class SceneManager
{
    public const string PersistentSceneName = "DontDestroyOnLoad";
    public const string StartSceneName = "Untitled";

    private static readonly List<Scene> Loaded = [];
    private static readonly List<SceneOperation> Operations = [];
    private static readonly Stack<Scene> ConstructionScenes = new();
    private static List<SceneDefinition> _buildList = [];
    private static Scene _persistent = null!;
    private static Scene _active = null!;
    private static int _inertDepth;

    static SceneManager() => Reset();

    /// <summary>Holds the objects marked to survive single-mode loads; it is always loaded and never active.</summary>
    public static Scene PersistentScene => _persistent;

    /// <summary>Loaded scenes in load order, not counting the persistent scene.</summary>
    public static int SceneCount => Loaded.Count;

    public static int SceneCountInBuildList => _buildList.Count;

    public static void SetBuildList(IEnumerable<SceneDefinition> scenes)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        var list = scenes.ToList();
        foreach (var scene in list)
        {
            ArgumentNullException.ThrowIfNull(scene);
            ArgumentOutOfRangeException.ThrowIfLessThan(scene.LoadFrames, 1, nameof(scenes));
        }
        _buildList = list;
    }

    public static Scene GetActiveScene() => _active;

    /// <summary>Makes a loaded scene the one new objects go to; false when it is not loaded.</summary>
    public static bool SetActiveScene(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (!Loaded.Contains(scene))
        {
            return false;
        }
        _active = scene;
        return true;
    }

    public static Scene GetSceneAt(int index) => Loaded[index];

    public static Scene? GetSceneByName(string name) => Loaded.Find(scene => scene.Name == name);

    public static Scene? GetSceneByBuildIndex(int buildIndex) => Loaded.Find(scene => scene.BuildIndex == buildIndex);

    public static AsyncOperation LoadSceneAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(buildIndex);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(buildIndex, _buildList.Count);
        var operation = SceneOperation.Load(_buildList[buildIndex], buildIndex, mode);
        Operations.Add(operation);
        return operation.Handle;
    }

    public static AsyncOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        ArgumentNullException.ThrowIfNull(name);
        var buildIndex = _buildList.FindIndex(scene => scene.Name == name);
        if (buildIndex < 0)
        {
            throw new ArgumentException($"No scene named '{name}' in the build list.", nameof(name));
        }
        return LoadSceneAsync(buildIndex, mode);
    }

    /// <summary>
    /// Destroys the scene's objects in the next frame. Asking again for a scene already queued returns
    /// the same operation. The last loaded scene cannot be unloaded.
    /// </summary>
    public static AsyncOperation UnloadSceneAsync(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (!Loaded.Contains(scene))
        {
            throw new ArgumentException($"The scene '{scene.Name}' is not loaded.", nameof(scene));
        }
        var queued = Operations.Find(operation => operation.UnloadTarget == scene);
        if (queued is not null)
        {
            return queued.Handle;
        }
        var staying = Loaded.Count(loaded => !Operations.Exists(operation => operation.UnloadTarget == loaded));
        if (staying <= 1)
        {
            throw new InvalidOperationException($"The scene '{scene.Name}' is the last loaded scene and cannot be unloaded.");
        }
        var operation = SceneOperation.Unload(scene);
        Operations.Add(operation);
        return operation.Handle;
    }

    public static AsyncOperation UnloadSceneAsync(int buildIndex) =>
        UnloadSceneAsync(GetSceneByBuildIndex(buildIndex)
            ?? throw new ArgumentException($"No loaded scene has build index {buildIndex}.", nameof(buildIndex)));

    /// <summary>
    /// Makes an unmounted tree a root of the scene being built, or of the active scene. While a template
    /// is being built the tree stays unmounted.
    /// </summary>
    internal static void MountRoot(GameObject gameObject)
    {
        if (_inertDepth > 0)
        {
            return;
        }
        var scene = ConstructionScenes.Count > 0 ? ConstructionScenes.Peek() : _active;
        scene.AddRoot(gameObject);
        LifeCycle.RefreshActivation(gameObject);
    }

    /// <summary>While the scope is open, new objects belong to no scene and run no hooks.</summary>
    internal static InertScope BeginInertCreation()
    {
        _inertDepth++;
        return new InertScope();
    }

    internal static void MakePersistent(GameObject root)
    {
        var scene = root.Scene ?? throw new InvalidOperationException($"'{root.Name}' is not in a scene.");
        if (scene == _persistent)
        {
            return;
        }
        scene.RemoveRoot(root);
        _persistent.AddRoot(root);
    }

    /// <summary>Every object of the loaded scenes, then of the persistent scene: roots in order, each depth-first.</summary>
    internal static void CollectHierarchy(List<GameObject> objects)
    {
        foreach (var scene in Loaded)
        {
            CollectScene(scene, objects);
        }
        CollectScene(_persistent, objects);
    }

    internal static List<GameObject> HierarchyOrder()
    {
        var objects = new List<GameObject>();
        CollectHierarchy(objects);
        return objects;
    }

    internal static void AdvanceOperations()
    {
        if (Operations.Count == 0)
        {
            return;
        }
        var count = Operations.Count;
        var held = false;
        var finished = new List<SceneOperation>();
        for (var i = 0; i < count; i++)
        {
            var operation = Operations[i];
            if (operation.UnloadTarget is { } target)
            {
                if (!held)
                {
                    Unload(target);
                    finished.Add(operation);
                }
                continue;
            }
            var definition = operation.Definition!;
            operation.FramesLoaded = Math.Min(operation.FramesLoaded + 1, definition.LoadFrames);
            operation.Handle.ReportProgress(Math.Min(0.9f, 0.9f * operation.FramesLoaded / definition.LoadFrames));
            if (held || operation.FramesLoaded < definition.LoadFrames || !operation.Handle.AllowSceneActivation)
            {
                held = true;
                continue;
            }
            Activate(definition, operation.BuildIndex, operation.Mode);
            finished.Add(operation);
        }
        foreach (var operation in finished)
        {
            Operations.Remove(operation);
            operation.Handle.Complete();
        }
    }

    /// <summary>Destroys every object of every scene, persistent ones included, running their hooks.</summary>
    internal static void DestroyAllObjects()
    {
        foreach (var scene in Loaded.Append(_persistent))
        {
            foreach (var root in scene.GetRootGameObjects())
            {
                LifeCycle.DestroyNow(root);
            }
        }
    }

    internal static void Reset()
    {
        foreach (var scene in Loaded)
        {
            DiscardScene(scene);
        }
        if (_persistent is not null)
        {
            DiscardScene(_persistent);
        }
        Loaded.Clear();
        Operations.Clear();
        ConstructionScenes.Clear();
        _buildList = [];
        _inertDepth = 0;
        _persistent = new Scene(PersistentSceneName, -1) { IsLoaded = true };
        _active = new Scene(StartSceneName, -1) { IsLoaded = true };
        Loaded.Add(_active);
        HierarchyVersion.Changed();
    }

    private static void Activate(SceneDefinition definition, int buildIndex, LoadSceneMode mode)
    {
        var scene = new Scene(definition.Name, buildIndex) { IsLoaded = true };
        var replaced = mode == LoadSceneMode.Single ? Loaded.ToArray() : [];
        Loaded.Add(scene);
        HierarchyVersion.Changed();
        if (mode == LoadSceneMode.Single)
        {
            // Active first, so that objects made by the destroy hooks of the old scenes land in the new one.
            _active = scene;
        }
        foreach (var old in replaced)
        {
            Unload(old);
        }
        ConstructionScenes.Push(scene);
        try
        {
            definition.Build(scene);
        }
        catch (Exception exception) when (HookErrors.Swallow(exception))
        {
        }
        finally
        {
            ConstructionScenes.Pop();
        }
    }

    private static void Unload(Scene scene)
    {
        foreach (var root in scene.GetRootGameObjects())
        {
            LifeCycle.DestroyNow(root);
        }
        scene.IsLoaded = false;
        Loaded.Remove(scene);
        HierarchyVersion.Changed();
        if (_active == scene && Loaded.Count > 0)
        {
            _active = Loaded[0];
        }
    }

    private static void DiscardScene(Scene scene)
    {
        foreach (var root in scene.GetRootGameObjects())
        {
            LifeCycle.Discard(root);
        }
        scene.IsLoaded = false;
    }

    private static void CollectScene(Scene scene, List<GameObject> objects)
    {
        foreach (var root in scene.Roots)
        {
            CollectTree(root.Transform, objects);
        }
    }

    private static void CollectTree(Transform transform, List<GameObject> objects)
    {
        objects.Add(transform.GameObject);
        for (var i = 0; i < transform.ChildCount; i++)
        {
            CollectTree(transform.GetChild(i), objects);
        }
    }

    internal readonly struct InertScope : IDisposable
    {
        public void Dispose() => _inertDepth--;
    }
}
