namespace Platform.Storage;

/// <summary>
/// The process-wide preference store. It starts in memory; the program installs the file-backed store at start-up.
/// </summary>
public static class Prefs
{
    private static IPreferenceStore _store = PreferenceStore.InMemory();
    private static int _saveRequested;

    public static IPreferenceStore Store => Volatile.Read(ref _store);

    public static void Use(IPreferenceStore store) => Volatile.Write(ref _store, store ?? throw new ArgumentNullException(nameof(store)));

    public static void Reset()
    {
        Use(PreferenceStore.InMemory());
        Volatile.Write(ref _saveRequested, 0);
    }

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    public static void Save() => Store.Save();

    /// <summary>
    /// Asks for the store to reach the disk shortly, for values a player must not lose to a crash; the
    /// <see cref="PreferenceFlusher"/> gathers the requests of a short while into one write.
    /// </summary>
    public static void SaveSoon() => Volatile.Write(ref _saveRequested, 1);

    internal static bool TakeSaveRequest() => Interlocked.Exchange(ref _saveRequested, 0) == 1;
}
