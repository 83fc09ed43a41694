using Platform.Diagnostics;

namespace KelvoraGames.UlmorModule;

/// <summary>
/// An encrypted table of named values, held in memory and written whole as one blob by a back end.
/// </summary>
public abstract class Ulmor
{
    internal const string NoSaveFileFound = "Ulmor : No save file found. Creating new one.";

    public UlmorErrorHandler? ErrorCallback;
    public bool autoSave;
    public Dictionary<string, object> storedValues;
    public string id;

    protected Ulmor(string id)
    {
        this.id = id;
        storedValues = [];
    }

    public static Ulmor PlayerPrefs(string id, UlmorErrorHandler? onError, bool autosave)
    {
        var store = new UlmorPlayerPrefs(id) { ErrorCallback = onError, autoSave = autosave };
        store.Load();
        return store;
    }

    public static Ulmor PersistentPath(string id, UlmorErrorHandler? onError, bool autosave)
    {
        var store = new UlmorPersistentPath(id) { ErrorCallback = onError, autoSave = autosave };
        store.Load();
        return store;
    }

    public bool Has(string key) => storedValues.ContainsKey(key);

    /// <summary>
    /// The stored value. One of another type (an edited or older save) reads as absent, with an error line, so that
    /// a wrong value cannot stop every start.
    /// </summary>
    public T Get<T>(string key, T defaultValue)
    {
        if (!storedValues.TryGetValue(key, out var value))
            return defaultValue;
        if (value is T typed)
            return typed;
        PlatformLog.Error($"Ulmor : {id} holds {key} as {value?.GetType().Name ?? "nothing"} instead of {typeof(T).Name}; it reads as absent.");
        return defaultValue;
    }

    public virtual T Get<T>(string key) => Get<T>(key, default!);

    public void Set<T>(string key, T value)
    {
        storedValues[key] = value!;
        if (autoSave)
            Save();
    }

    public abstract void Save();

    public T FromDecryptedBytes<T>(byte[] bytes) where T : new()
    {
        try
        {
            return UlmorUtils.Deserialize<T>(Encryptor.Decrypt(bytes));
        }
        catch (Exception exception)
        {
            PlatformLog.Error($"Error raised at deserialization process {exception.Message}");
            ErrorCallback?.Invoke(UlmorError.CorruptedFile);
            return new T();
        }
    }

    public byte[] ToEncryptedBytes(object value)
    {
        try
        {
            return Encryptor.Encrypt(UlmorUtils.Serialize(value));
        }
        catch (Exception exception)
        {
            PlatformLog.Error($"Error raised at serialization process {exception.Message}");
            ErrorCallback?.Invoke(UlmorError.CorruptedFile);
            return [];
        }
    }

    /// <summary>Reads the back end's blob into <see cref="storedValues"/>.</summary>
    protected abstract void Load();

    /// <summary>
    /// Decrypts a stored blob; when it cannot be read the caller's <paramref name="keepAside"/> moves the bad copy
    /// out of the way so the next save cannot destroy what a person might still recover.
    /// </summary>
    protected void LoadBlob(byte[] blob, Action keepAside)
    {
        var failed = false;
        var previous = ErrorCallback;
        ErrorCallback = error =>
        {
            failed = true;
            previous?.Invoke(error);
        };
        try
        {
            storedValues = FromDecryptedBytes<Dictionary<string, object>>(blob);
        }
        finally
        {
            ErrorCallback = previous;
        }
        if (failed)
            keepAside();
    }
}
