/*
 * Paints a night camp in two passes that SceneArt receives as delegates. Background goes from sky,
 * stars and moon through mountains, lake and distant pines to the ground, then sets tent, logs,
 * fire and backpack on it and ends with fireflies. Each layer covers the lower edge of the one
 * behind it, so the order matters. Pine is shared: small trees for the far shore and one large
 * tree in Overlay, sized by a single scale.
 */
using DorizoObjects.ArtGen.Drawing;
using SkiaSharp;
using static DorizoObjects.ArtGen.Drawing.Palette;
using static DorizoObjects.ArtGen.Drawing.Shapes;

namespace DorizoObjects.ArtGen.Scenes;

/// <summary>A campsite at night: moon and mountains over a lake, pines, a tent, a campfire with its glow, logs and a backpack.</summary>
internal static class CampsiteScene
{
    public static SceneArt Art { get; } = new("campsite", Background, Overlay);

    private static void Background(Ink ink, SeededRandom random)
    {
        ink.Gradient(new SKRect(0, 0, 1080, 760), Darken(Navy, 0.45f), Mix(Navy, Purple, 0.5f));
        for (var i = 0; i < 90; i++)
        {
            // The brightness is drawn from 120 to 255, so the cast to byte loses nothing. Stars
            // come before moon and mountains, which cover those that fall behind them.
            ink.Fill(Circle(random.Range(0, 1080), random.Range(0, 600), random.Range(1.5f, 3.5f)), White.WithAlpha((byte)random.Int(120, 255)), outline: false);
        }

        ink.Soft(Circle(820, 180, 110), Lighten(Gold, 0.5f).WithAlpha(90), 30);
        ink.Fill(Circle(820, 180, 70), Lighten(Gold, 0.6f));
        ink.Flat(Circle(800, 160, 12), Lighten(Gold, 0.35f));
        ink.Flat(Circle(845, 205, 8), Lighten(Gold, 0.35f));
        ink.Fill(Svg("M-20 640 L180 380 L320 540 L520 300 L760 600 L900 460 L1100 640 Z"), Mix(Navy, Stone, 0.35f));
        // The tip is the same point as the middle peak of the mountains, (520, 300), and must move
        // with it.
        ink.Flat(Svg("M520 300 L580 380 L540 370 L520 400 L490 360 L460 380 Z"), Lighten(Sky, 0.6f));
        ink.Gradient(new SKRect(0, 640, 1080, 820), Mix(Navy, Teal, 0.4f), Darken(Navy, 0.2f));
        ink.Soft(Ellipse(820, 700, 60, 14), Lighten(Gold, 0.5f).WithAlpha(120), 8);
        for (var i = 0; i < 7; i++)
        {
            // Seven trees stand 170 apart with a shift of up to 20. Their trunks end just below
            // 820, where the ground painted next hides them.
            Pine(ink, 40 + i * 170 + random.Range(-20, 20), 820, random.Range(0.7f, 1.0f), Darken(Forest, 0.45f));
        }

        ink.Gradient(Svg("M-20 800 Q400 760 700 800 Q900 830 1100 790 L1100 1460 L-20 1460 Z"), Darken(Green, 0.35f), Darken(Forest, 0.5f));
        SceneKit.Grass(ink, random, new SKRect(0, 840, 1080, 1440), 300, [Darken(Green, 0.3f), Darken(Leaf, 0.35f), Forest], 26);
        // The glow lies over ground and grass but under tent, logs and backpack, so it tints only
        // what is already there.
        ink.Soft(Circle(560, 1120, 420), Orange.WithAlpha(70), 60);
        Tent(ink);
        Logs(ink);
        Campfire(ink, 560, 1160);
        Backpack(ink);
        for (var i = 0; i < 12; i++)
        {
            // The position is kept because halo and bright core must share the same centre.
            var x = random.Range(40, 1040);
            var y = random.Range(760, 1200);
            ink.Soft(Circle(x, y, 10), Lime.WithAlpha(150), 6);
            ink.Flat(Circle(x, y, 3), Lighten(Lime, 0.6f));
        }
    }

    private static void Pine(Ink ink, float x, float ground, float scale, SKColor colour)
    {
        ink.Fill(Rect(x - 12 * scale, ground - 40 * scale, 24 * scale, 50 * scale, 3), Darken(DarkWood, 0.3f));
        for (var k = 0; k < 3; k++)
        {
            // Tiers get narrower by 26 per side, giving half widths of 110, 84 and 58 at scale 1.
            // Each is 140 high but starts only 80 above the last, so they overlap by 60 and the
            // tree is 330 high.
            var w = (110 - k * 26) * scale;
            ink.Fill(Polygon(x - w, ground - (30 + k * 80) * scale, x, ground - (170 + k * 80) * scale, x + w, ground - (30 + k * 80) * scale), colour);
        }
    }

