using System.Text.Json;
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

    /// <summary>
    /// Builds the asset: defaults, then the members the overlay file names. A file that is not a JSON object leaves
    /// every default; a member whose value does not fit keeps its own default, and the others still apply.
    /// </summary>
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
        if (!TryReadObject(json, out var members))
        {
            PlatformLog.Error($"Config file {file} is malformed ({error}); using the defaults of {typeof(T).Name}.");
            return new T();
        }
        var fitting = new List<string>();
        foreach (var member in members)
        {
            if (JsonText.TryDeserialize<T>("{" + member.Text + "}", out _, out var memberError))
                fitting.Add(member.Text);
            else
                PlatformLog.Error($"Config file {file}: \"{member.Name}\" cannot be used ({memberError}); it keeps its default.");
        }
        return JsonText.TryDeserialize<T>("{" + string.Join(",", fitting) + "}", out var partial, out _) ? partial : new T();
    }

    private static bool TryReadObject(string json, out List<(string Name, string Text)> members)
    {
        members = [];
        try
        {
            using var document = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return false;
            foreach (var property in document.RootElement.EnumerateObject())
                members.Add((property.Name, JsonSerializer.Serialize(property.Name) + ":" + property.Value.GetRawText()));
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
