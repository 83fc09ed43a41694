/*
 * Paints a living room in two layers: Background fills the whole 1080 by 1440 picture, and Overlay
 * adds a potted plant and a teal shape low in the foreground. Both leave the class as delegates in
 * Art, and SceneWriter runs each on its own canvas with its own random stream. Background works
 * from back to front, wall and floor first and furniture after, because later shapes cover earlier
 * ones. The helpers that take random share one stream, so adding or moving a draw changes the
 * values that later helpers get.
 */
using DorizoObjects.ArtGen.Drawing;
using SkiaSharp;
using static DorizoObjects.ArtGen.Drawing.Palette;
using static DorizoObjects.ArtGen.Drawing.Shapes;

namespace DorizoObjects.ArtGen.Scenes;

/// <summary>A cosy living room: window with curtains, pictures, a full bookcase, sofa, rug and plants.</summary>
internal static class RoomScene
{
    /// <summary>
    /// Holds only the two delegates and paints nothing yet, so it may stand above Terracotta, which
    /// is set before a caller can run them.
    /// </summary>
    public static SceneArt Art { get; } = new("room", Background, Overlay);

    private static void Background(Ink ink, SeededRandom random)
    {
        ink.Gradient(new SKRect(0, 0, 1080, 980), Lighten(Sand, 0.35f), Sand);
        for (var x = 0; x < 1080; x += 60)
        {
            ink.Flat(Rect(x, 0, 28, 980), Lighten(Sand, 0.5f).WithAlpha(90));
            for (var y = 30; y < 980; y += 90)
            {
                // Stars sit in the middle of the 32-unit gap between stripes (28 to 60, so x +
                // 44), and odd columns drop by 45, half the row step, to stagger the pattern.
                ink.Flat(Star(x + 44, y + (x / 60 % 2) * 45, 8, 4, 4, 0), Coral.WithAlpha(110));
            }
        }

        // The 1080 width divides into exactly 15 planks of 72. The rail painted next, from 740 to
        // 768, hides their top edge at 760.
        SceneKit.Planks(ink, random, new SKRect(0, 760, 1080, 980), Wood, 72, vertical: true);
        ink.Fill(Rect(-10, 740, 1100, 28, 4), DarkWood);
        // The floor is 460 high, so five boards of 90 fit and Planks cuts the sixth down to 10.
        SceneKit.Planks(ink, random, new SKRect(0, 980, 1080, 1440), Tan, 90, vertical: false);
        ink.Gradient(new SKRect(0, 980, 1080, 1010), Deep.WithAlpha(90), Deep.WithAlpha(0));

        Window(ink);
        Pictures(ink);
        Bookcase(ink, random);

        // The rug goes down before the sofa, side table and basket because all three overlap it.
        ink.Fill(Ellipse(500, 1250, 420, 130), Plum);
        ink.Fill(Ellipse(500, 1250, 340, 100), Coral, outline: false);
        ink.Fill(Ellipse(500, 1250, 250, 70), Gold, outline: false);
        ink.Fill(Ellipse(500, 1250, 160, 42), Teal, outline: false);
        for (var i = 0; i < 24; i++)
        {
            // Spaces 24 dots 15 degrees apart on an ellipse midway between the gold edge (250) and
            // the coral edge (340). For i = 6 the dot lands at (500, 1336).
            var a = i * MathF.Tau / 24;
            ink.Flat(Circle(500 + MathF.Cos(a) * 295, 1250 + MathF.Sin(a) * 86, 9), Cream);
        }

        WallShelf(ink);
        Sofa(ink, random);
        SideTable(ink, random);
        YarnBasket(ink, random);
        ink.Fill(Rect(60, 1180, 150, 110, 14), Terracotta);
        // Leaves start at 1185, inside the band from 1170 to 1206 that the rim covers next, so
        // their bases stay hidden.
        SceneKit.LeafFan(ink, random, 135, 1185, 11, 240, 34, -70, 70, [Green, Leaf, Forest]);
        ink.Fill(Rect(50, 1170, 170, 36, 10), Lighten(Terracotta, 0.1f));
    }

    private static readonly SKColor Terracotta = Mix(Coral, DarkWood, 0.35f);

