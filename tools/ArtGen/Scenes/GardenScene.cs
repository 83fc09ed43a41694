/*
 * Paints a garden in two passes, Background and Overlay, which Art hands to SceneArt as delegates.
 * Depth comes from call order alone: a later shape covers an earlier one, so the calls run from
 * the sky to the foreground. Both passes take values from random in sequence, so adding, removing
 * or moving a draw changes what later shapes receive. Coordinates are absolute, with y growing
 * downwards.
 */
using DorizoObjects.ArtGen.Drawing;
using SkiaSharp;
using static DorizoObjects.ArtGen.Drawing.Palette;
using static DorizoObjects.ArtGen.Drawing.Shapes;

namespace DorizoObjects.ArtGen.Scenes;

/// <summary>A summer garden: hills and a tree, a picket fence, a shed, flower beds, a stone path and a pond.</summary>
internal static class GardenScene
{
    public static SceneArt Art { get; } = new("garden", Background, Overlay);

    private static void Background(Ink ink, SeededRandom random)
    {
        ink.Gradient(new SKRect(0, 0, 1080, 640), Lighten(Sky, 0.05f), Lighten(Sky, 0.7f));
        ink.Soft(Circle(520, 120, 90), Yellow.WithAlpha(120), 30);
        ink.Fill(Circle(520, 120, 60), Yellow);
        SceneKit.Cloud(ink, 200, 130, 1.1f);
        SceneKit.Cloud(ink, 700, 210, 0.8f);
        ink.Fill(Svg("M-20 520 Q200 380 420 470 Q640 360 860 450 Q980 400 1100 440 L1100 700 L-20 700 Z"), Lighten(Green, 0.35f));
        ink.Fill(Svg("M-20 600 Q300 500 600 580 Q860 520 1100 570 L1100 760 L-20 760 Z"), Leaf);

        ink.Fill(Rect(740, 330, 220, 300, 6), Wood);
        SceneKit.Planks(ink, random, new SKRect(746, 336, 954, 626), Lighten(Wood, 0.1f), 34, vertical: true);
        ink.Fill(Polygon(720, 340, 850, 230, 980, 340), Red);
        ink.Fill(Rect(810, 450, 90, 176, 6), DarkWood);
        ink.Fill(Circle(886, 540, 7), Brass);
        ink.Fill(Rect(760, 380, 40, 40, 4), Lighten(Sky, 0.5f));

        ink.Fill(Rect(150, 300, 60, 340, 14), DarkWood);
        ink.Stroke(Svg("M180 420 Q120 380 90 330"), DarkWood, 20);
        SceneKit.Foliage(ink, random, 190, 260, 170, Green, 9);
        SceneKit.Foliage(ink, random, 100, 320, 90, Forest, 6);
        foreach (var (x, y) in new[] { (140f, 220f), (230f, 300f), (260f, 200f), (90f, 300f) })
        {
            SceneKit.Flower(ink, x, y, 16, Lighten(Pink, 0.5f));
        }

        Fence(ink);
        // The lawn starts at y 760 while the pickets reach down to 790, so painting it after Fence
        // buries their lowest 30 units.
        ink.Gradient(new SKRect(0, 760, 1080, 1440), Leaf, Darken(Green, 0.1f));
        SceneKit.Grass(ink, random, new SKRect(0, 780, 1080, 1440), 700, [Green, Lime, Forest, Leaf], 26);

        ink.Fill(Ellipse(780, 1020, 230, 90), Darken(Blue, 0.1f));
        // The water is smaller than the ellipse beneath it and centred 6 higher, which leaves a
        // dark rim 10 deep at the top and 22 at the bottom.
        ink.Fill(Ellipse(780, 1014, 206, 74), Lighten(Sky, 0.1f), outline: false);
        for (var i = 0; i < 5; i++)
        {
            ink.Line(Svg($"M{640 + i * 60} {990 + (i % 2) * 30} q20 -8 40 0"), White.WithAlpha(200), 4);
        }

        foreach (var (x, y) in new[] { (700f, 1000f), (860f, 1030f) })
        {
            ink.Fill(Ellipse(x, y, 36, 16), Green);
            ink.Fill(Circle(x + 6, y - 6, 10), Pink, outline: false);
        }

        for (var i = 0; i < 14; i++)
        {
            // A full turn in 14 equal steps sets the stones on an ellipse around the pond. As i
            // stops at 13, the last stone does not land on the first, at (1018, 1030).
            var a = i * MathF.Tau / 14;
            SceneKit.Rock(ink, random, 780 + MathF.Cos(a) * 238, 1030 + MathF.Sin(a) * 96, 30, 22, Stone);
        }

        for (var i = 0; i < 7; i++)
        {
            // Seven stones need a divisor of 6 for t to run from 0 to 1, and the f suffix avoids
            // integer division. At i = 3, t is 0.5, so y is 1120.
            var t = i / 6f;
            SceneKit.Rock(ink, random, 300 + t * 180 + MathF.Sin(t * 6) * 40, 820 + t * 600, 60 + t * 30, 26 + t * 12, Lighten(Stone, 0.25f));
        }

        FlowerBed(ink, random, new SKRect(20, 800, 300, 980));
        FlowerBed(ink, random, new SKRect(20, 1100, 260, 1300));
        FlowerBed(ink, random, new SKRect(600, 1200, 1060, 1380));
        SceneKit.Foliage(ink, random, 1000, 820, 90, Forest);
        SceneKit.Foliage(ink, random, 440, 760, 70, Green);
    }

