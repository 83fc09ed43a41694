/*
 * Paints one frame of an animated night street in the promotion design box, from the sky forward
 * to the lanterns. The caller supplies the phase of the loop and a variant; the variant selects
 * the sky and shifts the lantern colours. Movement comes from sines of a full turn times the phase
 * plus a fixed offset, so phase 0 and phase 1 give the same picture and the loop closes.
 */
using DorizoObjects.ArtGen.Drawing;
using SkiaSharp;

namespace DorizoObjects.ArtGen.Promotions;

/// <summary>A street of crooked houses at nightfall, with paper lanterns swinging on a string and twinkling stars.</summary>
internal static class LanternLaneArt
{
    private static readonly SKColor[] LanternColors = [Palette.Coral, Palette.Gold, Palette.Pink, Palette.Orange, Palette.Red];

    private static readonly (SKColor Top, SKColor Bottom)[] Skies =
    [
        (Palette.Navy, Palette.Purple),
        (Palette.Plum, Palette.Coral),
        (Palette.Forest, Palette.Teal),
    ];

    public static void Draw(Ink ink, float phase, int variant)
    {
        const float w = PromoFrame.DesignWidth;
        const float h = PromoFrame.DesignHeight;
        // The remainder lets variants beyond the last sky start over; a variant must not be
        // negative, as the index could be too.
        var sky = Skies[variant % Skies.Length];
        ink.Gradient(new SKRect(0, 0, w, h), sky.Top, sky.Bottom);
        // The fixed seed keeps the stars in place from frame to frame. Each star draws x, y and
        // its twinkle offset in that order, so an added or moved call changes the stars after it.
        var stars = new SeededRandom(0x1A77E4);
        for (var i = 0; i < 22; i++)
        {
            var x = stars.Range(10, w - 10);
            var y = stars.Range(8, 120);
            // Ranges from 0 to 1, so the star's size goes from 3 to 6 and its alpha from 90 to
            // 255, which still fits a byte.
            var twinkle = 0.5f + (0.5f * MathF.Sin(MathF.Tau * (phase + stars.Next())));
            ink.Flat(Shapes.Star(x, y, 3f + (3f * twinkle), 1.4f, 4), Palette.Yellow.WithAlpha((byte)(90 + (165 * twinkle))));
        }
        ink.Fill(Shapes.Circle(92, 62, 30), Palette.Lighten(Palette.Sand, 0.3f));
        House(ink, -10, 150, 150, Palette.Plum);
        House(ink, 130, 126, 130, Palette.DarkWood);
        House(ink, 350, 140, 140, Palette.Charcoal);
        House(ink, 500, 118, 160, Palette.Plum);
        // The street starts at y = 262 and comes after the houses to hide their feet at y = 270
        // and any lower windows beneath that line.
        ink.Fill(Shapes.Rect(-10, 262, w + 20, 40), Palette.Stone);
        ink.Line(Shapes.Svg($"M -10 96 Q {w / 2} 150 {w + 10} 96"), Palette.Deep, 3);
        for (var i = 0; i < LanternColors.Length; i++)
        {
            var x = 70 + (i * 125f);
            // A parabola, 96 at the picture's sides and 150 at its middle: x = 70 gives about 117,
            // x = 320 gives 150.
            var sag = 96 + (54 * (1 - MathF.Pow((x - (w / 2)) / (w / 2), 2)));
            var swing = 10f * MathF.Sin(MathF.Tau * (phase + (i * 0.2f)));
            // Each variant moves the colours on by two, so variant 1 starts with pink.
            Lantern(ink, x, sag, swing, LanternColors[(i + (2 * variant)) % LanternColors.Length], phase + (i * 0.37f));
        }
    }

    private static void House(Ink ink, float x, float top, float width, SKColor color)
    {
        ink.Fill(Shapes.Polygon(x, top + 40, x + (width / 2), top, x + width, top + 40, x + width, 270, x, 270), color);
        for (var row = 0; row < 2; row++)
        {
            for (var column = 0; column < 2; column++)
                ink.Fill(Shapes.Rect(x + 22 + (column * (width - 66)), top + 58 + (row * 62), 22, 28, 3), Palette.Yellow);
        }
    }

    private static void Lantern(Ink ink, float x, float y, float swingDegrees, SKColor color, float glowPhase)
    {
        ink.Canvas.Save();
        // Turns about the hanging point (x, y), so the body below swings like a pendulum. The
        // restore keeps the turn from adding to the next lantern's.
        ink.Canvas.RotateDegrees(swingDegrees, x, y);
        // Ranges from 0.5 to 1, which makes the halo's alpha 55 to 110.
        var glow = 0.75f + (0.25f * MathF.Sin(MathF.Tau * glowPhase));
        ink.Soft(Shapes.Circle(x, y + 34, 34), Palette.Yellow.WithAlpha((byte)(110 * glow)), 14);
        ink.Line(Shapes.Polyline(x, y, x, y + 12), Palette.Deep, 2);
        ink.Fill(Shapes.Ellipse(x, y + 34, 20, 24), color);
        ink.Fill(Shapes.Rect(x - 10, y + 8, 20, 6, 2), Palette.Brass);
        ink.Fill(Shapes.Rect(x - 10, y + 56, 20, 6, 2), Palette.Brass);
        ink.Gloss(x - 7, y + 26, 5, 7);
        ink.Canvas.Restore();
    }
}
