/*
 * Paints a wood in depth, in a Background and an Overlay pass that SceneArt receives as delegates.
 * Background sets pale trees and light shafts behind a row of bushes, then ground, path and grass,
 * and on these the large trees, water, log, stump, plants and flowers. The far layers rely on the
 * nearer ones to hide their lower ends. Tree, Log and Stump each build one object from the back
 * forwards, and Overlay frames the scene with ferns and a branch.
 */
using DorizoObjects.ArtGen.Drawing;
using SkiaSharp;
using static DorizoObjects.ArtGen.Drawing.Palette;
using static DorizoObjects.ArtGen.Drawing.Shapes;

namespace DorizoObjects.ArtGen.Scenes;

/// <summary>A sunlit wood: layers of trees, light shafts, a stream with stones, a fallen log, a stump, ferns and berries.</summary>
internal static class ForestScene
{
    public static SceneArt Art { get; } = new("forest", Background, Overlay);

    private static void Background(Ink ink, SeededRandom random)
    {
        ink.Gradient(new SKRect(0, 0, 1080, 900), Lighten(Lime, 0.55f), Lighten(Forest, 0.25f));
        for (var i = 0; i < 9; i++)
        {
            var x = 40 + i * 125 + random.Range(-20, 20);
            ink.Fill(Rect(x, 240, 36, 560, 10), Lighten(DarkWood, 0.45f));
            // The crown is centred on the trunk, 18 being half of its width of 36.
            SceneKit.Foliage(ink, random, x + 18, 220 + random.Range(-40, 40), 110, Lighten(Green, 0.35f));
        }

        for (var i = 0; i < 5; i++)
        {
            var x = 60 + i * 230f;
            // Each shaft leans to the right and widens from 90 at the top to 140 at y = 900. It
            // comes after the far trees and before the bushes, so it lightens only the distance.
            ink.Soft(Polygon(x, -20, x + 90, -20, x + 300, 900, x + 160, 900), White.WithAlpha(60), 16);
        }

        for (var i = 0; i < 12; i++)
        {
            // Twelve clumps at steps of 100, shifted by up to 20, hide the lower trunks, which end
            // at y = 800 under the ground painted next.
            SceneKit.Foliage(ink, random, i * 100 + random.Range(-20, 20), 760, 70, Lighten(Forest, 0.15f), 6);
        }

        ink.Gradient(Svg("M-20 790 Q150 750 300 780 Q500 810 700 770 Q900 740 1100 780 L1100 1460 L-20 1460 Z"), Leaf, Darken(Green, 0.2f));
        // The path is 32 wide at the far end and 220 at the near one, which gives the depth. Grass
        // is scattered afterwards and may grow over it.
        ink.Fill(Svg("M494 782 Q530 900 430 1040 Q340 1200 420 1460 L640 1460 Q560 1200 640 1040 Q710 900 526 782 Z"), Tan);
        SceneKit.Grass(ink, random, new SKRect(0, 800, 1080, 1440), 500, [Green, Lime, Forest], 24);

        Tree(ink, random, 120, 90, 1040);
        Tree(ink, random, 860, 110, 980);
        Tree(ink, random, 680, 60, 860);
        ink.Fill(Svg("M-20 1060 Q200 1000 300 1120 Q360 1200 320 1300 L-20 1300 Z"), Darken(Blue, 0.05f));
        // A lighter, smaller copy without outline leaves the darker shape visible as a rim, so the
        // two need to be changed together.
        ink.Fill(Svg("M-20 1080 Q190 1030 280 1130 Q330 1200 300 1280 L-20 1280 Z"), Lighten(Sky, 0.15f), outline: false);
        for (var i = 0; i < 6; i++)
        {
            ink.Line(Svg($"M{20 + i * 40} {1120 + i * 22} q20 -8 40 0"), White.WithAlpha(200), 4);
            // Odd stones move 50 to the left, so the row zigzags down the right bank: x is 280,
            // 238, 296 and so on.
            SceneKit.Rock(ink, random, 280 + i * 8 - (i % 2) * 50, 1110 + i * 36, 34, 20, Stone);
        }

        Log(ink);
        Stump(ink, random);
        for (var i = 0; i < 8; i++)
        {
            SceneKit.Rock(ink, random, random.Range(380, 1040), random.Range(900, 1400), random.Range(30, 60), random.Range(20, 36), i % 2 == 0 ? Stone : Lighten(Stone, 0.2f));
        }

        foreach (var (x, y) in new[] { (760f, 900f), (980f, 1180f), (100f, 900f) })
        {
            SceneKit.Foliage(ink, random, x, y, 80, Green);
            for (var k = 0; k < 6; k++)
            {
                // Berries follow the leaves of their bush, or they would be hidden, and stay
                // within 50 of its centre.
                ink.Fill(Circle(x + random.Range(-50, 50), y + random.Range(-40, 30), 9), Purple);
            }
        }

        SceneKit.LeafFan(ink, random, 520, 1210, 9, 130, 22, -70, 70, [Green, Forest, Lime]);
        SceneKit.LeafFan(ink, random, 920, 1400, 9, 150, 24, -70, 70, [Green, Forest, Lime]);
        for (var i = 0; i < 14; i++)
        {
            SceneKit.Flower(ink, random.Range(360, 1060), random.Range(980, 1420), random.Range(10, 16), random.Pick([White, Yellow, Pink, Sky]));
        }
    }

