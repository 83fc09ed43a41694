/*
 * Paints a beach from the horizon forwards, in a Background and an Overlay pass that SceneArt
 * receives as delegates. Background lays sky, headland, sea and lighthouse, then the sand, whose
 * upper edge covers the end of the sea, and last the objects on it. The helpers hold one object
 * each and mostly use fixed positions; Palm alone takes a base point. Buoy also changes the canvas
 * clip and must put it back, since the same ink serves the steps after it. Overlay closes the
 * lower edge with sand, grass and a rock.
 */
using DorizoObjects.ArtGen.Drawing;
using SkiaSharp;
using static DorizoObjects.ArtGen.Drawing.Palette;
using static DorizoObjects.ArtGen.Drawing.Shapes;

namespace DorizoObjects.ArtGen.Scenes;

/// <summary>A sunny beach: sea and waves, a lighthouse, a palm, dunes, a towel, a sandcastle, rocks and pebbles.</summary>
internal static class BeachScene
{
    public static SceneArt Art { get; } = new("beach", Background, Overlay);

    private static void Background(Ink ink, SeededRandom random)
    {
        ink.Gradient(new SKRect(0, 0, 1080, 560), Lighten(Sky, 0.1f), Lighten(Gold, 0.6f));
        ink.Soft(Circle(560, 200, 110), Yellow.WithAlpha(130), 36);
        ink.Fill(Circle(560, 200, 70), Yellow);
        SceneKit.Cloud(ink, 220, 150, 1.0f);
        SceneKit.Cloud(ink, 820, 90, 0.6f);
        foreach (var (x, y) in new[] { (380f, 260f), (430f, 300f), (700f, 330f) })
        {
            // Two arcs of 20 units each make the wings, so starting at x - 20 centres the bird on
            // x.
            ink.Line(Svg($"M{x - 20} {y} q10 -12 20 0 q10 -12 20 0"), Deep, 4);
        }

        ink.Fill(Svg("M760 562 Q900 500 1100 540 L1100 580 L760 580 Z"), Lighten(Forest, 0.3f));
        // The sea begins at y = 560 and covers the flat base of the headland, which reaches down
        // to 580.
        ink.Gradient(new SKRect(0, 560, 1080, 900), Lighten(Teal, 0.2f), Darken(Teal, 0.05f));
        for (var i = 0; i < 40; i++)
        {
            var x = random.Range(0, 1080);
            var y = random.Range(580, 880);
            ink.Line(Svg($"M{x} {y} q14 -8 28 0 q14 8 28 0"), Lighten(Teal, 0.5f).WithAlpha(200), 4);
        }

        Lighthouse(ink);
        ink.Fill(Svg("M-20 880 Q200 840 420 880 Q700 920 1100 860 L1100 1460 L-20 1460 Z"), Sand);
        // The foam follows the shoreline above it, from 10 units higher to 20 units lower at each
        // of its points. If the sand's edge changes, both edges of this band must change with it.
        ink.Fill(Svg("M-20 870 Q200 830 420 870 Q700 910 1100 850 L1100 880 Q700 940 420 900 Q200 860 -20 900 Z"), White.WithAlpha(220));
        for (var i = 0; i < 30; i++)
        {
            var x = random.Range(0, 1080);
            var y = random.Range(960, 1420);
            ink.Line(Svg($"M{x} {y} q30 -10 60 0"), Darken(Sand, 0.15f), 3);
        }

        ink.Flat(Ellipse(120, 1010, 280, 80), Lighten(Sand, 0.18f));
        SceneKit.Grass(ink, random, new SKRect(0, 960, 280, 1010), 50, [Lime, Green, Leaf], 50);

        for (var i = 0; i < 6; i++)
        {
            // Odd rocks jump 80 to the left and rows repeat after three, which makes a loose heap.
            // For i = 1 the position is (816, 970) and the size 64 by 42; the last is 40 by 26.
            SceneKit.Rock(ink, random, 860 + i * 36 - (i % 2) * 80, 930 + (i % 3) * 40, 70 - i * 6, 46 - i * 4, i % 2 == 0 ? Stone : Charcoal);
        }

        ink.Stroke(Svg("M340 1090 Q420 1070 520 1086"), Tan, 26);
        ink.Stroke(Svg("M440 1078 L470 1040"), Tan, 12);
        for (var i = 0; i < 60; i++)
        {
            ink.Fill(Ellipse(random.Range(20, 1060), random.Range(1100, 1420), random.Range(6, 14), random.Range(4, 9)), random.Pick([Stone, Tan, Lighten(Coral, 0.3f), Cream]), outline: false);
        }

        Windbreak(ink);
        Palm(ink, random, 170, 1060);
        Towel(ink);
        Sandcastle(ink);
        Buoy(ink);
        ink.Fill(Rect(860, 1140, 160, 110, 14), Red);
        ink.Fill(Rect(850, 1120, 180, 36, 10), White);
        ink.Stroke(Svg("M890 1120 Q940 1080 990 1120"), Charcoal, 8);
        ink.Fill(Ellipse(300, 1250, 26, 50), Lime);
        ink.Fill(Ellipse(350, 1262, 26, 50), Lime);
        ink.Line(Svg("M286 1226 L300 1240 L314 1226 M336 1238 L350 1252 L364 1238"), Darken(Lime, 0.4f), 5);
        ink.Fill(Ellipse(900, 1290, 60, 20), Darken(Green, 0.1f));
        ink.Line(Svg("M850 1290 q20 -40 40 -10 q20 -40 40 0 q20 -40 30 0"), Darken(Green, 0.3f), 5);
    }

