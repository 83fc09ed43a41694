using KelvoraGames.CorvelCore.Runtime.Helpers;
using KelvoraGames.Framework;
using Platform.Diagnostics;
using Platform.Scene;

namespace KelvoraGames.CorvelCore.Runtime;

/// <summary>
/// Creates screens from their templates, keeps a registry of the live ones by the short name of the type
/// they were mounted as, finds them again and destroys them. A mounted screen starts inactive; its users
/// activate and open it.
/// </summary>
public sealed class Corvel : SingletonBehaviour<Corvel>
{
    public const string UIRootTag = "UIRoot";

    private readonly OrderedDictionary<string, List<Controller>> _activeControllers = new(StringComparer.Ordinal);
    private Transform? _defaultRoot;
    private IObjectManager? _manager;
    private IUiLoader? _loader;

    /// <summary>The place under which the parameterless mounts create screens; found by the tag "UIRoot" when unset or gone.</summary>
    public Transform UiRoot
    {
        get
        {
            if (!EngineObject.Exists(_defaultRoot))
                FetchRoot();
            return _defaultRoot!;
        }
        set => _defaultRoot = value;
    }

    public IUiLoader Loader
    {
        get => _loader ??= new ResourcesUiLoader();
        set => _loader = value;
    }

    public IObjectManager Manager
    {
        get => _manager ??= new SimpleObjectManager();
        set => _manager = value;
    }

    public void FetchRoot()
    {
        _defaultRoot = EngineObject.FindWithTag(UIRootTag)?.Transform
            ?? throw new MissingReferenceException($"Default root is not assigned in Corvel and cannot find an object with \"{UIRootTag}\" tag.");
    }

    public T? Mount<T>() where T : Controller => Mount<T>(UiRoot);

    public T? Mount<T>(Transform root) where T : Controller
    {
        var template = Loader.Load<T>();
        return template is null ? LogNotLoaded<T>() : SpawnAndRegister(template, root);
    }

    public T? MountSingle<T>() where T : Controller => MountSingle<T>(UiRoot);

    /// <summary>The first live screen of the type moved under <paramref name="root"/> as it is, else a new one.</summary>
    public T? MountSingle<T>(Transform root) where T : Controller
    {
        var found = FindFirst<T>();
        if (found is null)
            return Mount<T>(root);
        found.Transform.SetParent(root, keepWorldPlacement: true);
        return found;
    }

    public void MountAsync<T>(Action<T>? onLoad) where T : Controller => MountAsync(UiRoot, onLoad);

    /// <summary>Calls <paramref name="onLoad"/> with the new screen, or never when it cannot be loaded or spawned.</summary>
    public void MountAsync<T>(Transform root, Action<T>? onLoad) where T : Controller
    {
        Loader.LoadAsync<T>(template =>
        {
            if (template is null)
            {
                LogNotLoaded<T>();
                return;
            }
            var instance = SpawnAndRegister(template, root);
            if (instance is not null)
                onLoad?.Invoke(instance);
        });
    }

    public void MountSingleAsync<T>(Action<T>? onLoad) where T : Controller => MountSingleAsync(UiRoot, onLoad);

    public void MountSingleAsync<T>(Transform root, Action<T>? onLoad) where T : Controller
    {
        var found = FindFirst<T>();
        if (found is null)
        {
            MountAsync(root, onLoad);
            return;
        }
        found.Transform.SetParent(root, keepWorldPlacement: true);
        onLoad?.Invoke(found);
    }

    /// <summary>The first live controller that is a <typeparamref name="T"/>, in mount order; cleans the registry only when nothing matched and a destroyed entry was met.</summary>
    public T? FindFirst<T>() where T : Controller
    {
        if (!_activeControllers.TryGetValue(KeyOf<T>(), out var controllers))
            return null;
        var metDestroyed = false;
        foreach (var controller in controllers)
        {
            if (IsDestroyedEntry(controller))
                metDestroyed = true;
            else if (controller is T match)
                return match;
        }
        if (metDestroyed)
            CleanNullified();
        return null;
    }

    /// <summary>Every live controller that is a <typeparamref name="T"/>, under whatever key.</summary>
    public List<T> FindAll<T>() where T : Controller
    {
        var found = new List<T>();
        var metDestroyed = false;
        foreach (var controllers in _activeControllers.Values)
        {
            foreach (var controller in controllers)
            {
                if (IsDestroyedEntry(controller))
                    metDestroyed = true;
                else if (controller is T match)
                    found.Add(match);
            }
        }
        if (metDestroyed)
            CleanNullified();
        return found;
    }

    public bool IsAny() => _activeControllers.Count > 0;

    public bool IsAny(string key) => _activeControllers.ContainsKey(key);

    public bool IsAny<T>() where T : Controller => IsAny(KeyOf<T>());

    /// <summary>Drops the controller from the registry, then destroys its screen whether or not it was registered.</summary>
    public void Unmount(Controller instance)
    {
        foreach (var (key, controllers) in _activeControllers)
        {
            if (!controllers.Remove(instance))
                continue;
            if (controllers.Count == 0)
                _activeControllers.Remove(key);
            break;
        }
        Manager.Dispose(instance);
    }

    public void Unmount<T>() where T : Controller
    {
        if (!_activeControllers.TryGetValue(KeyOf<T>(), out var controllers))
            return;
        foreach (var controller in controllers.ToArray())
            Unmount(controller);
    }

    public void CleanNullified()
    {
        foreach (var key in _activeControllers.Keys.ToArray())
            CleanNullified(key);
    }

    public void CleanNullified(string key)
    {
        if (!_activeControllers.TryGetValue(key, out var controllers))
            return;
        for (var i = controllers.Count - 1; i >= 0; i--)
        {
            if (IsDestroyedEntry(controllers[i]))
                controllers.RemoveAt(i);
        }
        if (controllers.Count == 0)
            _activeControllers.Remove(key);
    }

    public void Register<T>(T controller) where T : Controller
    {
        var key = KeyOf<T>();
        if (!_activeControllers.TryGetValue(key, out var controllers))
        {
            controllers = [];
            _activeControllers.Add(key, controllers);
        }
        controllers.Add(controller);
    }

    private T? SpawnAndRegister<T>(T template, Transform root) where T : Controller
    {
        var instance = Manager.Spawn(template, root);
        if (instance is null)
        {
            PlatformLog.Error(typeof(T).Name + " cannot be spawned.");
            return null;
        }
        instance.GameObject.SetActive(false);
        Register(instance);
        return instance;
    }

    private static T? LogNotLoaded<T>() where T : Controller
    {
        PlatformLog.Error(typeof(T).Name + " cannot be loaded.");
        return null;
    }

    private static string KeyOf<T>() => typeof(T).Name;

    private static bool IsDestroyedEntry(Controller? controller) => !EngineObject.Exists(controller);
}
