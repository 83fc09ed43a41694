/*
 * Paints a playroom: Background covers wall and floor, then has one helper per toy or decoration,
 * with small items painted inline, and Overlay adds a chest and a cushion in the foreground.
 * Positions are absolute, and the painting order settles what overlaps what, so the rug must come
 * before the train and the toys on it. Shelf uses up a varying number of random values, which
 * feeds through to BlockTower after it. Drawings changes the canvas transform but restores it for
 * each sheet.
 */
using DorizoObjects.ArtGen.Drawing;
using SkiaSharp;
using static DorizoObjects.ArtGen.Drawing.Palette;
using static DorizoObjects.ArtGen.Drawing.Shapes;

namespace DorizoObjects.ArtGen.Scenes;

/// <summary>A child's playroom: cloud wallpaper, a mobile, a toy shelf with blocks, a play tent, a train and a road rug.</summary>
internal static class PlayroomScene
{
    public static SceneArt Art { get; } = new("playroom", Background, Overlay);

    private static void Background(Ink ink, SeededRandom random)
    {
        ink.Gradient(new SKRect(0, 0, 1080, 1000), Lighten(Sky, 0.45f), Lighten(Sky, 0.2f));
        for (var i = 0; i < 10; i++)
        {
            SceneKit.Cloud(ink, random.Range(40, 1040), random.Range(60, 900), random.Range(0.35f, 0.6f));
        }

        ink.Fill(Rect(-10, 980, 1100, 30, 4), White);
        // The floor starts at 1000 and trims the skirting board, which reaches 1010, to a visible
        // height of 20.
        ink.Gradient(new SKRect(0, 1000, 1080, 1440), Lighten(Tan, 0.3f), Tan);
        Mobile(ink);
        Drawings(ink);
        Garland(ink);
        ink.Fill(Rect(60, 250, 300, 16, 4), White);
        // The toys up to the orange triangle all have their base at y 250, the top of the wall
        // shelf.
        ink.Fill(Svg("M90 250 Q90 190 130 190 Q170 190 170 250 Z"), Purple);
        ink.Fill(Circle(130, 180, 26), Purple);
        ink.Fill(Rect(200, 200, 60, 50, 8), Lime);
        ink.Fill(Rect(214, 180, 32, 26, 6), Darken(Lime, 0.2f));
        ink.Fill(Svg("M290 250 L320 170 L350 250 Z"), Orange);
        Shelf(ink, random);
        Tent(ink);
        ink.Fill(Rect(330, 1130, 520, 250, 30), Lighten(Leaf, 0.2f));
        ink.Line(Svg("M360 1250 L820 1250 M590 1150 L590 1360"), Charcoal, 30);
        // The centre line repeats the road's path but is 10 shorter at every end, so it stays
        // within the dark strip.
        ink.Line(Svg("M370 1250 L810 1250 M590 1160 L590 1350"), White, 4);
        Train(ink);
        BlockTower(ink, random);
        StackingRings(ink);
        ink.Fill(Rect(600, 1300, 150, 50, 16), Orange);
        ink.Fill(Rect(630, 1270, 80, 40, 10), Lighten(Sky, 0.3f));
        ink.Fill(Circle(630, 1352, 18), Charcoal);
        ink.Fill(Circle(720, 1352, 18), Charcoal);
        foreach (var (x, y, c) in new[] { (300f, 1380f, Red), (480f, 1400f, Blue), (840f, 1110f, Green) })
        {
            ink.Fill(Rect(x, y, 56, 56, 8), c);
        }
    }

