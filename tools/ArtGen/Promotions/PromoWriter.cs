using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using DorizoObjects.ArtGen.Drawing;

namespace DorizoObjects.ArtGen.Promotions;

/// <summary>
/// Writes the cross-promotion content under a content folder: per promotion card the publisher server's files
/// (Publisher/promo/&lt;key&gt;/: images in three resolutions, the video and the impression answer) and the image shipped as
/// the fallback (Resources/CrossPromo/&lt;key&gt;.png); per game its icon (Publisher/promo/&lt;game id&gt;-icon.png); the
/// shipped videos (CrossPromo/&lt;key&gt;.mp4); the catalogue as the cross-promotion config's default promotions, and the
/// games' ids as the game settings' promoted games, in the config files and in the sample of remote values.
/// </summary>
internal static partial class PromoWriter
{
    public const string ServerAddress = "https://publisher.kelvora.invalid";
    public const string VideoFile = "video.mp4";

    private const string SampleProvider = "FirebaseRemoteConfigService";

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true, IndentSize = 2, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private static readonly (string File, string List, int Width, int Height)[] Resolutions =
    [
        ("hr.png", "hrImages", 640, 288),
        ("mr.png", "mrImages", 320, 144),
        ("lr.png", "lrImages", 160, 72),
    ];

    /// <param name="encodeVideos">False renders everything but the videos (ffmpeg's bytes are not reproducible).</param>
    public static IReadOnlyList<PromoCard> Write(string contentFolder, bool encodeVideos = true)
    {
        foreach (var game in PromoCatalog.Games)
            WritePicture(PromoCatalog.Cards.First(card => card.Game == game), 192, 192, Path.Combine(contentFolder, "Publisher", "promo", game.GameId + "-icon.png"));
        foreach (var card in PromoCatalog.Cards)
        {
            var server = ServerFolder(contentFolder, card);
            foreach (var resolution in Resolutions)
                WritePicture(card, resolution.Width, resolution.Height, Path.Combine(server, resolution.File));
            WritePicture(card, 320, 144, Path.Combine(contentFolder, "Resources", "CrossPromo", card.Key + ".png"));
            File.WriteAllText(Path.Combine(server, "impression.json"), "{ \"recorded\": true }\n");
            if (!encodeVideos)
                continue;
            var video = Path.Combine(server, VideoFile);
            PromoVideo.Encode(card, video);
            if (card.ShipsVideo)
                CopyInto(video, ShippedVideo(contentFolder, card));
        }

        var config = Path.Combine(contentFolder, "Resources", "Config");
        Merge(Path.Combine(config, "IbbetConfig.json"), ["CrossPromoData"], Catalogue());
        Merge(Path.Combine(config, "GameConfig.json"), ["PromoGameIdsAnd"], GameIds());
        // The tester's sample of remote values serves what the game ships.
        var sample = Path.Combine(contentFolder, "RemoteValues.sample.json");
        if (File.Exists(sample))
        {
            Merge(sample, [SampleProvider, "crossPromoData"], Catalogue());
            Merge(sample, [SampleProvider, "promoGameIds"], GameIds());
        }
        return PromoCatalog.Cards;
    }

    public static string ServerFolder(string contentFolder, PromoCard card) => Path.Combine(contentFolder, "Publisher", "promo", card.Key);

    public static string ShippedVideo(string contentFolder, PromoCard card) => Path.Combine(contentFolder, "CrossPromo", card.Key + ".mp4");

    private static void WritePicture(PromoCard card, int width, int height, string path)
    {
        using var bitmap = PromoFrame.Render(card, width, height, 0f);
        PngFile.Write(bitmap, path);
    }

    private static void CopyInto(string from, string to)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(to))!);
        File.Copy(from, to, overwrite: true);
    }

    // The file's other members are kept; only the member at the path is written.
    private static void Merge(string file, string[] path, JsonNode value)
    {
        var json = File.Exists(file) ? JsonNode.Parse(File.ReadAllText(file))!.AsObject() : [];
        var parent = json;
        foreach (var name in path[..^1])
            parent = (parent[name] ??= new JsonObject()).AsObject();
        parent[path[^1]] = value;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllText(file, KeepPairs(json.ToJsonString(Indented)).ReplaceLineEndings("\n") + "\n");
    }

    // The writer escapes characters beyond the basic plane (the sample's emoji) as surrogate pairs; they stay as written.
    private static string KeepPairs(string json) => SurrogatePair().Replace(json, pair => char.ConvertFromUtf32(char.ConvertToUtf32(
        (char)Convert.ToInt32(pair.Groups[1].Value, 16), (char)Convert.ToInt32(pair.Groups[2].Value, 16))));

    [GeneratedRegex(@"(?<!\\)\\u(D[89AB][0-9A-F]{2})\\u(D[C-F][0-9A-F]{2})")]
    private static partial Regex SurrogatePair();

    private static JsonArray GameIds() => [.. PromoCatalog.Games.Select(game => JsonValue.Create(game.GameId))];

    private static JsonObject Catalogue()
    {
        var promos = new JsonObject();
        foreach (var card in PromoCatalog.Cards)
            promos[card.Key] = Promo(card);
        return new JsonObject { ["PinnedPromoId"] = PromoCatalog.Cards[0].Key, ["Promos"] = promos };
    }

    private static JsonObject Promo(PromoCard card)
    {
        var address = $"{ServerAddress}/promo/{card.Key}/";
        var promo = new JsonObject
        {
            ["title"] = card.Game.Title,
            ["clickUrl"] = $"https://play.google.com/store/apps/details?id={card.Game.PackageId}",
            ["impressionUrl"] = address + "impression.json",
            ["localImagePath"] = "CrossPromo/" + card.Key,
        };
        foreach (var resolution in Resolutions)
            promo[resolution.List] = new JsonArray(JsonValue.Create(address + resolution.File));
        promo["videoUrl"] = address + VideoFile;
        promo["remoteVideoExtension"] = ".mp4";
        promo["localVideoPath"] = card.ShipsVideo ? "CrossPromo/" + card.Key + ".mp4" : "";
        promo["iosAppID"] = card.Game.IosAppId;
        promo["iosDeeplinkUrl"] = $"kelvora-{card.Game.PackageId.Split('.')[^1]}://open";
        return promo;
    }
}
