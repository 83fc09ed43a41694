/*
 * Paints a street market, with Background laying down houses, cobbles, two stalls and goods, and
 * Overlay adding bunting, a fruit crate and a basket. Stall is called twice with its own offset,
 * stripe colour and produce, while the other helpers use fixed places. Containers are painted
 * after their contents, so that fronts hide the lower parts; that order must be kept. Random
 * jitter and colours come from one sequence, so an extra draw changes the shapes painted after it.
 */
using DorizoObjects.ArtGen.Drawing;
using SkiaSharp;
using static DorizoObjects.ArtGen.Drawing.Palette;
using static DorizoObjects.ArtGen.Drawing.Shapes;

namespace DorizoObjects.ArtGen.Scenes;

/// <summary>A street market: houses, bunting, two striped stalls, crates of fruit and greens, sacks, flowers, cobbles.</summary>
internal static class MarketScene
{
    public static SceneArt Art { get; } = new("market", Background, Overlay);

    private static void Background(Ink ink, SeededRandom random)
    {
        ink.Gradient(new SKRect(0, 0, 1080, 600), Lighten(Sky, 0.1f), Lighten(Sky, 0.6f));
        SceneKit.Cloud(ink, 860, 110, 0.9f);
        SKColor[] walls = [Coral, Gold, Lighten(Teal, 0.3f), Pink, Lighten(Orange, 0.2f)];
        for (var i = 0; i < 5; i++)
        {
            var x = i * 220f - 20;
            var top = 140 + (i % 2) * 60;
            // Walls are 224 wide at a pitch of 220, so each overlaps the previous one by 4 and no
            // sky shows between them.
            ink.Fill(Rect(x, top, 224, 700, 4), walls[i]);
            ink.Fill(Polygon(x - 10, top + 4, x + 112, top - 80, x + 234, top + 4), Darken(Red, 0.1f));
            for (var r = 0; r < 3; r++)
            {
                for (var c = 0; c < 2; c++)
                {
                    ink.Fill(Rect(x + 40 + c * 90, top + 60 + r * 130, 56, 80, 26), Lighten(Sky, 0.4f));
                    ink.Fill(Rect(x + 34 + c * 90, top + 136 + r * 130, 68, 12, 3), Cream);
                }
            }
        }

        // The ground comes after the houses because their walls run down to 840 or 900, and it
        // cuts them off level at 840.
        ink.Flat(Rect(0, 840, 1080, 600), Darken(Stone, 0.25f));
        for (var y = 840f; y < 1440; y += 44)
        {
            // Shifts every other row by half the pitch of 60, like brickwork. The cast applies
            // before the division: y 840 gives 19 and an offset of 0, y 884 gives 20 and an offset
            // of -30.
            for (var x = ((int)y / 44 % 2) * 30f - 30; x < 1080; x += 60)
            {
                ink.Fill(Rect(x + random.Range(-3, 3), y, 56, 40, 14), Mix(Stone, Sand, random.Range(0.2f, 0.6f)), outline: false);
            }
        }

        ink.Gradient(new SKRect(0, 840, 1080, 880), Deep.WithAlpha(90), Deep.WithAlpha(0));
        Stall(ink, random, 30, Red, new[] { Orange, Yellow, Lime });
        Stall(ink, random, 560, Blue, new[] { Purple, Green, Palette.Coral });
        Sacks(ink);
        FlowerPots(ink, random);
    }