    private static void Window(Ink ink)
    {
        ink.Fill(Rect(110, 110, 380, 460, 16), Cream);
        // The pane is the frame inset by 24 on each side. Nothing clips the clouds, so their
        // positions and scales must keep them within 134 to 466 across.
        ink.Gradient(Rect(134, 134, 332, 412), Lighten(Sky, 0.2f), Lighten(Sky, 0.7f));
        SceneKit.Cloud(ink, 240, 250, 0.8f);
        SceneKit.Cloud(ink, 390, 400, 0.6f);
        ink.Fill(Svg("M134 546 Q220 470 310 500 Q400 460 466 520 L466 546 Z"), Leaf);
        ink.Fill(Rect(292, 134, 16, 412), Cream);
        ink.Fill(Rect(134, 330, 332, 16), Cream);
        ink.Fill(Rect(90, 560, 420, 34, 8), Lighten(Cream, 0.2f));
        ink.Fill(Rect(70, 80, 460, 22, 10), DarkWood);
        ink.Fill(Svg("M70 100 Q150 100 170 100 Q150 330 190 600 Q120 620 60 600 Q90 330 70 100 Z"), Red);
        ink.Fill(Svg("M530 100 Q450 100 430 100 Q450 330 410 600 Q480 620 540 600 Q510 330 530 100 Z"), Red);
        foreach (var x in new[] { 100f, 140f, 460f, 500f })
        {
            // Folds bend towards the middle of the window: the line from x = 100 bows to 110 and
            // ends at 106, while the one from 460 bows to 450 and ends at 454.
            ink.Line(Svg($"M{x} 110 Q{x + (x < 300 ? 10 : -10)} 350 {x + (x < 300 ? 6 : -6)} 590"), Darken(Red, 0.3f), 4);
        }

        ink.Fill(Rect(88, 380, 100, 28, 12), Gold);
        ink.Fill(Rect(412, 380, 100, 28, 12), Gold);
    }

    private static void Pictures(Ink ink)
    {
        ink.Fill(Rect(560, 150, 200, 150, 8), Gold);
        ink.Gradient(Rect(576, 166, 168, 118), Lighten(Sky, 0.4f), Lighten(Orange, 0.5f));
        // The hills end at 284, the bottom of the inner picture (166 + 118), so moving the frame
        // means moving this path too.
        ink.Fill(Svg("M576 284 L630 210 L670 250 L700 220 L744 284 Z"), Forest);
        ink.Fill(Circle(710, 196, 14), Yellow, outline: false);
        ink.Fill(Ellipse(830, 215, 56, 72), DarkWood);
        ink.Fill(Ellipse(830, 215, 42, 58), Lighten(Teal, 0.5f));
        ink.Fill(Circle(830, 200, 20), Tan);
        ink.Fill(Svg("M796 268 Q830 220 864 268 Z"), Navy);
        ink.Fill(Rect(560, 340, 120, 96, 6), Teal);
        ink.Fill(Rect(574, 354, 92, 68, 2), Cream);
        ink.Fill(Circle(620, 388, 22), Pink);
    }

    private static void Bookcase(Ink ink, SeededRandom random)
    {
        ink.Fill(Rect(700, 330, 340, 640, 10), DarkWood);
        ink.Flat(Rect(720, 350, 300, 600), Darken(DarkWood, 0.35f));
        for (var shelf = 0; shelf < 4; shelf++)
        {
            // Shelf tops fall at 490, 640, 790 and 940. The 150 step less the 18 board leaves 132,
            // enough for books of up to 120.
            var y = 490 + shelf * 150;
            // The second shelf stops its books at 880 to leave room for the vase, whose base
            // stands at 640 on that same shelf.
            SceneKit.Books(ink, random, 724, shelf == 1 ? 880 : 1016, y, 120);
            ink.Fill(Rect(714, y, 312, 18, 3), Wood);
        }

        ink.Fill(Svg("M900 640 Q890 560 930 560 Q970 560 960 640 Z"), Blue);
        ink.Fill(Ellipse(930, 560, 20, 8), Lighten(Blue, 0.2f));
        SceneKit.LeafFan(ink, random, 930, 560, 5, 70, 14, -50, 50, [Pink, Red, Coral]);
        // Painted last so that the plinth covers the lower part of the bottom board and brings the
        // case down to the floor line at 980.
        ink.Fill(Rect(700, 950, 340, 30, 6), Darken(DarkWood, 0.1f));
    }

    private static void Sofa(Ink ink, SeededRandom random)
    {
        ink.Fill(Rect(230, 820, 560, 220, 50), Teal);
        ink.Fill(Rect(200, 940, 620, 170, 40), Darken(Teal, 0.1f));
        ink.Fill(Rect(170, 900, 100, 240, 40), Teal);
        ink.Fill(Rect(750, 900, 100, 240, 40), Teal);
        ink.Fill(Rect(280, 950, 230, 90, 26), Lighten(Teal, 0.12f));
        ink.Fill(Rect(510, 950, 230, 90, 26), Lighten(Teal, 0.12f));
        ink.Fill(Rect(300, 860, 150, 120, 30), Gold);
        ink.Fill(Rect(560, 860, 150, 120, 30), Pink);
        for (var i = 0; i < 6; i++)
        {
            // The dots zigzag between 900 and 940 on the gold cushion, and the stripes run from
            // 580 to 688, inside the pink cushion's 560 to 710.
            ink.Flat(Circle(330 + i * 18, 900 + (i % 2) * 40, 6), Lighten(Gold, 0.5f));
            ink.Flat(Rect(580 + i * 20, 870, 8, 100), Lighten(Pink, 0.3f));
        }

        ink.Fill(Rect(230, 1130, 30, 40, 6), DarkWood);
        ink.Fill(Rect(760, 1130, 30, 40, 6), DarkWood);
        // This one random bend also advances the shared stream, so removing it would alter the
        // side table's leaves and the yarn.
        ink.Line(Svg($"M260 1000 Q{random.Range(380, 420)} 1010 500 1000"), Darken(Teal, 0.3f), 3);
    }