    private static void Windbreak(Ink ink)
    {
        SKColor[] cloth = [Orange, Cream, Teal, Cream, Orange];
        for (var i = 0; i < 5; i++)
        {
            var x = 360 + i * 70f;
            // Each panel drops 6 over its width, so its right edge at 1006 + i * 6 is the left
            // edge of the next. The array needs a colour for each of the five panels.
            ink.Fill(Polygon(x, 1000 + i * 6, x + 70, 1006 + i * 6, x + 70, 1120 + i * 6, x, 1114 + i * 6), cloth[i]);
        }

        // Five panels need six posts, hence the <= here. They come after the cloth and cover the
        // seams.
        for (var i = 0; i <= 5; i++)
        {
            ink.Stroke(Polyline(360 + i * 70f, 990 + i * 6, 360 + i * 70f, 1140 + i * 6), Wood, 8);
        }
    }

    private static void Lighthouse(Ink ink)
    {
        ink.Soft(Polygon(860, 350, 700, 310, 700, 390), Yellow.WithAlpha(110), 8);
        ink.Fill(Polygon(880, 560, 900, 380, 960, 380, 980, 560), White);
        // The corners of both bands are worked out by hand to follow the tapering tower, to within
        // about two units; a change of its outline calls for new ones.
        ink.Flat(Polygon(884, 520, 976, 520, 972, 480, 888, 480), Red);
        ink.Flat(Polygon(892, 440, 968, 440, 964, 400, 896, 400), Red);
        ink.Fill(Rect(896, 340, 68, 44, 4), Lighten(Gold, 0.4f));
        ink.Fill(Polygon(888, 344, 930, 300, 972, 344), Red);
    }

    private static void Buoy(Ink ink)
    {
        using var ring = Ellipse(620, 700, 60, 26);
        using var hole = Ellipse(620, 700, 26, 10);
        // The hole is cut out so that the water shows through the ring. The two source paths live
        // until the end of the method because the clip is built from them again.
        ink.Fill(Subtract(ring, hole), White);
        ink.Canvas.Save();
        using (var clip = Subtract(ring, hole))
        {
            // The clip trims the red blocks, which are plain quadrilaterals taller than the ring,
            // to its shape. They cover x 560 to 600 and 640 to 680, so the middle stays white.
            ink.Canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        }

        ink.Flat(Polygon(560, 660, 600, 660, 600, 740, 560, 740), Red);
        ink.Flat(Polygon(640, 660, 680, 660, 680, 740, 640, 740), Red);
        // Without this, later drawing would stay confined to the ring. The ripple that follows is
        // wider than the buoy, from 540 to 700, and so has to come after it.
        ink.Canvas.Restore();
        ink.Line(Svg("M540 722 q20 -10 40 0 q20 10 40 0 q20 -10 40 0 q20 10 40 0"), Lighten(Teal, 0.5f), 5);
    }

