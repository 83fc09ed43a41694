/*
 * Paints an attic in coordinates that span 1080 by 1440, as two passes handed to SceneArt as
 * delegates. Background works from back to front: wall, roof slopes, window and light, floor, then
 * the furniture helpers, so the order of calls decides what hides what. Overlay paints cobwebs, an
 * open box and a piece of wooden furniture along the edges. Positions are fixed numbers shared
 * between shapes, so moving one object often means moving its details too. Both passes draw from
 * the random source they are given, and a new call in the middle changes the values that later
 * calls receive.
 */
using DorizoObjects.ArtGen.Drawing;
using SkiaSharp;
using static DorizoObjects.ArtGen.Drawing.Palette;
using static DorizoObjects.ArtGen.Drawing.Shapes;

namespace DorizoObjects.ArtGen.Scenes;

/// <summary>A dusty attic under the rafters: round window, boxes, a trunk, suitcases, covered furniture, frames and a rocking horse.</summary>
internal static class AtticScene
{
    public static SceneArt Art { get; } = new("attic", Background, Overlay);

    private static void Background(Ink ink, SeededRandom random)
    {
        SceneKit.Planks(ink, random, new SKRect(0, 0, 1080, 1000), Tan, 64, vertical: true);
        ink.Fill(Polygon(-20, -20, 460, -20, -20, 700), Darken(DarkWood, 0.2f));
        ink.Fill(Polygon(1100, -20, 620, -20, 1100, 700), Darken(DarkWood, 0.2f));
        // Rafters run parallel to the two roof edges, each pair 110 further out at the top and 165
        // higher at the wall. For k = 1 the left one goes from (350, -20) to (-20, 535), and the
        // right one mirrors it about x = 540.
        for (var k = 1; k <= 3; k++)
        {
            ink.Stroke(Polyline(460 - k * 110, -20, -20, 700 - k * 165), Wood, 22);
            ink.Stroke(Polyline(620 + k * 110, -20, 1100, 700 - k * 165), Wood, 22);
        }

        ink.Fill(Rect(-20, 640, 1120, 36, 4), DarkWood);
        ink.Fill(Circle(540, 250, 130), DarkWood);
        ink.Gradient(Circle(540, 250, 108), Lighten(Sky, 0.3f), Lighten(Gold, 0.5f));
        // Both window bars are 216 long, twice the pane radius of 108, and centred on (540, 250),
        // so they end at the frame's inner edge. A new pane size needs new bars.
        ink.Fill(Rect(532, 142, 16, 216), DarkWood);
        ink.Fill(Rect(432, 242, 216, 16), DarkWood);
        ink.Soft(Polygon(460, 330, 620, 330, 900, 1300, 260, 1300), Lighten(Gold, 0.6f).WithAlpha(70), 24);
        for (var i = 0; i < 40; i++)
        {
            ink.Flat(Circle(random.Range(360, 760), random.Range(360, 1100), random.Range(2, 4)), White.WithAlpha(160));
        }

        // The floor comes after the light shaft and the dust, so it is painted over the parts of
        // them that reach below y = 1000.
        SceneKit.Planks(ink, random, new SKRect(0, 1000, 1080, 1440), Wood, 80, vertical: false);
        // SKRect takes right and bottom edges, whereas Rect takes width and height, so this shadow
        // is only 30 units high.
        ink.Gradient(new SKRect(0, 1000, 1080, 1030), Deep.WithAlpha(110), Deep.WithAlpha(0));

        Frames(ink);
        Boxes(ink);
        SceneKit.Books(ink, random, 60, 270, 700, 90);
        SceneKit.Books(ink, random, 750, 890, 800, 70);
        CoveredChair(ink);
        Suitcases(ink);
        Trunk(ink);
        RockingHorse(ink);
        // The corner radius is half the height, which rounds the ends of the roll; the ellipse
        // that follows sits on its right end at 60 + 320 = 380.
        ink.Fill(Rect(60, 1210, 320, 70, 35), Teal);
        ink.Fill(Ellipse(380, 1245, 24, 35), Lighten(Teal, 0.3f));
        ink.Line(Ellipse(380, 1245, 12, 20), Teal, 4);
        for (var x = 100; x < 360; x += 50)
        {
            ink.Line(Polyline(x, 1214, x, 1276), Gold, 6);
        }
    }

