using Platform.Storage;

namespace KelvoraGames.DorrishModule;

/// <summary>Where the language files live and which copies were made, as preference keys.</summary>
public static class LocalizationUtility
{
    public const string PrefActiveLanguage = "PrefActiveLanguage";
    public const string PlayerPrefsLangImported = "PlayerPrefsLangImported_{0}";
    public const string PlayerPrefsFirstLangInitialization = "PlayerPrefsFirstLangInitialization";

    private const string LanguagesFolderName = "Languages";

    /// <summary>The shipped language files.</summary>
    public static string LocalLanguagesFolder => AppFolders.StreamingAssetsPath + "/" + LanguagesFolderName;

    /// <summary>The copies the game reads.</summary>
    public static string PersistentLanguagesFolder => AppFolders.PersistentDataPath + "/" + LanguagesFolderName;

    /// <summary>Whether the persistent language folder has been reset on a first run.</summary>
    public static bool IsFirstLangInitialization
    {
        get => Prefs.HasKey(PlayerPrefsFirstLangInitialization);
        set => Prefs.SetInt(PlayerPrefsFirstLangInitialization, value ? 1 : 0);
    }

    public static bool TryGetHash(string code, out string stamp)
    {
        stamp = Prefs.GetString(string.Format(PlayerPrefsLangImported, code), "");
        return stamp.Length > 0;
    }

    public static void SetHash(string code, string stamp) => Prefs.SetString(string.Format(PlayerPrefsLangImported, code), stamp);

    // Callers pass only codes of configured locales, so a code cannot lead out of the folders.
    public static string LocalLanguageFilePath(string code) => LocalLanguagesFolder + "/" + code + ".txt";

    public static string PersistentLanguageFilePath(string code) => PersistentLanguagesFolder + "/" + code + ".txt";

    public static void CheckRootDirectory() => Directory.CreateDirectory(PersistentLanguagesFolder);

    /// <summary>
    /// Empties the persistent language folder and sets the first-run flag; only ever a "Languages" folder under an
    /// absolute data path. False, with the reason, when the folder was left as it was.
    /// </summary>
    public static bool TryResetPersistentLanguagesFolder(out string error)
    {
        var folder = Path.GetFullPath(PersistentLanguagesFolder);
        if (!Path.IsPathRooted(AppFolders.PersistentDataPath) || Path.GetFileName(folder) != LanguagesFolderName)
        {
            error = "Refusing to reset the language folder " + folder + ".";
            return false;
        }
        try
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
            Directory.CreateDirectory(folder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            error = exception.Message;
            return false;
        }
        IsFirstLangInitialization = true;
        error = "";
        return true;
    }
}
