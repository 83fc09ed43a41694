namespace Platform.Storage;

/// <summary>
/// Preferences held in memory and written to a <see cref="PreferenceFile"/> only when <see cref="Save"/> runs,
/// so frequent writes (some values change every frame) never touch the disk.
/// </summary>
public sealed class PreferenceStore : IPreferenceStore
{
    private readonly object _gate = new();
    private readonly Dictionary<string, object> _values;
    private readonly PreferenceFile? _file;
    private bool _dirty;

    private PreferenceStore(Dictionary<string, object> values, PreferenceFile? file)
    {
        _values = values;
        _file = file;
    }

    /// <summary>A store that never touches the disk.</summary>
    public static PreferenceStore InMemory() => new([], null);

    /// <summary>Opens the store kept in <paramref name="path"/>, falling back to its backup when the file is unreadable.</summary>
    public static PreferenceStore Open(string path)
    {
        var file = new PreferenceFile(path);
        return new PreferenceStore(file.Load(), file);
    }

    public int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);

    public void SetInt(string key, int value) => Set(key, value);

    public float GetFloat(string key, float defaultValue = 0f) => Get(key, defaultValue);

    public void SetFloat(string key, float value) => Set(key, value);

    public string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    public void SetString(string key, string value) => Set(key, value ?? throw new ArgumentNullException(nameof(value)));

    public bool HasKey(string key)
    {
        lock (_gate)
            return _values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        lock (_gate)
            _dirty |= _values.Remove(key);
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            _dirty |= _values.Count > 0;
            _values.Clear();
        }
    }

    public void Save()
    {
        if (_file is null)
            return;
        Dictionary<string, object> snapshot;
        lock (_gate)
        {
            if (!_dirty)
                return;
            snapshot = new Dictionary<string, object>(_values);
            _dirty = false;
        }
        if (_file.Save(snapshot))
            return;
        lock (_gate)
            _dirty = true;
    }

    private T Get<T>(string key, T defaultValue)
    {
        lock (_gate)
            return _values.TryGetValue(key, out var value) && value is T typed ? typed : defaultValue;
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            if (_values.TryGetValue(key, out var old) && old.Equals(value))
                return;
            _values[key] = value;
            _dirty = true;
        }
    }
}