    private static void Frames(Ink ink)
    {
        ink.Fill(Polygon(60, 1000, 100, 720, 300, 740, 290, 1010), Gold);
        ink.Gradient(Polygon(86, 980, 118, 752, 276, 768, 268, 986), Lighten(Purple, 0.5f), Lighten(Pink, 0.4f));
        ink.Fill(Circle(190, 850, 40), Lighten(Gold, 0.3f), outline: false);
        ink.Fill(Rect(760, 760, 200, 150, 6), DarkWood);
        ink.Gradient(Rect(776, 776, 168, 118), Lighten(Teal, 0.3f), Lighten(Leaf, 0.3f));
        // The outline closes along y = 894, the lower edge of the picture (776 + 118), so the
        // hills stay inside the frame.
        ink.Fill(Svg("M776 894 L830 820 L880 870 L944 810 L944 894 Z"), Forest, outline: false);
    }

    private static void Boxes(Ink ink)
    {
        var box = Mix(Tan, Orange, 0.25f);
        // Later boxes cover earlier ones. The third ends at 800 + 140 = 940, just where the second
        // begins, so it appears to stand on it.
        foreach (var (x, y, w, h) in new[] { (40f, 700f, 240f, 200f), (700f, 940f, 220f, 180f), (740f, 800f, 160f, 140f), (300f, 880f, 180f, 150f) })
        {
            ink.Fill(Rect(x, y, w, h, 4), box);
            ink.Flat(Rect(x + w / 2 - 14, y, 28, h), Lighten(Tan, 0.4f).WithAlpha(200));
            ink.Line(Polyline(x + 10, y + 30, x + w - 10, y + 30), Darken(box, 0.25f), 3);
        }
    }

    private static void CoveredChair(Ink ink)
    {
        ink.Fill(Svg("M500 1080 Q480 900 520 760 Q560 700 640 720 Q700 740 700 820 L720 1080 Q660 1100 600 1070 Q550 1100 500 1080 Z"), Lighten(Stone, 0.55f));
        ink.Line(Svg("M540 780 Q560 920 540 1070 M620 740 Q650 900 640 1070"), Lighten(Stone, 0.2f), 4);
        ink.Fill(Rect(520, 1070, 14, 40, 4), DarkWood);
        ink.Fill(Rect(690, 1070, 14, 40, 4), DarkWood);
    }

    private static void Suitcases(Ink ink)
    {
        ink.Fill(Rect(820, 1210, 240, 110, 14), Plum);
        ink.Fill(Rect(840, 1130, 200, 90, 14), Red);
        ink.Fill(Rect(860, 1070, 160, 70, 12), Navy);
        // These values place the handles and are not the sizes of the cases: x + w / 2 gives
        // centres of 980, 960 and 940. The curve is 48 wide, hence the start 24 to the left.
        // Handles come after the cases so that the case above does not hide them.
        foreach (var (x, y, w) in new[] { (880f, 1210f, 200f), (900f, 1130f, 120f), (910f, 1070f, 60f) })
        {
            ink.Stroke(Svg($"M{x + w / 2 - 24} {y} q24 -30 48 0"), Brown, 7);
        }

        ink.Line(Polyline(820, 1265, 1060, 1265), Brass, 4);
    }

    /// <summary>
    /// Static initialisers run in textual order, so Art is built before this colour is set.
    /// Suitcases needs it, so Background must not run from within the construction of Art.
    /// </summary>
    private static readonly SKColor Brown = Darken(DarkWood, 0.2f);

