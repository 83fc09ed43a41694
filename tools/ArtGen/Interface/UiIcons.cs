/*
 * Supplies the fixed-size icons, the hint ring and the two result stamps as UiArt records without
 * slice borders. All only pairs ids and sizes with callbacks; UiWriter later runs each one on its
 * own canvas. Every picture is built from back to front, so the order of the calls decides what
 * covers what. Disc and Stamp hold the parts that several pictures share.
 */
using DorizoObjects.ArtGen.Drawing;
using SkiaSharp;
using static DorizoObjects.ArtGen.Drawing.Palette;
using static DorizoObjects.ArtGen.Drawing.Shapes;

namespace DorizoObjects.ArtGen.Interface;

/// <summary>Fixed-size icons and stamps: coin, stars, boosters, the hint ring, chest, clock, success and fail.</summary>
internal static class UiIcons
{
    /// <summary>
    /// The drawings use literal coordinates laid out around x = 96, half of this size, so changing
    /// it resizes the canvas but not the artwork.
    /// </summary>
    private const int Icon = 192;

    public static IEnumerable<UiArt> All()
    {
        yield return new("icon_coin", Icon, Icon, null, Coin);
        yield return new("icon_star", Icon, Icon, null, StarFilled);
        yield return new("icon_star_empty", Icon, Icon, null, StarEmpty);
        yield return new("icon_hint", Icon, Icon, null, Hint);
        yield return new("hint_ring", 256, 256, null, HintRing);
        yield return new("icon_skip", Icon, Icon, null, Skip);
        yield return new("icon_time_freeze", Icon, Icon, null, TimeFreeze);
        yield return new("icon_chest", Icon, Icon, null, Chest);
        yield return new("icon_clock", Icon, Icon, null, Stopwatch);
        yield return new("stamp_success", 360, 360, null, ink => Stamp(ink, Green, success: true));
        yield return new("stamp_fail", 360, 360, null, ink => Stamp(ink, Red, success: false));
    }

    private static void Coin(Ink ink)
    {
        // The darker disc sits 8 pixels lower than the face drawn over it, so its lower edge shows
        // as the coin's thickness.
        ink.Fill(Circle(98, 102, 84), Darken(Gold, 0.25f));
        ink.Fill(Circle(96, 94, 84), Gold);
        ink.Fill(Circle(96, 94, 62), Yellow, outline: false);
        ink.Line(Circle(96, 94, 62), Darken(Gold, 0.3f), 4);
        ink.Fill(Svg("M96 50 Q102 88 138 94 Q102 100 96 138 Q90 100 54 94 Q90 88 96 50 Z"), Lighten(Gold, 0.35f));
        ink.Gloss(66, 56, 22, 14, 200);
    }

    private static void StarFilled(Ink ink)
    {
        ink.Fill(SoftStar(96, 104, 88, 42, 5, 12), Gold);
        ink.Fill(SoftStar(96, 104, 56, 27, 5, 8), Yellow, outline: false);
        ink.Gloss(74, 74, 18, 12, 200);
    }

    private static void StarEmpty(Ink ink)
    {
        // Uses the same star measures as StarFilled, so an empty and a filled star cover the same
        // shape when one replaces the other.
        ink.Fill(SoftStar(96, 104, 88, 42, 5, 12), Darken(Stone, 0.35f));
        ink.Soft(SoftStar(96, 110, 60, 28, 5, 8), Deep.WithAlpha(90), 6);
    }

    /// <summary>
    /// Background for the hint, skip and freeze icons; it has to be drawn first, as it would cover
    /// the symbol. The back disc ends at y = 186 and the face at 178, which leaves an 8-pixel rim.
    /// </summary>
    private static void Disc(Ink ink, SKColor colour)
    {
        ink.Fill(Circle(96, 100, 86), Darken(colour, 0.3f));
        ink.Fill(Circle(96, 94, 84), colour);
        ink.Gloss(70, 54, 34, 18, 120);
    }

    private static void Hint(Ink ink)
    {
        Disc(ink, Purple);
        // The handle starts about 41 pixels from the lens centre, within its radius of 42, so the
        // lens drawn next hides the joint.
        ink.Stroke(Polyline(112, 112, 150, 150), DarkWood, 20);
        ink.Fill(Circle(84, 82, 42), Lighten(Sky, 0.5f).WithAlpha(230), outline: false);
        ink.Stroke(Circle(84, 82, 42), Gold, 12);
        ink.Fill(Svg("M150 24 Q154 44 172 48 Q154 52 150 72 Q146 52 128 48 Q146 44 150 24 Z"), Yellow);
        ink.Gloss(70, 66, 14, 9, 220);
    }

    // Drawn around the hinted object, so its middle stays clear.
    private static void HintRing(Ink ink)
    {
        // Three strokes on one circle, from wide to narrow, make a glow, a band and a bright core.
        // The widest covers radii 84 to 124, which just fits the 128 pixels from the centre to the
        // canvas edge.
        ink.Stroke(Circle(128, 128, 104), Yellow.WithAlpha(90), 40, outline: false);
        ink.Stroke(Circle(128, 128, 104), Gold, 12);
        ink.Stroke(Circle(128, 128, 104), Lighten(Yellow, 0.4f), 4, outline: false);
    }

