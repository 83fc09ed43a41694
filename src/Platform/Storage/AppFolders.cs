using Platform.Device;

namespace Platform.Storage;

/// <summary>
/// Where the application keeps its files. Per-user data and preferences follow the XDG base directories
/// under "&lt;company&gt;/&lt;product&gt;"; a data root (the program's "--data-dir") moves both under one folder.
/// </summary>
public static class AppFolders
{
    public const string PreferencesFileName = "prefs.json";

    private static string? _dataRoot;
    private static string? _streamingAssetsPath;

    public static char DirectorySeparatorChar => Path.DirectorySeparatorChar;

    /// <summary>Set from "--data-dir"; null goes back to the XDG folders.</summary>
    public static string? DataRoot
    {
        get => _dataRoot;
        set => _dataRoot = value is null ? null : Path.GetFullPath(value);
    }

    /// <summary>Writable per-user data folder; created on first use, so it always exists.</summary>
    public static string PersistentDataPath =>
        Ensure(_dataRoot is null ? Path.Combine(XdgFolder("XDG_DATA_HOME", ".local", "share"), AppInfo.CompanyName, AppInfo.ProductName) : Path.Combine(_dataRoot, "data"));

    /// <summary>Per-user configuration folder, which holds the preference file.</summary>
    public static string ConfigPath =>
        Ensure(_dataRoot is null ? Path.Combine(XdgFolder("XDG_CONFIG_HOME", ".config"), AppInfo.CompanyName, AppInfo.ProductName) : Path.Combine(_dataRoot, "config"));

    public static string PreferencesFilePath => Path.Combine(ConfigPath, PreferencesFileName);

    /// <summary>Read-only files shipped beside the program (the "content" folder next to it).</summary>
    public static string StreamingAssetsPath
    {
        get => _streamingAssetsPath ?? Path.Combine(AppContext.BaseDirectory, "content");
        set => _streamingAssetsPath = Path.GetFullPath(value);
    }

    public static void Reset()
    {
        _dataRoot = null;
        _streamingAssetsPath = null;
    }

    private static string XdgFolder(string variable, params string[] fallbackUnderHome)
    {
        var value = Environment.GetEnvironmentVariable(variable);
        // The XDG rules say a relative value is invalid and must be ignored.
        if (!string.IsNullOrEmpty(value) && Path.IsPathRooted(value))
            return value;
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        return Path.Combine([home, .. fallbackUnderHome]);
    }

    private static string Ensure(string folder)
    {
        Directory.CreateDirectory(folder);
        return folder;
    }
}
