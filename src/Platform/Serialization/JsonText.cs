using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Platform.Serialization;

/// <summary>JSON through System.Text.Json with the options this layer uses everywhere.</summary>
public static class JsonText
{
    /// <summary>Compact output, default escaping, public fields included (configuration and data classes use fields).</summary>
    public static JsonSerializerOptions Options { get; } = CreateOptions();

    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>Parses <paramref name="json"/> as <typeparamref name="T"/>; on failure gives false and a readable reason.</summary>
    public static bool TryDeserialize<T>(string json, [NotNullWhen(true)] out T? value, out string error)
    {
        try
        {
            value = JsonSerializer.Deserialize<T>(json, Options);
            error = value is null ? "the text holds null" : "";
            return value is not null;
        }
        catch (Exception exception) when (exception is JsonException or NotSupportedException or ArgumentException or InvalidOperationException)
        {
            value = default;
            error = exception.Message;
            return false;
        }
    }

    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            PropertyNameCaseInsensitive = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
        };
        // Shared by every caller, so nobody may change it after the fact.
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }
}
