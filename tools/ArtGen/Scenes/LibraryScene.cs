/*
 * Paints a library room in Background, from wallpaper and window through bookcases and ladder to
 * the furniture, and a near layer of books and a plant in Overlay. Each helper draws one object at
 * absolute coordinates, and the order of calls decides what stands in front. StainedWindow narrows
 * the canvas clip for a while and restores it before returning, so later helpers can paint
 * everywhere. Random values are used in sequence, so changing the number of draws alters later
 * books and colours.
 */
using DorizoObjects.ArtGen.Drawing;
using SkiaSharp;
using static DorizoObjects.ArtGen.Drawing.Palette;
using static DorizoObjects.ArtGen.Drawing.Shapes;

namespace DorizoObjects.ArtGen.Scenes;

/// <summary>An old library: tall bookcases and a ladder, a stained-glass window, a reading table with a globe, an armchair.</summary>
internal static class LibraryScene
{
    public static SceneArt Art { get; } = new("library", Background, Overlay);

    private static void Background(Ink ink, SeededRandom random)
    {
        ink.Gradient(new SKRect(0, 0, 1080, 1100), Mix(Plum, Navy, 0.5f), Darken(Plum, 0.3f));
        for (var x = 0; x < 1080; x += 120)
        {
            ink.Line(Polyline(x, 0, x, 1100), Darken(Plum, 0.45f).WithAlpha(120), 4);
        }

        StainedWindow(ink);
        Bookcase(ink, random, 0, 330);
        Bookcase(ink, random, 750, 330);
        ink.Stroke(Polyline(250, 60, 320, 1140), Wood, 14);
        ink.Stroke(Polyline(360, 60, 430, 1140), Wood, 14);
        for (var k = 0; k < 10; k++)
        {
            // Sets both ends of a rung at the same fraction of the leaning side rails, which shift
            // 70 to the right over 1080 down. For k = 0, t is 0.06 and the rung runs from about
            // (254, 125) to (364, 125).
            var t = 0.06f + k * 0.1f;
            ink.Stroke(Polyline(250 + 70 * t, 60 + 1080 * t, 360 + 70 * t, 60 + 1080 * t), Tan, 10);
        }

        // The floor follows the window, bookcases and ladder so that it covers whatever they
        // extend below y 1100, including the end of the light beam and the ladder's feet.
        SceneKit.Planks(ink, random, new SKRect(0, 1100, 1080, 1440), DarkWood, 70, vertical: false);
        ink.Fill(Ellipse(560, 1290, 420, 110), Red);
        ink.Fill(Ellipse(560, 1290, 340, 80), Gold, outline: false);
        ink.Fill(Ellipse(560, 1290, 280, 60), Red, outline: false);
        Table(ink, random);
        Armchair(ink);
        Bust(ink);
    }

    private static void StainedWindow(Ink ink)
    {
        ink.Fill(Svg("M390 560 L390 240 Q390 100 540 100 Q690 100 690 240 L690 560 Z"), Stone);
        // Save and Restore confine the arched clip to the glass squares, which would otherwise
        // show as a plain rectangular grid.
        ink.Canvas.Save();
        using (var clip = Svg("M410 540 L410 244 Q410 120 540 120 Q670 120 670 244 L670 540 Z"))
        {
            // The last argument turns on antialiasing, which keeps the curved edge smooth.
            ink.Canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        }

        SKColor[] glass = [Sky, Gold, Red, Lime, Purple, Teal];
        var i = 0;
        for (var y = 110; y < 560; y += 70)
        {
            for (var x = 400; x < 680; x += 70, i++)
            {
                // Since i * 7 % 6 equals i % 6, neighbours in a row step one colour on, and the
                // square below is one colour back. The first row starts at index 1 and the second
                // at (28 + 2) % 6 = 0. With seven colours in glass, each row would turn a single
                // colour.
                ink.Flat(Rect(x, y, 70, 70), Lighten(glass[(i * 7 + y / 70) % glass.Length], 0.25f));
            }
        }

        ink.Canvas.Restore();
        // These bars repeat the 70-unit grid of the glass, at x 470, 540 and 610, and must change
        // with it.
        for (var x = 470; x < 680; x += 70)
        {
            ink.Line(Polyline(x, 110, x, 540), Charcoal, 5);
        }

        for (var y = 180; y < 560; y += 70)
        {
            ink.Line(Polyline(410, y, 670, y), Charcoal, 5);
        }

        ink.Fill(Rect(370, 550, 340, 30, 6), Lighten(Stone, 0.2f));
        ink.Soft(Polygon(420, 580, 660, 580, 820, 1200, 300, 1200), Lighten(Gold, 0.5f).WithAlpha(50), 20);
    }

