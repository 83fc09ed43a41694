/*
 * Supplies a body and a lid for each row of the Chests table, plus one glow. The two chest methods
 * take their colours from the row, so the kinds differ only in colour. Body and Lid share a width
 * of 320 and the same band positions, which have to change together for the halves to line up.
 */
using DorizoObjects.ArtGen.Drawing;
using SkiaSharp;
using static DorizoObjects.ArtGen.Drawing.Palette;
using static DorizoObjects.ArtGen.Drawing.Shapes;

namespace DorizoObjects.ArtGen.Interface;

/// <summary>
/// The reward popups' pictures: a body and a lid for each chest kind (the clips lift and turn the lid) and the light
/// behind an opened chest.
/// </summary>
internal static class UiRewards
{
    /// <summary>
    /// Kind becomes the end of the picture ids, and each row yields two pictures.
    /// </summary>
    private static readonly (string Kind, SKColor Wood, SKColor Band)[] Chests =
    [
        ("level", Wood, Gold),
        ("star", Navy, Yellow),
        ("event", Plum, Gold),
        ("daily", Forest, Brass),
    ];

    public static IEnumerable<UiArt> All()
    {
        foreach (var (kind, wood, band) in Chests)
        {
            // The callbacks run after the loop has moved on; each iteration has its own variables,
            // so each keeps its row's colours.
            yield return new("chest_body_" + kind, 320, 200, null, ink => Body(ink, wood, band));
            yield return new("chest_lid_" + kind, 320, 140, null, ink => Lid(ink, wood, band));
        }

        yield return new("chest_glow", 420, 420, null, Glow);
    }

    private static void Body(Ink ink, SKColor wood, SKColor band)
    {
        ink.Fill(Rect(16, 10, 288, 176, 18), wood);
        ink.Fill(Rect(10, 6, 300, 30, 10), band);
        foreach (var x in new[] { 62f, 236f })
            ink.Fill(Rect(x, 10, 22, 176, 4), band);
        ink.Fill(Rect(132, 20, 56, 70, 10), Brass);
        ink.Flat(Circle(160, 46, 9), Deep);
        ink.Flat(Rect(156, 50, 8, 22), Deep);
    }

    private static void Lid(Ink ink, SKColor wood, SKColor band)
    {
        ink.Fill(Svg("M16 132 Q16 14 160 14 Q304 14 304 132 Z"), Lighten(wood, 0.1f));
        ink.Fill(Rect(10, 112, 300, 24, 8), band);
        foreach (var x in new[] { 62f, 236f })
            ink.Fill(Rect(x, 40, 22, 92, 4), band);
        ink.Gloss(92, 46, 40, 14, 140);
    }

    private static void Glow(Ink ink)
    {
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.PI / 6f;
            // Rays start 30 degrees apart and are about 12.9 degrees wide, leaving gaps of about
            // 17.
            var b = a + (MathF.PI / 14f);
            // SVG path numbers need a decimal point, hence the invariant culture. The first ray is
            // M210 210 L410 210 L405 254.5 Z.
            ink.Flat(Svg(FormattableString.Invariant($"M210 210 L{210 + (200 * MathF.Cos(a)):0.#} {210 + (200 * MathF.Sin(a)):0.#} L{210 + (200 * MathF.Cos(b)):0.#} {210 + (200 * MathF.Sin(b)):0.#} Z")), Yellow.WithAlpha(110));
        }

        // Drawn last, to cover the point where the rays meet.
        ink.Soft(Circle(210, 210, 110), Yellow.WithAlpha(170), 40);
    }
}
