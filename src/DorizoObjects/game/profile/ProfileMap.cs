using KelvoraGames.Framework;

namespace KelvoraGames.DorizoObjects.Profile;

/// <summary>
/// One kind of profile value: observable values cached by key in the order they were added, each written through to
/// the preference store whenever it is set. A key is cached when it has a default or once it was set.
/// </summary>
public sealed class ProfileMap<T>
{
    private readonly OrderedDictionary<string, Subject<T>> _values = new(StringComparer.Ordinal);
    private readonly Func<string, T, T> _read;
    private readonly Action<string, T> _write;

    internal ProfileMap(Func<string, T, T> read, Action<string, T> write)
    {
        _read = read;
        _write = write;
    }

    public IEnumerable<string> Keys => _values.Keys;

    public bool Contains(string key) => _values.ContainsKey(key);

    /// <summary>The cached value when the key is cached (the default is then ignored), else the stored one. Never caches.</summary>
    public T Get(string key, T defaultValue) => _values.TryGetValue(key, out var subject) ? subject.Value : _read(key, defaultValue);

    /// <summary>Updates the cached value (subscribers hear a change) or caches a new one, then writes the store.</summary>
    public void Set(string key, T value)
    {
        if (_values.TryGetValue(key, out var subject))
            subject.Value = value;
        else
            _values.Add(key, new Subject<T>(value));
        _write(key, value);
    }

    public void Bind(string key, Subject<T>.SubscriptionCallback callback) => Find(key).Subscribe(callback);

    public void Unbind(string key, Subject<T>.SubscriptionCallback callback) => Find(key).Unsubscribe(callback);

    internal void AddDefault(string key, T value) => _values.Add(key, new Subject<T>(value));

    /// <summary>Reads every cached key from the store, its cached value standing as the default.</summary>
    internal void Load()
    {
        // Subscribers may set new keys while they hear the loaded values.
        foreach (var (key, subject) in _values.ToArray())
            subject.Value = _read(key, subject.Value);
    }

    internal void Save()
    {
        foreach (var (key, subject) in _values.ToArray())
            _write(key, subject.Value);
    }

    private Subject<T> Find(string key) =>
        _values.TryGetValue(key, out var subject)
            ? subject
            : throw new KeyNotFoundException("There is no field named " + key + ". Bindable items need defaults defined.");
}
