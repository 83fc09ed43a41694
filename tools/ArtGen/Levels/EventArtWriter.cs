/*
 * Paints three PNGs for each id in LevelCatalog.EventObjects and lists them in one manifest. Write
 * fetches each object's picture from the loaded art, GlowingObject and Icon paint it onto new
 * bitmaps through DrawFitted, and Save stores each bitmap, records its size and disposes it. The
 * manifest is written last, because the entries it needs are collected by Save along the way.
 */
using DorizoObjects.ArtGen.Drawing;
using SkiaSharp;

namespace DorizoObjects.ArtGen.Levels;

/// <summary>
/// Paints the collecting event's pictures into Events/, one set per period: the object as it glows in a level,
/// its round icon, and the icon greyed out; events.json lists them by sprite name.
/// </summary>
internal static class EventArtWriter
{
    private const int ObjectSide = 256;
    private const int IconSide = 160;

    /// <summary>
    /// The three lists run in step: index i in each belongs to EventObjects[i]. The feather at
    /// index 1 gives event_object_1, event_icon_1 and event_icon_1_grey, so reordering EventObjects
    /// changes which object a sprite name shows.
    /// </summary>
    public static (IReadOnlyList<string> Objects, IReadOnlyList<string> Icons, IReadOnlyList<string> Greyed) Write(ContentArt art, string folder)
    {
        Directory.CreateDirectory(folder);
        var entries = new List<PictureEntry>();
        List<string> objects = [], icons = [], greyed = [];
        foreach (var (id, period) in LevelCatalog.EventObjects.Select((id, i) => (id, i)))
        {
            // Borrowed from the art, which its caller disposes; only the new bitmaps painted from
            // it may go to Save.
            var picture = art.Objects[id].Bitmap;
            objects.Add(Save(entries, folder, $"event_object_{period}", GlowingObject(picture)));
            icons.Add(Save(entries, folder, $"event_icon_{period}", Icon(picture, greyed: false)));
            greyed.Add(Save(entries, folder, $"event_icon_{period}_grey", Icon(picture, greyed: true)));
        }

        JsonOutput.Write(new PictureManifest(1, entries), Path.Combine(folder, "events.json"));
        return (objects, icons, greyed);
    }

    /// <summary>
    /// Takes over the bitmap and disposes it even if writing fails, so the caller must not use it
    /// afterwards. The size is read before that happens.
    /// </summary>
    private static string Save(List<PictureEntry> entries, string folder, string id, SKBitmap bitmap)
    {
        using (bitmap)
        {
            PngFile.Write(bitmap, Path.Combine(folder, id + ".png"));
            entries.Add(new PictureEntry(id, id + ".png", bitmap.Width, bitmap.Height));
        }

        return id;
    }

    // A warm glow and two sparkles, so the event object reads as a bonus and not as one of the objects to find.
    private static SKBitmap GlowingObject(SKBitmap picture)
    {
        var bitmap = PngFile.NewBitmap(ObjectSide, ObjectSide);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        var ink = new Ink(canvas, 5f, 7f);
        ink.Soft(Shapes.Circle(128, 128, 104), Palette.Gold.WithAlpha(170), 18f);
        ink.Soft(Shapes.Circle(128, 128, 70), Palette.Yellow.WithAlpha(200), 14f);
        // Drawn after the glow and before the sparkles, so it covers the one and lies under the
        // others.
        DrawFitted(canvas, picture, new SKRect(48, 48, 208, 208), null);
        ink.Fill(Shapes.Star(206, 52, 26, 10, 4, 0), Palette.Yellow);
        ink.Fill(Shapes.Star(52, 200, 18, 7, 4, 0), Palette.Yellow);
        return bitmap;
    }

    private static SKBitmap Icon(SKBitmap picture, bool greyed)
    {
        var bitmap = PngFile.NewBitmap(IconSide, IconSide);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        var ink = new Ink(canvas, 6f, 8f);
        var rim = greyed ? Palette.Stone : Palette.Gold;
        var face = greyed ? Palette.Lighten(Palette.Stone, 0.55f) : Palette.Cream;
        ink.Fill(Shapes.Circle(80, 80, 72), rim);
        ink.Fill(Shapes.Circle(80, 80, 56), face);
        // The gloss comes before the picture, so the shine lies on the face and not over the
        // object.
        ink.Gloss(62, 50, 30, 14, 110);
        using var grey = greyed ? Greyscale() : null;
        DrawFitted(canvas, picture, new SKRect(38, 38, 122, 122), grey);
        return bitmap;
    }

    // Luminance, lifted a little towards grey; Skia's offsets are fractions of full brightness.
    private static SKColorFilter Greyscale() => SKColorFilter.CreateColorMatrix(
    [
        0.24f, 0.48f, 0.1f, 0, 0.1f,
        0.24f, 0.48f, 0.1f, 0, 0.1f,
        0.24f, 0.48f, 0.1f, 0, 0.1f,
        0, 0, 0, 1, 0,
    ]);

    /// <summary>
    /// Takes the smaller of the two ratios, so the whole picture fits undistorted, and centres it;
    /// small pictures are enlarged. A 200x100 picture in the 160x160 box gets scale 0.8, becomes
    /// 160x80 and starts at y 88.
    /// </summary>
    private static void DrawFitted(SKCanvas canvas, SKBitmap picture, SKRect box, SKColorFilter? filter)
    {
        var scale = Math.Min(box.Width / picture.Width, box.Height / picture.Height);
        var width = picture.Width * scale;
        var height = picture.Height * scale;
        var target = SKRect.Create(box.MidX - width / 2, box.MidY - height / 2, width, height);
        using var image = SKImage.FromBitmap(picture);
        using var paint = new SKPaint { IsAntialias = true, ColorFilter = filter };
        canvas.DrawImage(image, target, new SKSamplingOptions(SKCubicResampler.Mitchell), paint);
    }
}