    private static void Tree(Ink ink, SeededRandom random, float x, float width, float ground)
    {
        // The width is a measure for the proportions and not the trunk's own: the trunk is 0.8 of
        // it at the top, 1.1 just above the roots and 1.8 at the base. With 90 that gives 72, 99
        // and 162.
        ink.Fill(Svg($"M{x - width * 0.4f} -20 L{x + width * 0.4f} -20 L{x + width * 0.55f} {ground - 40} Q{x + width} {ground} {x + width * 0.9f} {ground + 10} L{x - width * 0.9f} {ground + 10} Q{x - width} {ground} {x - width * 0.55f} {ground - 40} Z"), DarkWood);
        for (var i = 0; i < 8; i++)
        {
            // Staying within 0.35 of the width keeps the bark lines inside the trunk, whose half
            // width is at least 0.4. They are 80 long and start no lower than ground - 80, so they
            // end at the ground at the latest.
            var bx = x + random.Range(-width * 0.35f, width * 0.35f);
            var by = random.Range(40, ground - 80);
            ink.Line(Svg($"M{bx} {by} q{random.Range(-8, 8)} 40 0 80"), Darken(DarkWood, 0.35f), 4);
        }

        ink.Fill(Ellipse(x + width * 0.1f, ground - 300, width * 0.16f, width * 0.22f), Darken(DarkWood, 0.5f), outline: false);
        // The crown comes last and covers the top of the trunk and the bark lines there.
        SceneKit.Foliage(ink, random, x, 40, width * 2.2f, Forest, 9);
    }

    private static void Log(Ink ink)
    {
        ink.Fill(Rect(560, 1060, 360, 90, 44), Wood);
        for (var i = 0; i < 4; i++)
        {
            // The fourth line ends at x = 900, under the cut face that is painted after it.
            ink.Line(Polyline(600 + i * 80, 1080, 660 + i * 80, 1080), Darken(Wood, 0.3f), 3);
        }

        ink.Fill(Ellipse(920, 1105, 36, 46), Tan);
        ink.Line(Ellipse(920, 1105, 22, 30), Darken(Tan, 0.3f), 3);
        ink.Line(Ellipse(920, 1105, 10, 14), Darken(Tan, 0.3f), 3);
        ink.Fill(Svg("M600 1066 Q640 1040 700 1060 Q660 1076 600 1066 Z"), Lime);
    }

    private static void Stump(Ink ink, SeededRandom random)
    {
        ink.Fill(Svg("M300 860 L300 760 L420 760 L420 860 Q450 880 440 890 L280 890 Q270 880 300 860 Z"), DarkWood);
        // The top is as wide as the stump, 300 to 420, and hides its straight upper edge.
        ink.Fill(Ellipse(360, 760, 60, 20), Tan);
        ink.Line(Ellipse(360, 760, 38, 12), Darken(Tan, 0.3f), 3);
        SceneKit.Grass(ink, random, new SKRect(280, 880, 450, 900), 20, [Green, Lime], 30);
    }

    private static void Overlay(Ink ink, SeededRandom random)
    {
        // Both ferns start at y = 1460, below the picture, so their roots stay out of sight; the
        // ranges -5 to 80 and -80 to 5 mirror each other.
        SceneKit.LeafFan(ink, random, 0, 1460, 10, 300, 40, -5, 80, [Forest, Green, Leaf]);
        SceneKit.LeafFan(ink, random, 1080, 1460, 10, 280, 40, -80, 5, [Forest, Green, Leaf]);
        SceneKit.HangingBranch(ink, Green, Leaf);
    }
}
