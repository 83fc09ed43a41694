using System.Collections.ObjectModel;
using System.Text.Json;
using Platform.Diagnostics;

namespace Platform.Sdk.RemoteConfig;

/// <summary>
/// The remote values a tester hands the simulated remote-configuration back ends: one JSON object whose members name
/// a back end and hold its values, key → value. A text value is handed over as it is, any other value (number, flag,
/// list, object, null) as its JSON text, which is how a remote-configuration console stores them.
/// </summary>
/// <example><code>
/// { "FirebaseRemoteConfigService": { "hintCost": 75, "levelOrder": "3,1,2", "gameTestDeviceIds": null } }
/// </code></example>
public sealed class RemoteValuesFile
{
    private static readonly IReadOnlyDictionary<string, string> NoValues = ReadOnlyDictionary<string, string>.Empty;

    private readonly Dictionary<string, IReadOnlyDictionary<string, string>> _backEnds;

    private RemoteValuesFile(Dictionary<string, IReadOnlyDictionary<string, string>> backEnds) => _backEnds = backEnds;

    public static RemoteValuesFile Empty { get; } = new(new Dictionary<string, IReadOnlyDictionary<string, string>>(StringComparer.Ordinal));

    public IReadOnlyCollection<string> BackEnds => _backEnds.Keys;

    /// <summary>The values of one back end; none when the file does not name it.</summary>
    public IReadOnlyDictionary<string, string> For(string backEnd) => _backEnds.GetValueOrDefault(backEnd, NoValues);

    /// <summary>Reads the file; one that is missing or malformed is logged and gives no values at all.</summary>
    public static RemoteValuesFile Load(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            PlatformLog.Error($"The remote values file '{path}' cannot be read ({exception.Message}); the remote-configuration back ends answer without values.");
            return Empty;
        }
        return Parse(text, path);
    }

    /// <summary>Parses the file's text; <paramref name="source"/> names it in log lines.</summary>
    public static RemoteValuesFile Parse(string text, string source)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException exception)
        {
            PlatformLog.Error($"The remote values file '{source}' is not valid JSON ({exception.Message}); the remote-configuration back ends answer without values.");
            return Empty;
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                PlatformLog.Error($"The remote values file '{source}' must hold one object of back-end names; the remote-configuration back ends answer without values.");
                return Empty;
            }
            var backEnds = new Dictionary<string, IReadOnlyDictionary<string, string>>(StringComparer.Ordinal);
            foreach (var backEnd in document.RootElement.EnumerateObject())
            {
                if (backEnd.Value.ValueKind != JsonValueKind.Object)
                {
                    PlatformLog.Error($"The remote values file '{source}': \"{backEnd.Name}\" must hold an object of key → value; it is skipped.");
                    continue;
                }
                var values = new Dictionary<string, string>(StringComparer.Ordinal);
                foreach (var entry in backEnd.Value.EnumerateObject())
                    values[entry.Name] = entry.Value.ValueKind == JsonValueKind.String ? entry.Value.GetString()! : entry.Value.GetRawText();
                backEnds[backEnd.Name] = values;
            }
            return new RemoteValuesFile(backEnds);
        }
    }
}
