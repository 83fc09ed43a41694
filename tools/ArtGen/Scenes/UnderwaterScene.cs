/*
 * Paints a sea floor scene as a full background and a foreground layer, handed to SceneWriter
 * through Art. Background goes from water and light shafts to the boat, the sand, the growth on
 * it, and finally jellyfish and bubbles, so that nearer things cover farther ones. Kelp and Reef
 * serve both layers and take a ground height, from which their shapes rise. Values drawn from
 * random are used in call order, so inserting a draw reshuffles what follows.
 */
using DorizoObjects.ArtGen.Drawing;
using SkiaSharp;
using static DorizoObjects.ArtGen.Drawing.Palette;
using static DorizoObjects.ArtGen.Drawing.Shapes;

namespace DorizoObjects.ArtGen.Scenes;

/// <summary>A reef under the sea: light shafts, a sunken boat, corals, kelp, rocks, jellyfish and bubbles.</summary>
internal static class UnderwaterScene
{
    public static SceneArt Art { get; } = new("underwater", Background, Overlay);

    private static void Background(Ink ink, SeededRandom random)
    {
        ink.Gradient(new SKRect(0, 0, 1080, 1440), Lighten(Teal, 0.35f), Darken(Navy, 0.2f));
        for (var i = 0; i < 6; i++)
        {
            var x = i * 200f + random.Range(-30, 30);
            // Each shaft starts above the top edge, widens from 70 to 100 and slants to the right
            // as it goes down.
            ink.Soft(Polygon(x, -20, x + 70, -20, x + 220, 1100, x + 120, 1100), White.WithAlpha(45), 18);
        }

        ink.Fill(Svg("M-20 900 Q200 820 420 900 Q700 980 1100 880 L1100 1000 L-20 1000 Z"), Darken(Teal, 0.35f));
        Boat(ink);
        ink.Fill(Svg("M-20 1040 Q260 960 560 1040 Q820 1100 1100 1020 L1100 1460 L-20 1460 Z"), Sand);
        for (var i = 0; i < 40; i++)
        {
            // The curve is relative, so one random start places the whole ripple. Starts end at
            // 1040 because a ripple is 40 long and the picture 1080 wide.
            ink.Line(Svg($"M{random.Range(0, 1040)} {random.Range(1080, 1420)} q20 -6 40 0"), Darken(Sand, 0.18f), 3);
        }

        for (var i = 0; i < 7; i++)
        {
            // The four random arguments are drawn first, then Rock takes nine more for its
            // outline, so one rock uses thirteen values.
            SceneKit.Rock(ink, random, random.Range(40, 1040), random.Range(1060, 1380), random.Range(50, 90), random.Range(30, 50), i % 2 == 0 ? Stone : Mix(Stone, Purple, 0.3f));
        }

        Kelp(ink, random, 80, 1100, 6);
        Kelp(ink, random, 960, 1080, 5);
        Reef(ink, 340, 1120, Pink);
        Reef(ink, 760, 1180, Orange);
        Reef(ink, 560, 1320, Palette.Coral);
        foreach (var (x, y, r) in new[] { (200f, 1250f, 60f), (880f, 1330f, 50f), (460f, 1200f, 40f) })
        {
            ink.Fill(Svg($"M{x - r} {y} Q{x - r} {y - r * 1.2f} {x} {y - r * 1.2f} Q{x + r} {y - r * 1.2f} {x + r} {y} Z"), Purple);
            for (var k = 0; k < 5; k++)
            {
                // Five spots span 0.6 r either side of the centre, with odd ones 0.3 r higher. For
                // r = 60 they sit at -36, -18, 0, 18 and 36.
                ink.Flat(Circle(x - r * 0.6f + k * r * 0.3f, y - r * 0.5f - (k % 2) * r * 0.3f, r * 0.1f), Lighten(Purple, 0.4f));
            }
        }

        // The jar is described upright and tipped 70 degrees anticlockwise about its middle.
        // Without the matching Restore, the shapes painted later would be turned as well.
        ink.Canvas.Save();
        ink.Canvas.RotateDegrees(-70, 420, 1380);
        ink.Fill(Svg("M380 1300 Q330 1340 340 1400 Q350 1460 420 1470 Q490 1460 500 1400 Q510 1340 460 1300 L452 1270 L388 1270 Z"), Terracotta);
        ink.Fill(Rect(380, 1250, 80, 26, 8), Lighten(Terracotta, 0.1f));
        ink.Line(Svg("M346 1380 Q420 1400 494 1380"), Cream, 5);
        ink.Canvas.Restore();
        foreach (var (x, y) in new[] { (640f, 1240f), (120f, 1400f), (980f, 1220f) })
        {
            ink.Fill(Ellipse(x, y, 56, 36), Lime);
            ink.Line(Svg($"M{x - 40} {y} q10 -20 20 0 q10 -20 20 0 q10 -20 20 0 q10 -20 20 0"), Darken(Lime, 0.3f), 4);
        }

        for (var i = 0; i < 40; i++)
        {
            ink.Fill(Ellipse(random.Range(20, 1060), random.Range(1090, 1430), random.Range(6, 12), random.Range(4, 8)), random.Pick([Stone, Cream, Lighten(Coral, 0.3f)]), outline: false);
        }

        Jellyfish(ink, 760, 300, Pink);
        Jellyfish(ink, 260, 520, Lighten(Purple, 0.3f));
        for (var i = 0; i < 50; i++)
        {
            var r = random.Range(4, 14);
            // Heights stop at 1000 so that bubble centres stay in the water above the sand.
            ink.Fill(Circle(random.Range(0, 1080), random.Range(0, 1000), r), White.WithAlpha(110), outline: false);
        }
    }

