using System.Text.Json;
using System.Text.Json.Nodes;
using DorizoObjects.ArtGen.Drawing;

namespace DorizoObjects.ArtGen.Promotions;

/// <summary>
/// Writes the cross-promotion content under a content folder: per game the publisher server's files
/// (Publisher/promo/&lt;key&gt;/: images in three resolutions, an icon, the video and the impression answer), the
/// image shipped as the fallback (Resources/CrossPromo/&lt;key&gt;.png), the shipped video of the games that have one
/// (CrossPromo/&lt;key&gt;.mp4), and the catalogue as the cross-promotion config's default promotions.
/// </summary>
internal static class PromoWriter
{
    public const string ServerAddress = "https://publisher.kelvora.invalid";
    public const string VideoFile = "video.mp4";

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true, IndentSize = 2 };

    private static readonly (string File, string List, int Width, int Height)[] Resolutions =
    [
        ("hr.png", "hrImages", 640, 288),
        ("mr.png", "mrImages", 320, 144),
        ("lr.png", "lrImages", 160, 72),
    ];

    /// <param name="encodeVideos">False renders everything but the videos (ffmpeg's bytes are not reproducible).</param>
    public static IReadOnlyList<PromoGame> Write(string contentFolder, bool encodeVideos = true)
    {
        foreach (var game in PromoCatalog.All)
        {
            var server = ServerFolder(contentFolder, game);
            foreach (var resolution in Resolutions)
                WritePicture(game, resolution.Width, resolution.Height, Path.Combine(server, resolution.File));
            WritePicture(game, 192, 192, Path.Combine(server, "icon.png"));
            WritePicture(game, 320, 144, Path.Combine(contentFolder, "Resources", "CrossPromo", game.Key + ".png"));
            File.WriteAllText(Path.Combine(server, "impression.json"), "{ \"recorded\": true }\n");
            if (!encodeVideos)
                continue;
            var video = Path.Combine(server, VideoFile);
            PromoVideo.Encode(game, video);
            if (game.ShipsVideo)
                CopyInto(video, ShippedVideo(contentFolder, game));
        }

        WriteCatalogue(Path.Combine(contentFolder, "Resources", "Config", "IbbetConfig.json"));
        return PromoCatalog.All;
    }

    public static string ServerFolder(string contentFolder, PromoGame game) => Path.Combine(contentFolder, "Publisher", "promo", game.Key);

    public static string ShippedVideo(string contentFolder, PromoGame game) => Path.Combine(contentFolder, "CrossPromo", game.Key + ".mp4");

    private static void WritePicture(PromoGame game, int width, int height, string path)
    {
        using var bitmap = PromoFrame.Render(game, width, height, 0f);
        PngFile.Write(bitmap, path);
    }

    private static void CopyInto(string from, string to)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(to))!);
        File.Copy(from, to, overwrite: true);
    }

    // The other members of the config file are kept; only its default promotions are written.
    private static void WriteCatalogue(string configFile)
    {
        var config = File.Exists(configFile) ? JsonNode.Parse(File.ReadAllText(configFile))!.AsObject() : [];
        var promos = new JsonObject();
        foreach (var game in PromoCatalog.All)
            promos[game.Key] = Promo(game);
        config["CrossPromoData"] = new JsonObject { ["PinnedPromoId"] = PromoCatalog.All[0].Key, ["Promos"] = promos };
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(configFile))!);
        File.WriteAllText(configFile, config.ToJsonString(Indented).ReplaceLineEndings("\n") + "\n");
    }

    private static JsonObject Promo(PromoGame game)
    {
        var address = $"{ServerAddress}/promo/{game.Key}/";
        var promo = new JsonObject
        {
            ["title"] = game.Title,
            ["clickUrl"] = $"https://play.google.com/store/apps/details?id={game.PackageId}",
            ["impressionUrl"] = address + "impression.json",
            ["localImagePath"] = "CrossPromo/" + game.Key,
        };
        foreach (var resolution in Resolutions)
            promo[resolution.List] = new JsonArray(JsonValue.Create(address + resolution.File));
        promo["videoUrl"] = address + VideoFile;
        promo["remoteVideoExtension"] = ".mp4";
        promo["localVideoPath"] = game.ShipsVideo ? "CrossPromo/" + game.Key + ".mp4" : "";
        promo["iosAppID"] = game.IosAppId;
        promo["iosDeeplinkUrl"] = $"kelvora-{game.Key.Replace('_', '-')}://open";
        return promo;
    }
}