    /// <summary>
    /// The case is 10 wider than x and w state on either side, so the outer edges of the two cases
    /// fall beyond 0 and 1080.
    /// </summary>
    private static void Bookcase(Ink ink, SeededRandom random, float x, float w)
    {
        ink.Fill(Rect(x - 10, 20, w + 20, 1100, 6), DarkWood);
        ink.Flat(Rect(x + 14, 40, w - 28, 1060), Darken(DarkWood, 0.45f));
        // The inclusive bound gives six shelves, from 200 to 1100. Each board is painted after its
        // books, so its front stays whole.
        for (var y = 200f; y <= 1100; y += 180)
        {
            SceneKit.Books(ink, random, x + 18, x + w - 18, y, 150);
            ink.Fill(Rect(x + 4, y, w - 8, 20, 3), Wood);
        }
    }

    private static void Table(Ink ink, SeededRandom random)
    {
        ink.Fill(Rect(360, 1000, 26, 230, 6), DarkWood);
        ink.Fill(Rect(740, 1000, 26, 230, 6), DarkWood);
        ink.Fill(Rect(320, 970, 490, 44, 8), Wood);
        ink.Fill(Svg("M420 970 Q470 940 520 960 Q570 940 620 970 Z"), Cream);
        ink.Line(Polyline(520, 960, 520, 970), Stone, 3);
        ink.Fill(Rect(660, 950, 28, 20, 4), Brass);
        ink.Stroke(Polyline(674, 950, 674, 860), Brass, 8);
        ink.Fill(Circle(674, 820, 56), Lighten(Blue, 0.1f));
        ink.Fill(Svg("M640 800 Q660 780 690 790 Q700 820 670 840 Q640 840 640 800 Z"), Leaf, outline: false);
        ink.Fill(Svg("M690 840 Q710 830 720 850 Q700 870 690 860 Z"), Leaf, outline: false);
        // Half a circle of radius 56 from 618 to 730, over the top of the globe centred at 674.
        // Changing the globe's centre or radius means changing this arc too.
        ink.Line(Svg("M618 820 A56 56 0 0 1 730 820"), Brass, 5);
        for (var i = 0; i < 5; i++)
        {
            var w = random.Range(110, 150);
            // Each book is 24 high and its base lies on the one before; the first rests on the
            // table top at y 970.
            ink.Fill(Rect(340 + random.Range(-6, 6), 970 - (i + 1) * 24, w, 24, 4), random.Pick([Red, Blue, Green, Plum, Gold]));
        }
    }

    private static void Armchair(Ink ink)
    {
        ink.Fill(Rect(820, 940, 240, 260, 60), Darken(Red, 0.1f));
        ink.Fill(Rect(800, 1100, 280, 150, 40), Red);
        ink.Fill(Rect(780, 1060, 70, 200, 30), Darken(Red, 0.05f));
        for (var i = 0; i < 3; i++)
        {
            ink.Flat(Circle(880 + i * 60, 1010, 7), Darken(Red, 0.5f));
        }
    }

    private static void Bust(Ink ink)
    {
        ink.Fill(Rect(60, 1080, 140, 260, 8), Lighten(Stone, 0.3f));
        ink.Fill(Rect(40, 1060, 180, 30, 6), Lighten(Stone, 0.45f));
        ink.Fill(Svg("M70 1060 Q70 990 130 980 Q190 990 190 1060 Z"), Lighten(Stone, 0.5f));
        ink.Fill(Circle(130, 940, 48), Lighten(Stone, 0.5f));
        ink.Line(Svg("M110 930 q6 -6 12 0 M138 930 q6 -6 12 0"), Stone, 3);
    }

    private static void Overlay(Ink ink, SeededRandom random)
    {
        for (var i = 0; i < 6; i++)
        {
            var w = random.Range(160, 220);
            // The pile grows upwards from y 1440, and its left ends, between -30 and -10, lie
            // outside the picture.
            ink.Fill(Rect(-20 + random.Range(-10, 10), 1440 - (i + 1) * 34, w, 34, 5), random.Pick([Red, Navy, Green, Plum, Teal, Gold]));
        }

        ink.Fill(Rect(900, 1330, 180, 130, 16), Teal);
        SceneKit.LeafFan(ink, random, 1000, 1350, 8, 200, 30, -80, 10, [Green, Forest, Leaf]);
    }
}
