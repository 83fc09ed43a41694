/*
 * Lays the objects out on PNG pages of up to 16, four to a row, each with its hit polygon over the
 * picture and a label below. Write splits the list and names the pages; WritePage draws and saves
 * one of them. The pages share one font, which Write disposes after the last. An empty list writes
 * no file.
 */
using DorizoObjects.ArtGen.Drawing;
using SkiaSharp;

namespace DorizoObjects.ArtGen.Objects;

/// <summary>
/// Review pages of every object with its hit polygon, for looking the library over; not shipped.
/// Labels use the system's DejaVu Sans when it is there.
/// </summary>
internal static class ContactSheet
{
    private const int Cell = 288;
    private const int Columns = 4;
    private const int PerPage = 16;
    private const string LabelFont = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    public static void Write(IReadOnlyList<(ObjectArt Art, SKBitmap Picture, ObjectEntry Entry)> objects, string path)
    {
        using var typeface = File.Exists(LabelFont) ? SKTypeface.FromFile(LabelFont) : SKTypeface.Default;
        using var font = new SKFont(typeface, 18);
        for (var page = 0; page * PerPage < objects.Count; page++)
        {
            // A path of "sheet.png" becomes "sheet-1.png", "sheet-2.png" and so on; 20 objects
            // give pages of 16 and 4.
            var pagePath = Path.ChangeExtension(path, null) + $"-{page + 1}.png";
            WritePage(objects.Skip(page * PerPage).Take(PerPage).ToList(), pagePath, font);
        }
    }

    private static void WritePage(IReadOnlyList<(ObjectArt Art, SKBitmap Picture, ObjectEntry Entry)> objects, string path, SKFont font)
    {
        // Rounds up, so a short last page is only as tall as it needs to be: 5 objects take 2
        // rows.
        var rows = (objects.Count + Columns - 1) / Columns;
        using var sheet = PngFile.NewBitmap(Cell * Columns, Cell * rows);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(Palette.Lighten(Palette.Paper, 0.5f));
        using var polygonPaint = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0x00, 0xCC, 220), Style = SKPaintStyle.Stroke, StrokeWidth = 2 };
        using var textPaint = new SKPaint { IsAntialias = true, Color = Palette.Deep };
        for (var i = 0; i < objects.Count; i++)
        {
            var (art, picture, entry) = objects[i];
            // Whole-number arithmetic picks the cell before the result becomes a float: index 5
            // lands at (288, 288).
            float x = i % Columns * Cell, y = i / Columns * Cell;
            var left = x + (Cell - picture.Width) / 2f;
            // Keeps 24 pixels at the foot of the cell for the label: a 256-pixel picture starts 4
            // below the cell's top.
            var top = y + (Cell - 24 - picture.Height) / 2f;
            using var image = SKImage.FromBitmap(picture);
            canvas.DrawImage(image, left, top, SKSamplingOptions.Default);
            // Hit points count from the picture's corner, so they take the same offset as the
            // picture.
            using var polygon = Shapes.PolygonOf(entry.HitPolygon.Select(p => new SKPoint(left + p[0], top + p[1])));
            canvas.DrawPath(polygon, polygonPaint);
            canvas.DrawText($"{art.Id} ({entry.HitPolygon.Length})", x + 8, y + Cell - 6, SKTextAlign.Left, font, textPaint);
        }

        PngFile.Write(sheet, path);
    }
}