    private static readonly SKColor Terracotta = Mix(Coral, DarkWood, 0.35f);

    private static void Boat(Ink ink)
    {
        ink.Fill(Svg("M560 980 L600 860 L980 830 L1010 900 Q900 1000 600 1000 Z"), DarkWood);
        for (var x = 620; x < 980; x += 48)
        {
            // The factor 0.08 follows the slope of the deck, which rises 30 over 380. The seam at
            // x = 620 starts near 858 and the last, at 956, near 832.
            ink.Line(Polyline(x, 860 - (x - 600) * 0.08f, x - 10, 990), Darken(DarkWood, 0.35f), 3);
        }

        ink.Stroke(Polyline(780, 850, 840, 560), Wood, 16);
        ink.Fill(Svg("M842 580 Q930 640 900 760 L810 770 Z"), Lighten(Stone, 0.4f).WithAlpha(200));
        ink.Fill(Circle(700, 920, 22), Darken(Navy, 0.3f));
        ink.Line(Circle(700, 920, 22), Brass, 6);
    }

    private static void Kelp(Ink ink, SeededRandom random, float x, float ground, int strands)
    {
        for (var i = 0; i < strands; i++)
        {
            // Strands stand 26 apart; six of them run from x - 78 to x + 52.
            var bx = x + (i - strands / 2f) * 26;
            var h = random.Range(380, 640);
            ink.Stroke(Svg($"M{bx} {ground} Q{bx - 40} {ground - h * 0.3f} {bx + 10} {ground - h * 0.55f} Q{bx + 50} {ground - h * 0.8f} {bx} {ground - h}"), i % 2 == 0 ? Green : Lime, 14);
            for (var k = 1; k < 5; k++)
            {
                // Leaves sit at fifths of the strand's height and lean left and right in turn:
                // with h = 500 they are 100, 200, 300 and 400 above the ground.
                ink.Fill(SceneKit.LeafShape(bx + random.Range(-10, 10), ground - h * k / 5f, 60, 14, (k % 2 == 0 ? 50 : -50)), Leaf);
            }
        }
    }

    private static void Reef(Ink ink, float x, float ground, SKColor colour)
    {
        ink.Stroke(Svg($"M{x} {ground} L{x} {ground - 120} M{x} {ground - 60} Q{x - 60} {ground - 80} {x - 70} {ground - 150} M{x} {ground - 80} Q{x + 60} {ground - 100} {x + 60} {ground - 170} M{x - 40} {ground - 100} L{x - 20} {ground - 180}"), colour, 22);
        // These offsets repeat the branch ends in the path above, so both must change together or
        // the round tips come loose.
        foreach (var (dx, dy) in new[] { (0f, -120f), (-70f, -150f), (60f, -170f), (-20f, -180f) })
        {
            ink.Fill(Circle(x + dx, ground + dy, 14), Lighten(colour, 0.2f));
        }
    }

    private static void Jellyfish(Ink ink, float x, float y, SKColor colour)
    {
        for (var i = 0; i < 5; i++)
        {
            var tx = x - 40 + i * 20;
            // The second half of each tentacle mirrors the first, giving an S 160 long. Tentacles
            // go first so that the bell covers their upper ends.
            ink.Line(Svg($"M{tx} {y} q-12 40 0 80 q12 40 0 80"), colour.WithAlpha(200), 5);
        }

        // The hem runs back from right to left in three scallops of 40, which together make up the
        // bell's width of 120.
        ink.Fill(Svg($"M{x - 60} {y} Q{x - 60} {y - 80} {x} {y - 80} Q{x + 60} {y - 80} {x + 60} {y} Q{x + 40} {y + 14} {x + 20} {y} Q{x} {y + 14} {x - 20} {y} Q{x - 40} {y + 14} {x - 60} {y} Z"), colour.WithAlpha(230));
        ink.Gloss(x - 24, y - 50, 16, 10, 170);
    }

    private static void Overlay(Ink ink, SeededRandom random)
    {
        // Ground heights of 1460 and 1480 lie below the picture's bottom at 1440, so the roots are
        // cut off and the growth seems to rise from in front of the view.
        Kelp(ink, random, 30, 1460, 3);
        Kelp(ink, random, 1060, 1460, 3);
        Reef(ink, 220, 1480, Red);
        SceneKit.Rock(ink, random, 900, 1460, 160, 90, Mix(Stone, Navy, 0.3f));
    }
}