    private static void Tent(Ink ink)
    {
        ink.Fill(Polygon(620, 1020, 820, 760, 1020, 1020), Orange);
        // The side panel shares the edge from (820, 760) to (1020, 1020) with the front, so both
        // must change together.
        ink.Fill(Polygon(820, 760, 1020, 1020, 1080, 980, 900, 740), Darken(Orange, 0.2f));
        ink.Fill(Polygon(740, 1020, 820, 860, 900, 1020), Darken(Orange, 0.55f));
        ink.Line(Polyline(820, 760, 820, 1020), Darken(Orange, 0.3f), 4);
        ink.Stroke(Polyline(620, 1020, 580, 1050), Stone, 4, outline: false);
        ink.Stroke(Polyline(1020, 1020, 1060, 1050), Stone, 4, outline: false);
    }

    private static void Logs(Ink ink)
    {
        ink.Fill(Rect(220, 1210, 240, 60, 30), Wood);
        // The cut face sits on the end of the log, at 220 + 240 = 460; the second log shows its
        // left end instead.
        ink.Fill(Ellipse(460, 1240, 22, 30), Tan);
        ink.Fill(Rect(660, 1260, 260, 60, 30), Wood);
        ink.Fill(Ellipse(660, 1290, 22, 30), Tan);
    }

    private static void Campfire(Ink ink, float x, float y)
    {
        foreach (var a in new[] { -20f, 20f })
        {
            // Save and Restore make both turns start from the upright canvas. Without them the
            // second turn would add to the first, -20 + 20 = 0, and that log would lie flat.
            ink.Canvas.Save();
            ink.Canvas.RotateDegrees(a, x, y);
            ink.Fill(Rect(x - 90, y - 14, 180, 28, 12), DarkWood);
            ink.Canvas.Restore();
        }

        for (var i = 0; i < 8; i++)
        {
            // Eight stones stand 45 degrees apart on a ring flattened to 110 by 30, as if seen at
            // an angle. For i = 2 the stone is at (x, y + 50); the flames come later and cover the
            // rear ones.
            var a = i * MathF.Tau / 8;
            ink.Fill(Ellipse(x + MathF.Cos(a) * 110, y + 20 + MathF.Sin(a) * 30, 26, 16), Stone);
        }

        ink.Soft(Circle(x, y - 60, 90), Yellow.WithAlpha(110), 30);
        ink.Fill(Svg($"M{x - 60} {y} Q{x - 80} {y - 80} {x - 20} {y - 150} Q{x - 20} {y - 90} {x} {y - 80} Q{x + 10} {y - 170} {x + 50} {y - 200} Q{x + 40} {y - 120} {x + 70} {y - 80} Q{x + 80} {y - 20} {x + 60} {y} Z"), Orange);
        ink.Fill(Svg($"M{x - 30} {y} Q{x - 40} {y - 50} {x} {y - 100} Q{x + 10} {y - 60} {x + 30} {y - 50} Q{x + 40} {y - 20} {x + 30} {y} Z"), Yellow, outline: false);
    }

    private static void Backpack(Ink ink)
    {
        ink.Fill(Rect(860, 1080, 150, 190, 40), Green);
        ink.Fill(Rect(880, 1160, 110, 80, 20), Darken(Green, 0.15f));
        ink.Fill(Rect(870, 1060, 130, 50, 24), Lighten(Green, 0.1f));
        ink.Stroke(Svg("M900 1080 Q935 1030 970 1080"), Charcoal, 8);
        ink.Fill(Rect(920, 1190, 30, 16, 4), Brass);
    }

    private static void Overlay(Ink ink, SeededRandom random)
    {
        // At scale 2.2 the tree is 726 high, so its tip is at y = 774, and with x = 40 part of it
        // lies beyond the left edge.
        Pine(ink, 40, 1500, 2.2f, Darken(Forest, 0.6f));
        SceneKit.Rock(ink, random, 980, 1450, 150, 90, Mix(Stone, Navy, 0.5f));
        SceneKit.Grass(ink, random, new SKRect(300, 1410, 860, 1450), 140, [Darken(Green, 0.4f), Darken(Forest, 0.4f)], 70);
    }
}