    private static void Drawings(Ink ink)
    {
        foreach (var (x, y, angle, kind) in new[] { (450f, 300f, -6f, 0), (600f, 360f, 5f, 1), (470f, 560f, 3f, 2) })
        {
            // Rotation accumulates on the canvas, so each sheet saves and restores. Without that
            // the second sheet would also carry the first one's tilt.
            ink.Canvas.Save();
            // The pivot is the middle of the 140 by 120 sheet. The pin and the picture are painted
            // under the same rotation and so tilt with the paper.
            ink.Canvas.RotateDegrees(angle, x + 70, y + 60);
            ink.Fill(Rect(x, y, 140, 120, 2), White);
            ink.Fill(Circle(x + 70, y - 2, 7), Red);
            switch (kind)
            {
                case 0:
                    ink.Fill(Circle(x + 40, y + 40, 20), Yellow, outline: false);
                    ink.Line(Svg($"M{x + 10} {y + 100} Q{x + 70} {y + 60} {x + 130} {y + 100}"), Green, 6);
                    break;
                case 1:
                    ink.Fill(Rect(x + 40, y + 55, 60, 45), Red, outline: false);
                    ink.Fill(Polygon(x + 30, y + 58, x + 70, y + 24, x + 110, y + 58), Blue, outline: false);
                    break;
                default:
                    ink.Line(Svg($"M{x + 20} {y + 90} L{x + 50} {y + 30} L{x + 80} {y + 90} L{x + 110} {y + 30}"), Purple, 6);
                    break;
            }

            ink.Canvas.Restore();
        }
    }

    private static void Garland(Ink ink)
    {
        SKColor[] flags = [Red, Gold, Green, Blue, Pink];
        ink.Line(Svg("M600 40 Q800 140 1080 60"), Deep, 3);
        for (var k = 0; k < 8; k++)
        {
            var t = (k + 0.5f) / 8f;
            var x = 600 + 480 * t;
            // The two terms with 20 always add up to 20, so this is 60 + 200 * t * (1 - t), which
            // peaks at 110 for t = 0.5. It is worked out apart from the string's path, so a change
            // to one calls for a matching change to the other.
            var y = 40 + (1 - t) * 20 + 100 * 4 * t * (1 - t) * 0.5f + t * 20;
            ink.Fill(Circle(x, y + 20, 18), flags[k % flags.Length]);
        }
    }

    private static void Mobile(Ink ink)
    {
        ink.Line(Polyline(540, 0, 540, 120), Deep, 3);
        ink.Stroke(Svg("M400 140 Q540 100 680 140"), Wood, 8);
        foreach (var (x, len, shape) in new[] { (410f, 80f, 0), (540f, 130f, 1), (670f, 80f, 2) })
        {
            ink.Line(Polyline(x, 130, x, 130 + len), Deep, 2);
            // The thread ends at 130 + len and the shape is centred 20 lower. A length of 80 gives
            // a thread end of 210 and a centre of 230.
            var cy = 150 + len;
            switch (shape)
            {
                case 0:
                    ink.Fill(Svg($"M{x - 30} {cy} A30 30 0 1 0 {x + 30} {cy} A22 22 0 1 1 {x - 30} {cy} Z"), Yellow);
                    break;
                case 1:
                    SceneKit.Cloud(ink, x, cy, 0.4f);
                    break;
                default:
                    ink.Fill(Circle(x, cy, 24), Pink);
                    break;
            }
        }
    }

    private static void Shelf(Ink ink, SeededRandom random)
    {
        ink.Fill(Rect(40, 420, 360, 540, 12), White);
        SKColor[] blocks = [Red, Blue, Gold, Green, Orange, Purple];
        for (var row = 0; row < 3; row++)
        {
            var y = 590 + row * 170f;
            ink.Fill(Rect(50, y, 340, 16, 4), Lighten(Stone, 0.3f));
            var x = 64f;
            // Block sizes are random, so steps of 60 to 80 from x = 64 give four or five blocks a
            // row. Each block takes two random values, size first and then colour.
            while (x < 360)
            {
                var s = random.Range(50, 70);
                var colour = random.Pick(blocks);
                // Subtracting s from y stands the block on its board whatever its size, and the
                // circle is centred at half of s.
                ink.Fill(Rect(x, y - s, s, s, 8), colour);
                ink.Fill(Circle(x + s / 2, y - s / 2, s * 0.22f), Lighten(colour, 0.5f), outline: false);
                x += s + 10;
            }
        }
    }