    private static void Trunk(Ink ink)
    {
        ink.Fill(Rect(380, 1160, 360, 200, 10), Plum);
        ink.Fill(Svg("M380 1180 Q380 1090 560 1090 Q740 1090 740 1180 Z"), Lighten(Plum, 0.1f));
        foreach (var x in new[] { 430f, 670f })
        {
            // The straps end at 1096 + 264 = 1360, the bottom of the trunk body, and cross the
            // seam between lid and body, so they must follow both.
            ink.Fill(Rect(x, 1096, 24, 264, 3), Brass);
        }

        ink.Fill(Rect(540, 1170, 40, 50, 6), Gold);
        ink.Fill(Circle(560, 1192, 6), Deep, outline: false);
    }

    private static void RockingHorse(Ink ink)
    {
        ink.Stroke(Svg("M120 1150 Q240 1210 360 1150"), Red, 14);
        // The feet at y = 1170 meet the rocker, whose curve is at about that height at x = 170 and
        // 310. The upper ends at 1090 are hidden by the body painted next.
        ink.Stroke(Polyline(170, 1170, 190, 1090), Wood, 10);
        ink.Stroke(Polyline(310, 1170, 290, 1090), Wood, 10);
        ink.Fill(Ellipse(240, 1080, 90, 40), Cream);
        ink.Fill(Svg("M300 1070 L330 990 Q350 970 380 990 L390 1020 L350 1030 L330 1080 Z"), Cream);
        ink.Fill(Svg("M320 996 Q300 1020 296 1060 L312 1050 Q318 1020 336 1000 Z"), Red);
        ink.Stroke(Svg("M150 1070 Q120 1080 126 1120"), Red, 10);
        ink.Flat(Circle(352, 1000, 5), Deep);
        ink.Fill(Rect(210, 1044, 60, 20, 6), Blue);
    }

    private static void Overlay(Ink ink, SeededRandom random)
    {
        // The same web is drawn in both top corners; flip turns the x offsets inwards from the
        // right edge.
        foreach (var (cx, flip) in new[] { (0f, 1f), (1080f, -1f) })
        {
            for (var r = 60; r <= 240; r += 60)
            {
                // The control point at 0.75 r puts the middle of the thread about 0.88 r from the
                // corner, so it sags inwards compared with a true arc.
                ink.Line(Svg($"M{cx + flip * r} 0 Q{cx + flip * r * 0.75f} {r * 0.75f} {cx} {r}"), White.WithAlpha(150), 2);
            }

            foreach (var a in new[] { 20f, 45f, 70f })
            {
                // MathF works in radians. Spokes are 260 long and so reach past the outermost
                // thread at 240.
                var rad = a * MathF.PI / 180;
                ink.Line(Polyline(cx, 0, cx + flip * 260 * MathF.Cos(rad), 260 * MathF.Sin(rad)), White.WithAlpha(150), 2);
            }
        }

        var box = Mix(Tan, Orange, 0.25f);
        ink.Fill(Rect(-20, 1320, 300, 160, 4), box);
        // Both flaps have their lower edge on y = 1320, the top of the box, and must move with it.
        ink.Fill(Polygon(-20, 1320, 120, 1320, 60, 1250, -20, 1270), Lighten(box, 0.15f));
        ink.Fill(Polygon(150, 1320, 280, 1320, 330, 1260, 190, 1250), Lighten(box, 0.15f));
        foreach (var x in new[] { 900f, 1040f })
        {
            // A random offset of up to 6 makes the posts slightly uneven; the rails below are
            // painted afterwards and cross both.
            ink.Fill(Rect(x, 1230 + random.Range(0, 6), 26, 240, 8), DarkWood);
        }

        ink.Fill(Rect(890, 1270, 190, 26, 6), Wood);
        ink.Fill(Rect(890, 1330, 190, 26, 6), Wood);
    }
}
