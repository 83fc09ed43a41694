/*
 * Paints one frame of marbles hopping across hills in the promotion design box, from the sky
 * through sun, clouds and hills to the marbles. The phase moves the clouds and marbles, while the
 * variant selects the sky and shifts the marble colours. Everything is computed from these two
 * inputs, so frames can be drawn in any order.
 */
using DorizoObjects.ArtGen.Drawing;
using SkiaSharp;

namespace DorizoObjects.ArtGen.Promotions;

/// <summary>Marbles rolling and hopping over green hills: by day, at sunset and under a stormy violet sky.</summary>
internal static class MarbleMeadowArt
{
    private static readonly SKColor[] MarbleColors = [Palette.Red, Palette.Blue, Palette.Gold, Palette.Purple, Palette.Teal];

    private static readonly (SKColor Top, SKColor Bottom, SKColor Sun, float SunY)[] Skies =
    [
        (Palette.Sky, Palette.Lighten(Palette.Sky, 0.6f), Palette.Yellow, 62f),
        (Palette.Coral, Palette.Gold, Palette.Orange, 120f),
        (Palette.Purple, Palette.Pink, Palette.Lighten(Palette.Sand, 0.4f), 70f),
    ];

    public static void Draw(Ink ink, float phase, int variant)
    {
        const float w = PromoFrame.DesignWidth;
        const float h = PromoFrame.DesignHeight;
        var sky = Skies[variant % Skies.Length];
        ink.Gradient(new SKRect(0, 0, w, h), sky.Top, sky.Bottom);
        ink.Soft(Shapes.Circle(520, sky.SunY, 52), Palette.Lighten(sky.Sun, 0.4f), 18);
        ink.Fill(Shapes.Circle(520, sky.SunY, 34), sky.Sun);
        // The clouds drift up to 8 units in opposite directions.
        Cloud(ink, 110 + (8 * MathF.Sin(MathF.Tau * phase)), 60);
        Cloud(ink, 330 - (8 * MathF.Sin(MathF.Tau * phase)), 38);
        ink.Fill(Shapes.Svg("M -20 300 L -20 190 Q 160 120 340 190 T 700 170 L 700 300 Z"), Palette.Leaf);
        ink.Fill(Shapes.Svg("M -20 300 L -20 236 Q 200 180 420 232 T 700 226 L 700 300 Z"), Palette.Green);
        for (var i = 0; i < MarbleColors.Length; i++)
        {
            // Wrapping over w + 60 and subtracting 30 keeps x from -30 to 670. A marble of radius
            // 22 is therefore fully outside the picture when it jumps from right to left. For i =
            // 4 at phase 0.5, 512 + 320 = 832 wraps to 132, so x is 102.
            var x = Wrap((i * w / MarbleColors.Length) + (phase * w), w + 60f) - 30f;
            // The absolute value turns two sine waves into four hops of up to 34 units. The cast
            // matters: integer division would give every marble offset 0.
            var hop = MathF.Abs(MathF.Sin(MathF.Tau * ((phase * 2f) + (i / (float)MarbleColors.Length)))) * 34f;
            var ground = 246f - (18f * MathF.Sin(MathF.Tau * x / w));
            // Subtracting the radius of 22 rests the marble's lower edge on the ground height when
            // hop is 0.
            Marble(ink, x, ground - 22f - hop, MarbleColors[(i + variant) % MarbleColors.Length]);
        }
    }

    private static void Marble(Ink ink, float x, float y, SKColor color)
    {
        ink.Soft(Shapes.Ellipse(x + 4, y + 24, 20, 6), Palette.Deep.WithAlpha(70), 4);
        ink.Fill(Shapes.Circle(x, y, 22), color);
        ink.Flat(Shapes.Svg($"M {x - 14} {y + 4} Q {x} {y - 10} {x + 14} {y + 6}"), Palette.Lighten(color, 0.5f).WithAlpha(120));
        ink.Gloss(x - 8, y - 9, 7, 5);
    }

    private static void Cloud(Ink ink, float x, float y)
    {
        // The union gives the cloud one silhouette without outlines inside it.
        ink.Fill(Shapes.Union(Shapes.Ellipse(x, y, 46, 18), Shapes.Circle(x - 14, y - 12, 18), Shapes.Circle(x + 14, y - 16, 22)), Palette.White);
    }

    /// <summary>
    /// The remainder keeps the sign of value, so range is added and the remainder taken again: -10
    /// over 700 gives 690. The range must be positive.
    /// </summary>
    private static float Wrap(float value, float range) => ((value % range) + range) % range;
}
