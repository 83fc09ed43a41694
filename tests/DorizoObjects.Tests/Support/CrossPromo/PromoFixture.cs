using KelvoraGames.Diagnostics;
using KelvoraGames.IbbetModule;
using Platform.Resources;
using SkiaSharp;

namespace DorizoObjects.Tests.Promotions;

/// <summary>Promotions for tests: the cross-promotion settings with chosen promotions, and small pictures to serve.</summary>
public static class PromoFixture
{
    public const string Host = "https://publisher.example/";

    /// <summary>
    /// Registers the module's settings with <paramref name="promos"/>, in their order, logging every level; call
    /// before the module first reads them.
    /// </summary>
    public static IbbetConfig Register(params (string Key, CrossPromo Promo)[] promos)
    {
        var config = new IbbetConfig { CrossPromoData = new CrossPromoData(), LogFlags = LogFlags.All };
        foreach (var (key, promo) in promos)
            config.CrossPromoData.Promos.Add(key, promo);
        ResourceCatalog.Register("Config/" + nameof(IbbetConfig), () => config);
        return config;
    }

    /// <summary>A promotion whose medium-resolution pictures are <paramref name="images"/> (paths on the test host).</summary>
    public static CrossPromo Promo(string title, params string[] images) => new()
    {
        title = title,
        clickUrl = Host + "store/" + title,
        impressionUrl = Host + "impression/" + title,
        mrImages = [.. images.Select(image => image.Length == 0 ? "" : Host + image)],
    };

    public static byte[] Png(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(SKColors.Orange);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
