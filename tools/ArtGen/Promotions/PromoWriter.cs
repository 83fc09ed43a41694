using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using DorizoObjects.ArtGen.Drawing;

namespace DorizoObjects.ArtGen.Promotions;

/// <summary>
/// Writes the cross-promotion content under a content folder: per promotion card the publisher server's files
/// (Publisher/promo/&lt;key&gt;/: images in three resolutions, the video and the impression answer) and the image shipped as
/// the fallback (Resources/CrossPromo/&lt;key&gt;.png); per game its icon (Publisher/promo/&lt;game id&gt;-icon.png); the
/// shipped videos (CrossPromo/&lt;key&gt;.mp4); the catalogue as the cross-promotion config's default promotions, and the
/// games' ids as the game settings' promoted games.
/// </summary>
internal static class PromoWriter
{
    public const string ServerAddress = "https://publisher.kelvora.invalid";
    public const string VideoFile = "video.mp4";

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
        Merge(Path.Combine(config, "IbbetConfig.json"), "CrossPromoData", Catalogue());
        Merge(Path.Combine(config, "GameConfig.json"), "PromoGameIdsAnd", new JsonArray([.. PromoCatalog.Games.Select(game => JsonValue.Create(game.GameId))]));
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

    // The file's other members are kept; only the one member is written.
    private static void Merge(string file, string member, JsonNode value)
    {
        var json = File.Exists(file) ? JsonNode.Parse(File.ReadAllText(file))!.AsObject() : [];
        json[member] = value;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllText(file, json.ToJsonString(Indented).ReplaceLineEndings("\n") + "\n");
    }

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
