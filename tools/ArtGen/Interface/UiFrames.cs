/*
 * Supplies the stretchable interface pictures as UiArt records, each pairing a pixel size and
 * slice borders with a drawing callback. Enumerating All only builds the records; painting happens
 * when UiWriter calls Draw with an Ink on a canvas of that size. The drawing methods use fixed
 * pixel coordinates, so a new size or border in All has to be matched there.
 */
using DorizoObjects.ArtGen.Drawing;
using SkiaSharp;
using static DorizoObjects.ArtGen.Drawing.Palette;
using static DorizoObjects.ArtGen.Drawing.Shapes;

namespace DorizoObjects.ArtGen.Interface;

/// <summary>Stretchable pieces: buttons, panels, the popup frame and ribbon, the experience bar.</summary>
internal static class UiFrames
{
    public static IEnumerable<UiArt> All()
    {
        // Shared by all the buttons, so it has to fit the smallest: the 150-pixel square keeps a
        // stretchable middle of 150 - 56 - 56 = 38 by 150 - 48 - 60 = 42 pixels.
        var button = new SliceBorders(56, 48, 56, 60);
        yield return new("button_green", 360, 150, button, ink => Button(ink, 360, 150, Leaf));
        yield return new("button_blue", 360, 150, button, ink => Button(ink, 360, 150, Blue));
        yield return new("button_orange", 360, 150, button, ink => Button(ink, 360, 150, Orange));
        yield return new("button_red", 360, 150, button, ink => Button(ink, 360, 150, Red));
        yield return new("button_grey", 360, 150, button, ink => Button(ink, 360, 150, Stone));
        yield return new("button_square", 150, 150, button, ink => Button(ink, 150, 150, Purple));
        yield return new("panel", 240, 240, new SliceBorders(56, 56, 56, 56), Panel);
        // The gold corner discs reach only to 40 + 14 = 54 pixels from the left and top, well
        // inside the borders, so stretching leaves them round.
        yield return new("popup_frame", 360, 420, new SliceBorders(110, 130, 110, 110), PopupFrame);
        yield return new("popup_ribbon", 480, 150, new SliceBorders(120, 0, 120, 0), Ribbon);
        // The 36-pixel ends hold the whole rounding: the outer shape starts at 4 and has a radius
        // of 32.
        yield return new("xp_bar_frame", 420, 72, new SliceBorders(36, 0, 36, 0), XpFrame);
        yield return new("xp_bar_fill", 400, 48, new SliceBorders(24, 0, 24, 0), XpFill);
    }

    private static void Button(Ink ink, float w, float h, SKColor colour)
    {
        ink.Soft(Rect(10, 18, w - 20, h - 22, 40), Deep.WithAlpha(90), 6);
        ink.Fill(Rect(8, 14, w - 16, h - 22, 38), Darken(colour, 0.3f));
        // The darker shape below ends at 14 + (h - 22) and this face at 6 + (h - 30), which leaves
        // a 16-pixel lip: 142 against 126 for h = 150.
        ink.Fill(Rect(8, 6, w - 16, h - 30, 38), colour);
        // Save and Restore bracket the clip to the face, so it applies to the highlight but not to
        // the gloss drawn afterwards.
        ink.Canvas.Save();
        using (var clip = Rect(8, 6, w - 16, h - 30, 38))
        {
            ink.Canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        }

        ink.Flat(Rect(24, 14, w - 48, (h - 30) * 0.38f, 24), White.WithAlpha(70));
        ink.Canvas.Restore();
        ink.Gloss(40, 26, 16, 8, 170);
    }

    private static void Panel(Ink ink)
    {
        ink.Soft(Rect(8, 14, 224, 220, 44), Deep.WithAlpha(70), 6);
        ink.Fill(Rect(6, 6, 228, 224, 44), Tan);
        ink.Fill(Rect(22, 22, 196, 192, 32), Cream, outline: false);
        ink.Line(Rect(22, 22, 196, 192, 32), Darken(Tan, 0.25f), 3);
    }

    private static void PopupFrame(Ink ink)
    {
        ink.Soft(Rect(12, 24, 336, 390, 60), Deep.WithAlpha(90), 10);
        ink.Fill(Rect(8, 8, 344, 400, 60), Plum);
        ink.Fill(Rect(22, 22, 316, 372, 48), Lighten(Plum, 0.15f), outline: false);
        ink.Fill(Rect(38, 90, 284, 290, 36), Cream);
        ink.Line(Rect(50, 102, 260, 266, 28), Gold.WithAlpha(200), 4);
        foreach (var (x, y) in new[] { (40f, 40f), (320f, 40f), (40f, 376f), (320f, 376f) })
        {
            ink.Fill(Circle(x, y, 14), Gold);
        }

        ink.Gloss(90, 36, 40, 10, 110);
    }

    private static void Ribbon(Ink ink)
    {
        // Tails and folds come first because the band covers their inner parts; the band ends at y
        // = 120, so 10 pixels of each fold stay visible below it.
        ink.Fill(Polygon(4, 60, 80, 60, 80, 130, 4, 130, 34, 95), Darken(Red, 0.2f));
        ink.Fill(Polygon(476, 60, 400, 60, 400, 130, 476, 130, 446, 95), Darken(Red, 0.2f));
        ink.Fill(Polygon(60, 110, 100, 130, 100, 110), Darken(Red, 0.5f));
        ink.Fill(Polygon(420, 110, 380, 130, 380, 110), Darken(Red, 0.5f));
        ink.Fill(Rect(60, 20, 360, 100, 14), Red);
        ink.Flat(Rect(72, 30, 336, 26, 10), White.WithAlpha(60));
        ink.Line(Polyline(76, 104, 404, 104), Gold, 4);
    }

    private static void XpFrame(Ink ink)
    {
        ink.Fill(Rect(4, 4, 412, 64, 32), Navy);
        ink.Fill(Rect(14, 14, 392, 44, 22), Darken(Navy, 0.5f), outline: false);
        ink.Gloss(60, 14, 40, 5, 90);
    }

    private static void XpFill(Ink ink)
    {
        ink.Gradient(Rect(0, 2, 400, 44, 22), Lighten(Lime, 0.2f), Green);
        ink.Flat(Rect(12, 6, 376, 12, 6), White.WithAlpha(110));
    }
}