    private static void Palm(Ink ink, SeededRandom random, float x, float y)
    {
        ink.Stroke(Svg($"M{x} {y} Q{x + 30} {y - 260} {x + 120} {y - 520}"), Tan, 40);
        for (var i = 0; i < 10; i++)
        {
            // Marks climb 48 and move 10 to the right per step to go with the lean of the trunk;
            // the last is 472 above the base, short of the top at 520.
            ink.Line(Svg($"M{x + 6 + i * 10} {y - 40 - i * 48} q18 -6 36 0"), Darken(Tan, 0.3f), 4);
        }

        ink.Fill(Circle(x + 108, y - 512, 22), DarkWood);
        ink.Fill(Circle(x + 140, y - 508, 22), DarkWood);
        // The fan starts at the point where the trunk's curve ends, so the two offsets must stay
        // equal.
        SceneKit.LeafFan(ink, random, x + 120, y - 520, 9, 260, 46, -150, 110, [Green, Leaf, Forest]);
    }

    private static void Towel(Ink ink)
    {
        ink.Fill(Svg("M420 1160 L760 1110 L820 1300 L470 1360 Z"), Blue);
        // Odd sixths become stripes, at t = 1/6, 3/6 and 5/6, each a sixth deep. Points are
        // interpolated along the slanted sides: the left moves by (50, 200) and the right by (60,
        // 190), so the first stripe starts at about (428, 1193) and the last ends on the lower
        // edge.
        for (var i = 1; i < 6; i += 2)
        {
            var t = i / 6f;
            ink.Flat(Polygon(420 + 50 * t, 1160 + 200 * t, 760 + 60 * t, 1110 + 190 * t, 760 + 60 * (t + 1 / 6f), 1110 + 190 * (t + 1 / 6f), 420 + 50 * (t + 1 / 6f), 1160 + 200 * (t + 1 / 6f)), Cream);
        }

        // The stripes reach the sides and cover the outline there, so it is drawn once more.
        ink.Line(Svg("M420 1160 L760 1110 L820 1300 L470 1360 Z"), Outline(Blue), 4);
        ink.Fill(Rect(680, 1130, 90, 60, 20), Pink);
    }

    private static void Sandcastle(Ink ink)
    {
        var sand = Darken(Sand, 0.12f);
        ink.Fill(Rect(560, 960, 240, 120, 6), sand);
        ink.Fill(Rect(540, 900, 70, 180, 6), sand);
        ink.Fill(Rect(750, 900, 70, 180, 6), sand);
        ink.Fill(Rect(640, 860, 80, 130, 6), sand);
        foreach (var x in new[] { 540f, 750f })
        {
            for (var k = 0; k < 3; k++)
            {
                // Three teeth at steps of 25, each 18 wide, fit the 70 wide tower: the last ends
                // at 68. They overlap its top by 6, which leaves no gap.
                ink.Fill(Rect(x + k * 25, 886, 18, 20, 3), sand);
            }
        }

        ink.Fill(Svg("M650 1080 L650 1030 Q680 1000 710 1030 L710 1080 Z"), Darken(sand, 0.35f));
        ink.Stroke(Polyline(680, 860, 680, 800), DarkWood, 4);
        ink.Fill(Polygon(682, 800, 720, 812, 682, 826), Red);
        ink.Fill(Rect(590, 980, 24, 30, 10), Darken(sand, 0.3f), outline: false);
        ink.Fill(Rect(760, 940, 24, 30, 10), Darken(sand, 0.3f), outline: false);
    }

    private static void Overlay(Ink ink, SeededRandom random)
    {
        // The outline runs past the sides and down to 1460, so its side and bottom borders fall
        // outside the picture.
        ink.Fill(Svg("M-20 1340 Q200 1290 420 1360 Q620 1420 820 1350 Q980 1300 1100 1330 L1100 1460 L-20 1460 Z"), Lighten(Sand, 0.1f));
        SceneKit.Grass(ink, random, new SKRect(0, 1350, 420, 1440), 120, [Lime, Green, Leaf], 80);
        SceneKit.Grass(ink, random, new SKRect(820, 1340, 1080, 1440), 90, [Lime, Green, Leaf], 70);
        SceneKit.Rock(ink, random, 1010, 1420, 130, 80, Stone);
    }
}