    private static void Fence(Ink ink)
    {
        ink.Fill(Rect(-10, 680, 1100, 20, 4), White);
        ink.Fill(Rect(-10, 740, 1100, 20, 4), White);
        // Pickets are 36 wide at a pitch of 54, leaving gaps of 18. The last starts at 1026 and
        // ends at 1068.
        for (var x = 0; x < 1080; x += 54)
        {
            ink.Fill(Polygon(x + 6, 790, x + 6, 650, x + 24, 630, x + 42, 650, x + 42, 790), White);
        }
    }

    private static void FlowerBed(Ink ink, SeededRandom random, SKRect area)
    {
        SKColor[] petals = [Red, Pink, Purple, Yellow, White, Orange, Sky];
        for (var i = 0; i < 18; i++)
        {
            var x = random.Range(area.Left, area.Right);
            var y = random.Range(area.Top, area.Bottom);
            ink.Stroke(Polyline(x, y, x + random.Range(-8, 8), y + 60), Green, 5, outline: false);
            ink.Fill(SceneKit.LeafShape(x, y + 50, 30, 10, 50), Leaf, outline: false);
        }

        // Blossoms get a loop of their own so that no stem of this bed crosses them. Their
        // positions are drawn afresh and do not match the stems.
        for (var i = 0; i < 18; i++)
        {
            SceneKit.Flower(ink, random.Range(area.Left, area.Right), random.Range(area.Top, area.Bottom), random.Range(16, 26), random.Pick(petals));
        }
    }

    private static void Overlay(Ink ink, SeededRandom random)
    {
        SceneKit.Grass(ink, random, new SKRect(0, 1400, 1080, 1460), 260, [Green, Forest, Lime], 90);
        SceneKit.HangingBranch(ink, Forest, Green);
        SceneKit.Foliage(ink, random, 60, 1400, 110, Forest);
        SceneKit.Foliage(ink, random, 980, 1420, 90, Green);
        // Positions are fixed here; only the petal colour is random.
        foreach (var (x, y) in new[] { (40f, 1330f), (110f, 1360f), (960f, 1360f), (1030f, 1390f) })
        {
            SceneKit.Flower(ink, x, y, 20, random.Pick([Red, Pink, Yellow, White]));
        }
    }
}
