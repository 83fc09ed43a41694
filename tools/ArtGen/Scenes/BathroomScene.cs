/*
 * Paints a bathroom in two passes, Background and Overlay, which SceneArt receives as delegates.
 * Background lays wall and floor tiles, then the sink corner, the shelf, the tub, the curtain and
 * the things on the floor; later shapes cover earlier ones, so these steps can't be swapped
 * freely. Shelf and Bathtub take the same random source as their caller, and the number of values
 * Shelf uses depends on the widths it gets. Overlay adds a towel on a rail and a cloth at the
 * lower edge.
 */
using DorizoObjects.ArtGen.Drawing;
using SkiaSharp;
using static DorizoObjects.ArtGen.Drawing.Palette;
using static DorizoObjects.ArtGen.Drawing.Shapes;

namespace DorizoObjects.ArtGen.Scenes;

/// <summary>A bright bathroom: tiles, a bubbly bathtub, a striped curtain, a sink and mirror, shelves of bottles, towels.</summary>
internal static class BathroomScene
{
    public static SceneArt Art { get; } = new("bathroom", Background, Overlay);

    private static void Background(Ink ink, SeededRandom random)
    {
        SceneKit.Tiles(ink, new SKRect(0, 0, 1080, 1100), 72, Lighten(Teal, 0.7f), Lighten(Teal, 0.55f), Lighten(Teal, 0.35f));
        ink.Fill(Rect(-10, 640, 1100, 26, 4), Teal);
        SceneKit.Tiles(ink, new SKRect(0, 1100, 1080, 1440), 120, Lighten(Stone, 0.55f), Lighten(Stone, 0.35f), Stone);
        ink.Gradient(new SKRect(0, 1100, 1080, 1130), Deep.WithAlpha(90), Deep.WithAlpha(0));

        ink.Fill(Ellipse(830, 330, 150, 190), Gold);
        // The glass is 24 smaller than the gold ellipse in both radii, which leaves a frame of
        // even width.
        ink.Gradient(Ellipse(830, 330, 126, 166), Lighten(Sky, 0.6f), Lighten(Sky, 0.25f));
        ink.Line(Svg("M760 240 L820 190 M760 300 L860 210"), White.WithAlpha(200), 10);
        ink.Fill(Rect(700, 620, 260, 60, 20), White);
        ink.Fill(Svg("M720 680 L940 680 L900 760 L760 760 Z"), White);
        // Basin, bowl and foot join at y = 680 and 760, and the foot ends at 1100, where the floor
        // starts.
        ink.Fill(Rect(800, 760, 60, 340, 10), White);
        ink.Stroke(Svg("M830 620 L830 580 Q830 560 860 560"), Steel, 12);
        ink.Fill(Rect(880, 600, 30, 24, 6), Lighten(Pink, 0.3f));

        Shelf(ink, random, 180, 400, 430);
        Bathtub(ink, random);
        ink.Stroke(Polyline(20, 120, 560, 120), Steel, 10);
        // The curtain follows the tub because it hangs in front of its left end.
        ink.Fill(Svg("M20 130 Q60 600 40 980 L150 980 Q140 600 120 130 Z"), Pink);
        for (var x = 40; x < 130; x += 30)
        {
            ink.Line(Svg($"M{x} 140 Q{x + 10} 560 {x} 970"), Lighten(Pink, 0.4f), 8);
        }

        ink.Fill(Ellipse(560, 1280, 200, 70), Lighten(Blue, 0.2f));
        ink.Line(Ellipse(560, 1280, 170, 52), White.WithAlpha(200), 4);
        ink.Fill(Svg("M160 1160 L380 1160 L360 1340 L180 1340 Z"), Tan);
        for (var x = 180; x < 370; x += 22)
        {
            ink.Line(Polyline(x, 1164, x + 4, 1336), Darken(Tan, 0.25f), 3);
        }

        ink.Fill(Svg("M190 1160 Q220 1100 270 1130 Q320 1090 350 1160 Z"), Lighten(Sky, 0.3f));
        // The rim spans y 1150 to 1174 and so hides the straight lower edge of the laundry at
        // 1160.
        ink.Fill(Rect(150, 1150, 240, 24, 10), Wood);
        foreach (var x in new[] { 780f, 850f })
        {
            ink.Fill(Ellipse(x, 1330, 30, 56), Purple);
            ink.Fill(Ellipse(x, 1300, 32, 26), Lighten(Purple, 0.3f));
        }

        ink.Fill(Rect(980, 700, 70, 90, 10), Coral);
        SceneKit.LeafFan(ink, random, 1015, 704, 8, 160, 24, -60, 30, [Green, Leaf]);
    }

