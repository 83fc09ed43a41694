/*
 * Draws one frame of a 7 by 3 board of hopping tiles and keeps nothing between calls. Draw paints
 * table, planks and tray first, then each tile as shadow, face, star and gloss, because later
 * shapes cover earlier ones. Phase drives the hop and repeats after 1, while variant picks the
 * table and shifts the colours.
 */
using DorizoObjects.ArtGen.Drawing;
using SkiaSharp;

namespace DorizoObjects.ArtGen.Promotions;

/// <summary>A tray of bright tiles on a table, a wave of little hops running through them; each card sets the tiles anew.</summary>
internal static class TidyTilesArt
{
    private const int Columns = 7;
    private const int Rows = 3;
    private static readonly SKColor[] TileColors = [Palette.Coral, Palette.Gold, Palette.Lime, Palette.Teal, Palette.Sky, Palette.Purple, Palette.Pink];

    private static readonly (SKColor Top, SKColor Bottom)[] Tables =
    [
        (Palette.Tan, Palette.Wood),
        (Palette.Steel, Palette.Stone),
        (Palette.Sand, Palette.Tan),
    ];

    public static void Draw(Ink ink, float phase, int variant)
    {
        const float w = PromoFrame.DesignWidth;
        const float h = PromoFrame.DesignHeight;
        // The variant must not be negative; the remainder wraps it over the tables, so 4 picks
        // index 1.
        var table = Tables[variant % Tables.Length];
        ink.Gradient(new SKRect(0, 0, w, h), table.Top, table.Bottom);
        for (var plank = 0; plank < 5; plank++)
            ink.Line(Shapes.Polyline(0, 58 * plank, w, (58 * plank) + 6), Palette.DarkWood.WithAlpha(90), 2);
        ink.Fill(Shapes.Rect(38, 24, w - 76, h - 48, 22), Palette.Cream);
        const float size = 68f;
        const float gap = 12f;
        var left = (w - ((Columns * size) + ((Columns - 1) * gap))) / 2f;
        var top = (h - ((Rows * size) + ((Rows - 1) * gap))) / 2f;
        for (var row = 0; row < Rows; row++)
        {
            for (var column = 0; column < Columns; column++)
            {
                // Column plus row delays the sine by tenths of a cycle, so the top left tile peaks
                // at phase 0.25 and one five steps away at 0.75. Max cuts off the negative half,
                // which keeps a tile at rest for half the cycle.
                var wave = MathF.Max(0f, MathF.Sin(MathF.Tau * (phase - ((column + row) / (float)(Columns + Rows)))));
                var lift = wave * 10f;
                var grow = 1f + (wave * 0.08f);
                var cx = left + (column * (size + gap)) + (size / 2f);
                var cy = top + (row * (size + gap)) + (size / 2f) - lift;
                var half = size * grow / 2f;
                var color = TileColors[((row * (3 + variant)) + column + variant) % TileColors.Length];
                // Adding lift cancels the hop already taken off cy, so the shadow stays on the
                // tray while the tile rises.
                ink.Soft(Shapes.Rect(cx - (size / 2f) + 3, cy - (size / 2f) + 8 + lift, size, size, 12), Palette.Deep.WithAlpha(50), 4);
                ink.Fill(Shapes.Rect(cx - half, cy - half, half * 2f, half * 2f, 12), color);
                ink.Fill(Shapes.Star(cx, cy, half * 0.42f, half * 0.2f, 5), Palette.Lighten(color, 0.55f), outline: false);
                ink.Gloss(cx - (half * 0.45f), cy - (half * 0.5f), half * 0.25f, half * 0.14f);
            }
        }
    }
}
