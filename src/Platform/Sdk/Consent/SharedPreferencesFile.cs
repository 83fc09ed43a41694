namespace Platform.Sdk.Consent;

/// <summary>
/// One named Android shared-preferences file. As on Android, a typed read of a key stored with another type fails
/// with <see cref="InvalidCastException"/>; a missing key answers the default.
/// </summary>
public sealed class SharedPreferencesFile
{
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

    public int GetInt(string key, int defaultValue) => Get(key, defaultValue);

    public float GetFloat(string key, float defaultValue) => Get(key, defaultValue);

    public string GetString(string key, string defaultValue) => Get(key, defaultValue);

    /// <summary>Writes a value, as the consent platform does with its TCF values.</summary>
    public void Put(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        if (value is not (int or float or string or long or bool))
            throw new ArgumentException($"Shared preferences hold no {value.GetType().Name} values.", nameof(value));
        lock (_values)
            _values[key] = value;
    }

    private T Get<T>(string key, T defaultValue)
    {
        lock (_values)
        {
            if (!_values.TryGetValue(key, out var value))
                return defaultValue;
            return value is T typed
                ? typed
                : throw new InvalidCastException($"The preference '{key}' holds a {value.GetType().Name}, not a {typeof(T).Name}.");
        }
    }
}