    private static void SideTable(Ink ink, SeededRandom random)
    {
        ink.Fill(Rect(880, 1130, 20, 150, 4), DarkWood);
        ink.Fill(Rect(1000, 1130, 20, 150, 4), DarkWood);
        // The top spans 1100 to 1136 and is painted after the legs to cover their upper ends at
        // 1130.
        ink.Fill(Rect(860, 1100, 180, 36, 10), Wood);
        ink.Fill(Svg("M900 1100 Q890 1030 930 1010 L970 1010 Q1010 1030 1000 1100 Z"), Purple);
        ink.Flat(Rect(902, 1050, 96, 12), Lighten(Purple, 0.4f));
        ink.Fill(Rect(930, 990, 40, 24, 6), Lighten(Purple, 0.2f));
        SceneKit.LeafFan(ink, random, 950, 995, 6, 90, 16, -40, 40, [Lime, Leaf]);
    }

    private static void WallShelf(Ink ink)
    {
        ink.Fill(Rect(540, 560, 150, 16, 4), Wood);
        ink.Fill(Svg("M556 560 Q548 500 580 496 Q606 500 598 560 Z"), Sky);
        ink.Fill(Rect(612, 520, 30, 40, 6), Coral);
        ink.Fill(Ellipse(627, 520, 15, 5), Lighten(Coral, 0.3f));
        ink.Fill(Rect(650, 530, 28, 30, 4), Lime);
        // Brackets hang from 576, the underside of the board (560 + 16), while the ornaments above
        // rest on 560.
        ink.Fill(Polygon(548, 576, 562, 576, 556, 610), DarkWood);
        ink.Fill(Polygon(668, 576, 682, 576, 676, 610), DarkWood);
    }

    private static void YarnBasket(Ink ink, SeededRandom random)
    {
        SKColor[] yarns = [Blue, Red, Lime, Purple, Gold];
        // The count must match the length of yarns. Balls are 68 across but only about 42 apart,
        // so each one partly covers its neighbour.
        for (var i = 0; i < 5; i++)
        {
            var x = 640 + i * 42 + random.Range(-6, 6);
            var y = 1262 - (i % 2) * 24;
            ink.Fill(Circle(x, y, 34), yarns[i]);
            ink.Line(Svg($"M{x - 26} {y - 12} Q{x} {y + 8} {x + 26} {y - 14}"), Darken(yarns[i], 0.3f), 3);
            ink.Line(Svg($"M{x - 24} {y + 10} Q{x} {y + 26} {x + 22} {y + 12}"), Darken(yarns[i], 0.3f), 3);
        }

        ink.Stroke(Svg("M700 1410 Q660 1360 700 1330 Q760 1300 820 1340"), Blue, 4, outline: false);
        ink.Fill(Svg("M600 1300 L860 1300 L836 1420 L624 1420 Z"), Tan);
        for (var x = 620; x < 850; x += 24)
        {
            ink.Line(Polyline(x, 1304, x + 6, 1416), Darken(Tan, 0.25f), 3);
        }

        ink.Line(Polyline(606, 1340, 852, 1340), Darken(Tan, 0.25f), 3);
        // The lower hoop is shorter than the upper one, 232 against 246, to follow the taper of
        // the basket.
        ink.Line(Polyline(614, 1380, 846, 1380), Darken(Tan, 0.25f), 3);
        ink.Fill(Rect(590, 1290, 280, 22, 10), Wood);
    }

    private static void Overlay(Ink ink, SeededRandom random)
    {
        ink.Fill(Rect(880, 1290, 150, 170, 16), Terracotta);
        // Angles from -80 to 20 lean most of the fan to the left, into the picture, because the
        // pot stands near the right edge. Pot and teal shape both run past the bottom at 1440.
        SceneKit.LeafFan(ink, random, 955, 1300, 9, 300, 44, -80, 20, [Forest, Green, Leaf]);
        ink.Fill(Rect(-40, 1330, 260, 160, 50), Darken(Teal, 0.2f));
        ink.Fill(Rect(-30, 1350, 220, 40, 20), Teal);
    }
}
