namespace Platform.Resources;

/// <summary>
/// Assets registered under paths by factories. Each path's factory runs once and its result is kept, so
/// every load of a path answers the same instance for the whole process.
/// </summary>
public sealed class AssetRegistry
{
    private readonly object _gate = new();
    private readonly Dictionary<string, Func<object>> _factories = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> _loaded = new(StringComparer.Ordinal);

    /// <summary>Registers (or replaces) the factory for <paramref name="path"/>; an instance already made for it is dropped.</summary>
    public void Register(string path, Func<object> factory)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(factory);
        lock (_gate)
        {
            _factories[path] = factory;
            _loaded.Remove(path);
        }
    }

    public bool Unregister(string path)
    {
        lock (_gate)
        {
            _loaded.Remove(path);
            return _factories.Remove(path);
        }
    }

    public bool IsRegistered(string path)
    {
        lock (_gate)
            return _factories.ContainsKey(path);
    }

    /// <summary>The asset at <paramref name="path"/>, or null when none is registered or it is of another type.</summary>
    public T? Load<T>(string path) where T : class
    {
        lock (_gate)
        {
            if (_loaded.TryGetValue(path, out var loaded))
                return loaded as T;
            if (!_factories.TryGetValue(path, out var factory))
                return null;
            var created = factory();
            _loaded[path] = created;
            return created as T;
        }
    }

    public void Clear()
    {
        lock (_gate)
        {
            _factories.Clear();
            _loaded.Clear();
        }
    }
}
