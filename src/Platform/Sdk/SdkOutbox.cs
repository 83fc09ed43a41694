using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Platform.Diagnostics;
using Platform.Storage;
using Platform.Timing;

namespace Platform.Sdk;

/// <summary>
/// What a simulated SDK would send off the device: one JSON object per call, appended as one line to a file under
/// the data folder. The file is capped: a line that would push it past <see cref="MaxBytes"/> first moves it to
/// the ".1" file beside it (replacing the older one). The last lines are also kept in memory for the debug console.
/// A file that cannot be written is reported once; the calls still reach <see cref="LastLines"/>.
/// </summary>
/// <example><code>
/// var outbox = new SdkOutbox("analytics/attribution.jsonl");
/// outbox.Write("trackEvent", new() { ["token"] = "abc123", ["revenue"] = 0.5 });
/// // {"time":"2026-12-26T22:40:00.000Z","call":"trackEvent","token":"abc123","revenue":0.5}
/// </code></example>
public sealed class SdkOutbox
{
    public const long DefaultMaxBytes = 512 * 1024;
    public const int KeptLineCount = 20;

    private static readonly JsonSerializerOptions LineOptions = new()
    {
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    private readonly object _gate = new();
    private readonly Queue<string> _lastLines = new();
    private readonly TimeProvider? _time;
    private bool _writeFailureReported;

    /// <param name="relativePath">Where under the data folder, such as "analytics/attribution.jsonl".</param>
    public SdkOutbox(string relativePath, long maxBytes = DefaultMaxBytes, TimeProvider? time = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(relativePath);
        if (Path.IsPathRooted(relativePath) || relativePath.Split('/', '\\').Any(part => part is ".." or ""))
            throw new ArgumentException($"'{relativePath}' is not a plain path inside the data folder.", nameof(relativePath));
        ArgumentOutOfRangeException.ThrowIfLessThan(maxBytes, 256L);
        RelativePath = relativePath;
        MaxBytes = maxBytes;
        _time = time;
    }

    public string RelativePath { get; }

    public long MaxBytes { get; }

    /// <summary>The file in the data folder as it is now (the folder can move until the first write).</summary>
    public string FilePath => Path.Combine(AppFolders.PersistentDataPath, RelativePath);

    public string RotatedFilePath => RotatedPath(FilePath);

    /// <summary>The most recent lines, oldest first.</summary>
    public IReadOnlyList<string> LastLines
    {
        get
        {
            lock (_gate)
                return _lastLines.ToArray();
        }
    }

    /// <summary>Appends one line: the time, the call's name, then <paramref name="fields"/> in their order.</summary>
    public void Write(string call, IEnumerable<KeyValuePair<string, object?>>? fields = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(call);
        var line = new JsonObject
        {
            ["time"] = (_time ?? WallClock.Provider).GetUtcNow().UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", System.Globalization.CultureInfo.InvariantCulture),
            ["call"] = call,
        };
        foreach (var (key, value) in fields ?? [])
            line[key] = ToNode(value);
        var text = line.ToJsonString(LineOptions);
        lock (_gate)
        {
            _lastLines.Enqueue(text);
            while (_lastLines.Count > KeptLineCount)
                _lastLines.Dequeue();
            Append(text);
        }
    }

    private static JsonNode? ToNode(object? value)
    {
        try
        {
            return JsonSerializer.SerializeToNode(value, value?.GetType() ?? typeof(object), LineOptions);
        }
        catch (Exception exception) when (exception is NotSupportedException or JsonException or InvalidOperationException)
        {
            return JsonValue.Create(Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    private void Append(string text)
    {
        try
        {
            var path = FilePath;
            var bytes = Encoding.UTF8.GetBytes(text + "\n");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var info = new FileInfo(path);
            if (info.Exists && info.Length + bytes.Length > MaxBytes)
                File.Move(path, RotatedPath(path), overwrite: true);
            using var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
            stream.Write(bytes);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            if (_writeFailureReported)
                return;
            _writeFailureReported = true;
            PlatformLog.Warning($"The outbox '{RelativePath}' cannot be written ({exception.Message}); its calls are kept in memory only.");
        }
    }

    private static string RotatedPath(string path) =>
        Path.Combine(Path.GetDirectoryName(path)!, Path.GetFileNameWithoutExtension(path) + ".1" + Path.GetExtension(path));
}