    private static void Skip(Ink ink)
    {
        Disc(ink, Blue);
        ink.Fill(Svg("M44 58 L96 94 L44 130 Z"), White);
        ink.Fill(Svg("M92 58 L144 94 L92 130 Z"), White);
        ink.Fill(Rect(144, 58, 14, 72, 4), White);
    }

    private static void TimeFreeze(Ink ink)
    {
        Disc(ink, Sky);
        for (var i = 0; i < 6; i++)
        {
            // Six arms, 60 degrees apart, each 62 pixels long from the disc's centre.
            var a = i * MathF.PI / 3;
            float ex = 96 + MathF.Cos(a) * 62, ey = 94 + MathF.Sin(a) * 62;
            ink.Stroke(Polyline(96, 94, ex, ey), White, 12);
            float mx = 96 + MathF.Cos(a) * 40, my = 94 + MathF.Sin(a) * 40;
            var side = a + MathF.PI / 2;
            // Each arm's two twigs start 40 pixels out and end 6 pixels short of the tip and 16 to
            // either side. For i = 0 the tip is (158, 94), and the twigs run from (136, 94) to
            // (152, 110) and (152, 78).
            ink.Stroke(Polyline(mx, my, ex - MathF.Cos(a) * 6 + MathF.Cos(side) * 16, ey - MathF.Sin(a) * 6 + MathF.Sin(side) * 16), White, 8);
            ink.Stroke(Polyline(mx, my, ex - MathF.Cos(a) * 6 - MathF.Cos(side) * 16, ey - MathF.Sin(a) * 6 - MathF.Sin(side) * 16), White, 8);
        }

        ink.Fill(Circle(96, 94, 14), Lighten(Sky, 0.6f));
    }

    private static void Chest(Ink ink)
    {
        ink.Fill(Rect(18, 86, 156, 90, 10), Wood);
        ink.Fill(Svg("M18 92 Q18 30 96 30 Q174 30 174 92 Z"), Lighten(Wood, 0.1f));
        // Covers the seam where the lid, ending at y = 92, overlaps the body, which starts at 86.
        ink.Fill(Rect(14, 84, 164, 18, 6), Gold);
        foreach (var x in new[] { 40f, 140f })
        {
            ink.Fill(Rect(x, 34, 14, 142, 3), Gold);
        }

        ink.Fill(Rect(80, 90, 32, 42, 6), Brass);
        ink.Flat(Circle(96, 106, 5), Deep);
        ink.Flat(Rect(94, 108, 4, 12), Deep);
        ink.Gloss(60, 50, 24, 10, 130);
    }

    private static void Stopwatch(Ink ink)
    {
        ink.Fill(Rect(82, 8, 28, 24, 6), Red);
        ink.Stroke(Polyline(150, 42, 162, 30), Stone, 12);
        ink.Fill(Circle(96, 108, 78), Red);
        ink.Fill(Circle(96, 108, 60), Cream);
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.PI / 6;
            // Ticks run from radius 48 to 56, inside the cream face of radius 60. Every third one
            // is 6 wide instead of 3: i = 0, 3, 6 and 9 fall at three, six, nine and twelve
            // o'clock.
            ink.Line(Polyline(96 + MathF.Cos(a) * 48, 108 + MathF.Sin(a) * 48, 96 + MathF.Cos(a) * 56, 108 + MathF.Sin(a) * 56), Deep, i % 3 == 0 ? 6 : 3);
        }

        ink.Line(Polyline(96, 108, 96, 64), Deep, 7);
        ink.Line(Polyline(96, 108, 124, 120), Deep, 6);
        // The hub goes over the hands to hide where they meet.
        ink.Fill(Circle(96, 108, 8), Red);
        ink.Gloss(68, 76, 18, 12, 160);
    }

    private static void Stamp(Ink ink, SKColor colour, bool success)
    {
        ink.Canvas.Save();
        // Tilts everything up to Restore by 12 degrees counterclockwise about the centre of the
        // 360-pixel canvas, including the shadow's offset.
        ink.Canvas.RotateDegrees(-12, 180, 180);
        ink.Soft(Circle(184, 190, 150), Deep.WithAlpha(80), 10);
        ink.Fill(Circle(180, 180, 150), colour);
        ink.Fill(Circle(180, 180, 120), Lighten(colour, 0.2f), outline: false);
        ink.Line(Circle(180, 180, 132), Cream, 6);
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.Tau / 12;
            // Stars sit on radius 141, midway between the cream line at 132 and the disc's edge at
            // 150; the first lands at (321, 180).
            ink.Fill(Star(180 + MathF.Cos(a) * 141, 180 + MathF.Sin(a) * 141, 7, 3, 5), Cream, outline: false);
        }

        if (success)
        {
            ink.Stroke(Svg("M110 186 L160 236 L254 128"), White, 40);
        }
        else
        {
            ink.Stroke(Svg("M120 120 L240 240 M240 120 L120 240"), White, 40);
        }

        ink.Canvas.Restore();
        // Drawn after Restore, so the highlight keeps its upright position while the stamp is
        // tilted.
        ink.Gloss(120, 90, 50, 24, 110);
    }
}