    /// <summary>
    /// The awning spans x - 20 to x + 510, so offsets of 30 and 560 make the two stalls meet at
    /// 540. The produce array needs at least three entries, one per crate.
    /// </summary>
    private static void Stall(Ink ink, SeededRandom random, float x, SKColor stripe, SKColor[] produce)
    {
        ink.Fill(Rect(x + 10, 520, 20, 560, 4), DarkWood);
        ink.Fill(Rect(x + 460, 520, 20, 560, 4), DarkWood);
        ink.Fill(Svg($"M{x - 20} 560 L{x + 30} 420 L{x + 460} 420 L{x + 510} 560 Z"), Cream);
        for (var k = 0; k < 6; k++)
        {
            // a walks along the awning's top edge and b along its wider bottom edge, 530 / 6 being
            // about 88.3, so the stripes fan out. Each fills half of its pitch and leaves cream
            // between.
            float a = x + 30 + k * 72, b = x - 20 + k * 88.3f;
            ink.Flat(Polygon(a, 420, a + 36, 420, b + 44, 560, b, 560), stripe);
        }

        // The outline is drawn again because the stripes have covered parts of the first one.
        ink.Line(Svg($"M{x - 20} 560 L{x + 30} 420 L{x + 460} 420 L{x + 510} 560 Z"), Outline(stripe), 4);
        for (var k = 0; k < 8; k++)
        {
            // Eight scallops share the bottom width: 530 / 8 = 66.25.
            ink.Fill(Svg($"M{x - 20 + k * 66.25f} 556 q33 50 66 0 Z"), k % 2 == 0 ? stripe : Cream);
        }

        ink.Fill(Rect(x - 10, 880, 510, 36, 6), Wood);
        for (var c = 0; c < 3; c++)
        {
            var cx = x + 10 + c * 160;
            var colour = produce[c];
            for (var k = 0; k < 9; k++)
            {
                // k % 3 is the column and the integer k / 3 the row, counted upwards. For k = 5
                // that is column 2, row 1, so the piece sits near (cx + 115, 774) before jitter.
                ink.Fill(Circle(cx + 25 + k % 3 * 45 + random.Range(-4, 4), 800 - k / 3 * 26 + random.Range(-4, 4), 26), colour);
            }

            ink.Fill(Rect(cx, 800, 150, 84, 6), Tan);
            ink.Line(Polyline(cx + 6, 828, cx + 144, 828), Darken(Tan, 0.3f), 3);
            ink.Line(Polyline(cx + 6, 856, cx + 144, 856), Darken(Tan, 0.3f), 3);
        }

        ink.Fill(Rect(x, 916, 490, 170, 6), Darken(Wood, 0.1f));
        for (var c = 0; c < 2; c++)
        {
            var cx = x + 30 + c * 230;
            ink.Fill(Svg($"M{cx} 1000 Q{cx + 90} 930 {cx + 180} 1000 Q{cx + 90} 1040 {cx} 1000 Z"), c == 0 ? Green : Darken(Green, 0.2f));
            ink.Fill(Rect(cx, 1000, 180, 80, 6), Tan);
        }
    }

    private static void Sacks(Ink ink)
    {
        foreach (var (x, colour) in new[] { (380f, Tan), (470f, Lighten(Tan, 0.2f)) })
        {
            ink.Fill(Svg($"M{x} 1240 Q{x - 20} 1120 {x + 20} 1080 L{x + 80} 1080 Q{x + 120} 1120 {x + 100} 1240 Z"), colour);
            ink.Fill(Ellipse(x + 50, 1082, 40, 12), Lighten(Gold, 0.3f));
            ink.Line(Polyline(x + 24, 1100, x + 76, 1100), Darken(Tan, 0.4f), 5);
        }
    }

    private static void FlowerPots(Ink ink, SeededRandom random)
    {
        for (var i = 0; i < 4; i++)
        {
            var x = 620 + i * 110f;
            ink.Fill(Rect(x, 1180, 90, 90, 8), random.Pick([Coral, Blue, Teal]));
            for (var k = 0; k < 4; k++)
            {
                // Stems start 16 apart at the rim and end 20 apart, so they spread outwards. The
                // flower below repeats the end position x + 14 + k * 20.
                ink.Stroke(Polyline(x + 20 + k * 16, 1180, x + 14 + k * 20, 1110), Green, 4, outline: false);
                SceneKit.Flower(ink, x + 14 + k * 20, 1106 - (k % 2) * 14, 16, random.Pick([Pink, Red, White, Yellow, Purple]));
            }
        }
    }

    private static void Overlay(Ink ink, SeededRandom random)
    {
        SKColor[] flags = [Red, Gold, Blue, Green, Pink, Orange];
        foreach (var (y0, sag) in new[] { (30f, 90f), (250f, 60f) })
        {
            // A quadratic curve reaches only halfway to its control point, hence sag * 2 for a
            // true drop of sag. The first string dips from 30 to 120.
            ink.Line(Svg($"M-10 {y0} Q540 {y0 + sag * 2} 1090 {y0}"), Deep, 3);
            for (var k = 0; k < 14; k++)
            {
                var t = (k + 0.5f) / 14f;
                var x = -10 + 1100 * t;
                // This is the string's own curve worked out at t. With the control point midway, x
                // is linear in t and the drop is 4 * sag * t * (1 - t), so the flags hang exactly
                // from the line.
                var y = y0 + sag * 4 * t * (1 - t);
                ink.Fill(Polygon(x - 22, y, x + 22, y, x, y + 50), flags[k % flags.Length]);
            }
        }

        ink.Fill(Rect(-20, 1310, 300, 150, 8), Tan);
        for (var k = 0; k < 6; k++)
        {
            ink.Fill(Circle(20 + k * 44 + random.Range(-4, 4), 1300, 26), k % 2 == 0 ? Orange : Yellow);
        }

        // Painted after the fruit, this front hides everything below y 1310, so the pieces centred
        // at 1300 seem to lie inside.
        ink.Fill(Rect(-20, 1310, 300, 150, 8), Tan);
        ink.Line(Polyline(0, 1360, 280, 1360), Darken(Tan, 0.3f), 4);
        ink.Fill(Svg("M860 1340 L1100 1340 L1080 1460 L880 1460 Z"), Mix(Tan, Wood, 0.4f));
        ink.Stroke(Svg("M880 1340 Q980 1220 1080 1340"), DarkWood, 10);
    }
}
