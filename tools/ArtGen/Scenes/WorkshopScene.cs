/*
 * Paints a 1080 by 1440 workshop picture in two passes, a full background and a foreground layer,
 * both handed to SceneArt as delegates. The background works from back to front, from wall and
 * window through shelves and floor to the sawhorse, so later shapes cover earlier ones. The
 * helpers share the caller's ink and random source, so adding, removing or moving a random draw
 * changes what later draws produce.
 */
using DorizoObjects.ArtGen.Drawing;
using SkiaSharp;
using static DorizoObjects.ArtGen.Drawing.Palette;
using static DorizoObjects.ArtGen.Drawing.Shapes;

namespace DorizoObjects.ArtGen.Scenes;

/// <summary>A carpenter's workshop: pegboard of tools, shelves of tins and jars, a workbench, planks and a toolbox.</summary>
internal static class WorkshopScene
{
    public static SceneArt Art { get; } = new("workshop", Background, Overlay);

    private static void Background(Ink ink, SeededRandom random)
    {
        SceneKit.Planks(ink, random, new SKRect(0, 0, 1080, 1060), Mix(Wood, Stone, 0.3f), 90, vertical: true);
        ink.Fill(Rect(90, 80, 300, 280, 10), Wood);
        ink.Gradient(Rect(110, 100, 260, 240), Lighten(Sky, 0.2f), Lighten(Sky, 0.6f));
        // The clip matches the window pane, 110 + 260 = 370 and 100 + 240 = 340, so the foliage
        // stays inside it. Without Restore, the rest of the room would be cut to the pane as well.
        ink.Canvas.Save();
        ink.Canvas.ClipRect(new SKRect(110, 100, 370, 340));
        SceneKit.Foliage(ink, random, 170, 330, 70, Leaf);
        ink.Canvas.Restore();
        ink.Fill(Rect(232, 100, 16, 240), Wood);
        ink.Fill(Rect(110, 212, 260, 16), Wood);
        // The light widens from the pane's bottom edge, 260 across, to 400 at y 1060, where the
        // floor painted later covers any spill.
        ink.Soft(Polygon(110, 340, 370, 340, 600, 1060, 200, 1060), Lighten(Gold, 0.6f).WithAlpha(50), 20);

        Pegboard(ink);
        Shelves(ink, random);
        ink.Gradient(new SKRect(0, 1060, 1080, 1440), Mix(Tan, Stone, 0.4f), Mix(Wood, Stone, 0.5f));
        for (var i = 0; i < 60; i++)
        {
            ink.Flat(Ellipse(random.Range(0, 1080), random.Range(1080, 1440), random.Range(6, 18), random.Range(2, 5)), Lighten(Tan, 0.3f).WithAlpha(180));
        }

        Workbench(ink, random);
        // Each plank leans 90 to the right over its height. The feet overlap slightly, the first
        // spanning 40 to 100 and the second starting at 96, so no wall shows between them.
        foreach (var (x, w, c) in new[] { (40f, 60f, Tan), (96f, 50f, Wood), (140f, 56f, Lighten(Wood, 0.2f)) })
        {
            ink.Fill(Polygon(x, 1200, x + w, 1200, x + w + 90, 560, x + 90, 560), c);
        }

        Toolbox(ink);
        Sawhorse(ink);
    }

    private static void Pegboard(Ink ink)
    {
        ink.Fill(Rect(440, 70, 580, 380, 8), Tan);
        // Holes run from x 470 to 980 and y 100 to 430, and come before the tools so that the
        // tools hide those behind them.
        for (var x = 470; x < 1010; x += 30)
        {
            for (var y = 100; y < 440; y += 30)
            {
                ink.Flat(Circle(x, y, 3), Darken(Tan, 0.4f));
            }
        }

        ink.Fill(Svg("M470 120 L690 120 L690 170 L520 200 Q470 200 470 170 Z"), Steel);
        ink.Fill(Rect(690, 116, 60, 58, 10), Red);
        for (var x = 480; x < 690; x += 14)
        {
            ink.Line(Polyline(x, 190 - (x - 480) * 0.14f, x + 7, 198 - (x - 480) * 0.14f), Stone, 2);
        }

        ink.Stroke(Polyline(800, 130, 830, 300), Red, 16);
        ink.Stroke(Polyline(860, 130, 830, 300), Red, 16);
        ink.Fill(Polygon(816, 296, 844, 296, 838, 360, 822, 360), Steel);
        ink.Fill(Rect(900, 120, 30, 110, 8), Orange);
        ink.Fill(Rect(910, 230, 10, 90, 2), Steel);
        ink.Fill(Rect(960, 120, 30, 110, 8), Blue);
        ink.Fill(Rect(970, 230, 10, 80, 2), Steel);
        ink.Fill(Circle(540, 340, 56), Gold);
        ink.Fill(Circle(540, 340, 22), Darken(Gold, 0.3f));
        ink.Fill(Rect(540, 360, 80, 26, 4), Gold);
        ink.Stroke(Svg("M660 260 Q700 330 660 400 Q620 330 660 260"), Charcoal, 6);
        ink.Fill(Rect(720, 320, 60, 90, 8), Lime);
        ink.Fill(Rect(738, 300, 24, 24, 4), Charcoal);
    }