    private static void Tent(Ink ink)
    {
        ink.Fill(Polygon(700, 1080, 860, 380, 1020, 1080), Lighten(Red, 0.2f));
        ink.Flat(Polygon(760, 1080, 860, 380, 810, 1080), Cream);
        ink.Flat(Polygon(910, 1080, 860, 380, 960, 1080), Cream);
        // The cream panels cover parts of the tent's edge, so the outline is drawn again on top of
        // them. All these shapes share the apex (860, 380) and have to move together.
        ink.Line(Polygon(700, 1080, 860, 380, 1020, 1080), Outline(Red), 4);
        ink.Fill(Polygon(820, 1080, 860, 800, 900, 1080), Darken(Red, 0.4f));
        ink.Stroke(Polyline(840, 360, 880, 400), Wood, 8);
        ink.Stroke(Polyline(880, 360, 840, 400), Wood, 8);
        ink.Fill(Polygon(860, 366, 900, 340, 860, 320), Gold);
    }

    private static void Train(Ink ink)
    {
        ink.Fill(Rect(380, 1140, 120, 70, 8), Red);
        ink.Fill(Rect(420, 1090, 60, 60, 6), Red);
        ink.Fill(Rect(390, 1110, 20, 40, 4), Charcoal);
        ink.Fill(Rect(510, 1160, 100, 50, 6), Blue);
        ink.Fill(Rect(620, 1160, 100, 50, 6), Gold);
        // The wheels go in pairs: two for the engine and two for each wagon. They are painted last
        // so that they overlap the bodies, which end at y 1210.
        foreach (var x in new[] { 400f, 470f, 530f, 590f, 640f, 700f })
        {
            ink.Fill(Circle(x, 1214, 16), Charcoal);
            ink.Fill(Circle(x, 1214, 6), Steel, outline: false);
        }
    }

    private static void BlockTower(Ink ink, SeededRandom random)
    {
        SKColor[] colours = [Gold, Teal, Red, Lime, Purple];
        for (var i = 0; i < 5; i++)
        {
            var s = 90 - i * 8f;
            // Sizes fall by 8 from 90 to 58, and block i has its bottom at 1300 - i * s. The
            // second block spans 1136 to 1218, so it overlaps the first, whose top is at 1210, and
            // is painted in front of it.
            ink.Fill(Rect(180 - s / 2 + random.Range(-6, 6), 1300 - (i + 1) * s, s, s, 10), colours[i]);
        }
    }

    private static void StackingRings(Ink ink)
    {
        ink.Fill(Rect(920, 1200, 24, 170, 10), Wood);
        SKColor[] colours = [Red, Orange, Yellow, Green, Blue];
        for (var i = 0; i < 5; i++)
        {
            // Rings rise by 30 but are 40 high, so each covers the upper edge of the one below.
            // Their half-widths shrink from 80 to 32.
            ink.Fill(Ellipse(932, 1350 - i * 30, 80 - i * 12, 20), colours[i]);
        }

        ink.Fill(Circle(932, 1190, 20), Purple);
    }

    private static void Overlay(Ink ink, SeededRandom random)
    {
        ink.Fill(Rect(-30, 1320, 320, 160, 16), Blue);
        // The lid is wider than the chest and painted after it, so it hides the chest's top edge.
        ink.Fill(Rect(-30, 1300, 330, 40, 12), Lighten(Blue, 0.15f));
        for (var i = 0; i < 4; i++)
        {
            ink.Fill(Circle(30 + i * 70, 1390, 16), Gold, outline: false);
        }

        ink.Fill(Ellipse(1000, 1430, 140, 70), Pink);
        // The bend of this seam is the only random value used in Overlay.
        ink.Line(Svg($"M900 1420 Q{random.Range(990, 1010)} 1400 1100 1420"), Lighten(Pink, 0.4f), 5);
    }
}
