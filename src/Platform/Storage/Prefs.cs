namespace Platform.Storage;

/// <summary>
/// The process-wide preference store. It starts in memory; the program installs the file-backed store at start-up.
/// </summary>
public static class Prefs
{
    private static IPreferenceStore _store = PreferenceStore.InMemory();

    public static IPreferenceStore Store => Volatile.Read(ref _store);

    public static void Use(IPreferenceStore store) => Volatile.Write(ref _store, store ?? throw new ArgumentNullException(nameof(store)));

    public static void Reset() => Use(PreferenceStore.InMemory());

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
}