    /// <summary>
    /// Fills each board from left to right, with y as the board's top edge, on which the items
    /// stand. An item is at most about 100 tall plus a lid 10 higher, so the lower row tops out
    /// near 650, clear of the upper board's underside at 618.
    /// </summary>
    private static void Shelves(Ink ink, SeededRandom random)
    {
        SKColor[] tins = [Red, Blue, Green, Gold, Teal, Purple, Orange];
        foreach (var y in new[] { 600f, 760f })
        {
            ink.Fill(Rect(440, y, 580, 18, 4), DarkWood);
            var x = 460f;
            while (x < 980)
            {
                var w = random.Range(50, 80);
                var h = random.Range(50, 100);
                var c = random.Pick(tins);
                // A draw below 0.4 makes a glass jar, otherwise a labelled tin. Jars take extra
                // random draws for their contents, which shifts the sizes and colours of the items
                // after them.
                if (random.Next() < 0.4f)
                {
                    ink.Fill(Rect(x, y - h, w, h, 10), Lighten(Sky, 0.75f).WithAlpha(235));
                    for (var k = 0; k < 6; k++)
                    {
                        ink.Flat(Circle(x + random.Range(10, w - 10), y - random.Range(8, h * 0.6f), 5), Stone);
                    }

                    ink.Fill(Rect(x - 2, y - h - 10, w + 4, 14, 4), c);
                }
                else
                {
                    ink.Fill(Rect(x, y - h, w, h, 6), c);
                    ink.Flat(Rect(x + 6, y - h * 0.7f, w - 12, h * 0.35f), Cream);
                    ink.Fill(Ellipse(x + w / 2, y - h, w / 2, 6), Steel);
                }

                x += w + 14;
            }
        }
    }

    /// <summary>
    /// Stands the tools on y 860, the top of the bench, and the boxes on y 1100, the top of the
    /// lower rail. The scattered dots come before the boxes, which may cover some of them.
    /// </summary>
    private static void Workbench(Ink ink, SeededRandom random)
    {
        ink.Fill(Rect(300, 900, 30, 300, 6), DarkWood);
        ink.Fill(Rect(980, 900, 30, 300, 6), DarkWood);
        ink.Fill(Rect(300, 1100, 710, 24, 4), DarkWood);
        ink.Fill(Rect(280, 860, 760, 60, 8), Wood);
        ink.Fill(Rect(860, 800, 110, 62, 8), Blue);
        ink.Fill(Rect(890, 780, 50, 24, 4), Charcoal);
        ink.Stroke(Polyline(915, 820, 915, 740), Steel, 10);
        ink.Fill(Rect(400, 820, 220, 40, 4), Tan);
        ink.Line(Polyline(410, 834, 610, 834), Darken(Tan, 0.3f), 2);
        ink.Fill(Svg("M660 860 Q660 790 720 790 Q780 790 780 860 Z"), Gold);
        for (var i = 0; i < 30; i++)
        {
            ink.Flat(Circle(random.Range(340, 1000), random.Range(1000, 1090), random.Range(3, 7)), Lighten(Tan, 0.2f));
        }

        ink.Fill(Rect(360, 1040, 160, 60, 8), Mix(Tan, Orange, 0.3f));
        ink.Fill(Rect(560, 1020, 120, 80, 8), Red);
        ink.Fill(Ellipse(620, 1020, 60, 10), Darken(Red, 0.2f));
    }

    private static void Toolbox(Ink ink)
    {
        ink.Fill(Rect(620, 1250, 300, 140, 12), Red);
        ink.Fill(Rect(610, 1230, 320, 40, 10), Lighten(Red, 0.1f));
        ink.Stroke(Svg("M710 1230 L710 1190 L830 1190 L830 1230"), Charcoal, 12);
        ink.Fill(Rect(750, 1280, 40, 24, 4), Steel);
    }

    private static void Sawhorse(Ink ink)
    {
        ink.Stroke(Polyline(120, 1400, 180, 1250), Tan, 20);
        ink.Stroke(Polyline(300, 1400, 240, 1250), Tan, 20);
        ink.Fill(Rect(80, 1230, 280, 32, 6), Wood);
    }

    /// <summary>
    /// Lets the plank and barrel run past the left, right and bottom edges, to x -20, x 1100 and y
    /// 1460, so their cut ends do not show at the picture's border.
    /// </summary>
    private static void Overlay(Ink ink, SeededRandom random)
    {
        ink.Fill(Rect(-20, 1340, 380, 120, 6), Tan);
        ink.Line(Polyline(0, 1380, 360, 1380), Darken(Tan, 0.3f), 3);
        ink.Fill(Svg("M870 1320 Q850 1390 870 1460 L1100 1460 L1100 1320 Z"), Wood);
        foreach (var y in new[] { 1350f, 1420f })
        {
            ink.Fill(Rect(856, y, 240, 14, 4), Charcoal);
        }

        ink.Fill(Ellipse(990, 1320, 124, 20), Lighten(Wood, 0.2f));
        ink.Line(Polyline(930, 1330 + random.Range(0, 4), 940, 1460), Darken(Wood, 0.3f), 3);
    }
}
