using Platform.Diagnostics;
using Platform.Serialization;
using Platform.Storage;

namespace Platform.Resources;

/// <summary>
/// Configuration assets: C# classes whose initial values are the built-in defaults, overlaid by
/// "Resources/Config/&lt;TypeName&gt;.json" in the shipped content folder when that file exists.
/// </summary>
public static class ConfigAssets
{
    public const string PathPrefix = "Config/";

    public static string ResourcePathFor<T>() => PathPrefix + typeof(T).Name;

    public static string OverlayFileFor<T>() =>
        Path.Combine(AppFolders.StreamingAssetsPath, "Resources", "Config", typeof(T).Name + ".json");

    /// <summary>Builds the asset: defaults, then the members the overlay file names. A bad file leaves the defaults.</summary>
    public static T Create<T>() where T : class, new()
    {
        var file = OverlayFileFor<T>();
        if (!File.Exists(file))
            return new T();
        string json;
        try
        {
            json = File.ReadAllText(file);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            PlatformLog.Error($"Config file {file} could not be read ({exception.Message}); using the defaults of {typeof(T).Name}.");
            return new T();
        }
        if (JsonText.TryDeserialize<T>(json, out var overlaid, out var error))
            return overlaid;
        PlatformLog.Error($"Config file {file} is malformed ({error}); using the defaults of {typeof(T).Name}.");
        return new T();
    }
}
