using System.Text.Json;
using System.Text.Json.Nodes;
using Platform.Serialization;

namespace KelvoraGames.IbbetModule;

/// <summary>
/// The stored form of a map: an object with two arrays of equal length, "m_keys" and "m_values", entry i of one
/// belonging to entry i of the other. Anything else, including arrays of different lengths, reads as an empty map.
/// </summary>
public static class StoredMap
{
    public const string KeysMember = "m_keys";
    public const string ValuesMember = "m_values";

    public static JsonObject Write<T>(IEnumerable<KeyValuePair<string, T>> map)
    {
        ArgumentNullException.ThrowIfNull(map);
        var keys = new JsonArray();
        var values = new JsonArray();
        foreach (var (key, value) in map)
        {
            keys.Add(key);
            values.Add(JsonSerializer.SerializeToNode(value, JsonText.Options));
        }
        return new JsonObject { [KeysMember] = keys, [ValuesMember] = values };
    }

    /// <summary>The text map the node holds; a key that appears twice keeps its last path.</summary>
    public static Dictionary<string, string> ReadStrings(JsonNode? node)
    {
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        if (node is not JsonObject form || form[KeysMember] is not JsonArray keys || form[ValuesMember] is not JsonArray values
            || keys.Count != values.Count)
            return map;
        for (var i = 0; i < keys.Count; i++)
        {
            if (TextOf(keys[i]) is { } key && TextOf(values[i]) is { } value)
                map[key] = value;
        }
        return map;
    }

    private static string? TextOf(JsonNode? node) =>
        node is JsonValue value && value.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : null;
}
