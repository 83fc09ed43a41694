using System.Text.Json;
using System.Text.Json.Nodes;

namespace KelvoraGames.IbbetModule;

/// <summary>The file cache: remote address to the full path of its downloaded file, for pictures and for videos.</summary>
public sealed class ModuleData
{
    public const string ImagesMember = "images";
    public const string VideosMember = "videos";

    public Dictionary<string, string> images = new(StringComparer.Ordinal);

    public Dictionary<string, string> videos = new(StringComparer.Ordinal);

    public string ToJson() => new JsonObject
    {
        [ImagesMember] = StoredMap.Write(images),
        [VideosMember] = StoredMap.Write(videos),
    }.ToJsonString();

    /// <summary>Reads the stored form; text that is not a JSON object gives the empty cache.</summary>
    public static ModuleData FromJson(string json)
    {
        var root = Parse(json) as JsonObject;
        return new ModuleData
        {
            images = StoredMap.ReadStrings(root?[ImagesMember]),
            videos = StoredMap.ReadStrings(root?[VideosMember]),
        };
    }

    internal static JsonNode? Parse(string json)
    {
        try
        {
            return JsonNode.Parse(json);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