    private static void Shelf(Ink ink, SeededRandom random, float x, float width, float y)
    {
        ink.Fill(Rect(x, y, width, 18, 4), White);
        SKColor[] colours = [Pink, Sky, Lime, Purple, Gold, Coral, Teal];
        var at = x + 16;
        // Stopping 60 short of the end leaves room for the widest bottle. With x = 180 and width =
        // 400 the last one starts before 520 and, at most 56 wide, ends before 580. A width of 76
        // or less gives an empty shelf.
        while (at < x + width - 60)
        {
            var w = random.Range(34, 56);
            var h = random.Range(60, 110);
            var c = random.Pick(colours);
            ink.Fill(Rect(at, y - h, w, h, w * 0.35f), c);
            // The cap is centred by 0.3 + 0.4 + 0.3 of the width and reaches 2 units into the
            // bottle, so no gap shows.
            ink.Fill(Rect(at + w * 0.3f, y - h - 16, w * 0.4f, 18, 4), Lighten(c, 0.5f));
            ink.Flat(Rect(at + 6, y - h * 0.6f, w - 12, h * 0.25f), White.WithAlpha(170));
            at += w + 14;
        }
    }

    private static void Bathtub(Ink ink, SeededRandom random)
    {
        // Foam goes first: its circles reach down to y = 844, and the tub and rim painted
        // afterwards hide the lower parts, so it seems to rise from inside.
        for (var i = 0; i < 26; i++)
        {
            ink.Fill(Circle(random.Range(120, 600), random.Range(720, 800), random.Range(20, 44)), White.WithAlpha(235));
        }

        ink.Fill(Svg("M80 800 L640 800 Q650 800 640 840 Q620 1060 500 1070 L220 1070 Q100 1060 80 840 Q70 800 80 800 Z"), White);
        ink.Fill(Rect(60, 790, 600, 30, 14), Lighten(Stone, 0.6f));
        ink.Fill(Rect(160, 1060, 40, 50, 10), Gold);
        ink.Fill(Rect(520, 1060, 40, 50, 10), Gold);
        ink.Stroke(Svg("M560 790 L560 720 Q560 690 600 690"), Steel, 12);
        for (var i = 0; i < 10; i++)
        {
            ink.Line(Circle(random.Range(150, 600), random.Range(600, 700), random.Range(8, 18)), Lighten(Sky, 0.2f), 3);
        }
    }

    private static void Overlay(Ink ink, SeededRandom random)
    {
        ink.Stroke(Polyline(860, 1000, 1100, 1000), Steel, 12);
        ink.Fill(Svg("M880 1000 L1080 1000 L1080 1320 Q980 1340 880 1320 Z"), Gold);
        // Stripes fall at 1060, 1120 and so on to 1300. Only the right end is shifted, by up to 3,
        // which tilts each one a little.
        for (var y = 1060; y < 1320; y += 60)
        {
            ink.Line(Polyline(884, y, 1076, y + random.Range(-3, 3)), Lighten(Gold, 0.4f), 10);
        }

        ink.Fill(Svg("M-20 1360 Q100 1300 260 1350 Q300 1400 280 1460 L-20 1460 Z"), Lighten(Purple, 0.3f));
    }
}
