/*
 * Supplies the home menu's icons and the placeholder card as UiArt records that do not stretch.
 * All names the pictures and their sizes, and UiWriter runs the callbacks later, each on a canvas
 * of its own. Shapes are layered from back to front at fixed pixel positions, so both the order
 * and the sizes matter.
 */
using DorizoObjects.ArtGen.Drawing;
using SkiaSharp;
using static DorizoObjects.ArtGen.Drawing.Palette;
using static DorizoObjects.ArtGen.Drawing.Shapes;

namespace DorizoObjects.ArtGen.Interface;

/// <summary>The home menu's pictures: the lock of a locked level card, the picture of a level not yet known, and the tab and settings icons.</summary>
internal static class UiMenu
{
    private const int Icon = 192;

    public static IEnumerable<UiArt> All()
    {
        yield return new("icon_lock", Icon, Icon, null, Lock);
        yield return new("icon_settings", Icon, Icon, null, Gear);
        yield return new("icon_home", Icon, Icon, null, House);
        yield return new("icon_levels", Icon, Icon, null, LevelGrid);
        yield return new("card_unknown", 380, 250, null, UnknownCard);
    }

    private static void Lock(Ink ink)
    {
        // The shackle is stroked twice on one path: the 12-pixel light line leaves 5 pixels of the
        // darker 22-pixel one on each side. The body comes later and hides the open ends at y =
        // 92.
        ink.Stroke(Svg("M58 92 L58 64 Q58 24 96 24 Q134 24 134 64 L134 92"), Darken(Steel, 0.25f), 22);
        ink.Stroke(Svg("M58 92 L58 64 Q58 24 96 24 Q134 24 134 64 L134 92"), Steel, 12, outline: false);
        ink.Fill(Rect(34, 86, 124, 92, 20), Darken(Brass, 0.2f));
        ink.Fill(Rect(34, 80, 124, 90, 20), Gold);
        ink.Fill(Circle(96, 116, 14), Darken(DarkWood, 0.2f), outline: false);
        ink.Fill(Rect(90, 120, 12, 30, 5), Darken(DarkWood, 0.2f), outline: false);
        ink.Gloss(62, 96, 22, 10, 170);
    }

    private static void Gear(Ink ink)
    {
        // The turn of 22.5 degrees is half the 45-degree step between eight teeth.
        var teeth = Star(96, 96, 84, 66, 8, -90 + 22.5f);
        // The circle of radius 68 fills the valleys of the star, which go down to 66, and gives
        // the teeth a round base; the hole is cut last, so the union cannot fill it again.
        var body = Subtract(Union(teeth, Circle(96, 96, 68)), Circle(96, 96, 28));
        ink.Fill(Transformed(body, SKMatrix.CreateTranslation(0, 6)), Darken(Steel, 0.45f));
        ink.Fill(body, Steel);
        ink.Line(Circle(96, 96, 46), Darken(Steel, 0.3f), 6);
        ink.Gloss(66, 56, 22, 12, 150);
    }

    private static void House(Ink ink)
    {
        ink.Fill(Rect(126, 40, 20, 38, 4), Darken(Red, 0.2f));
        ink.Fill(Rect(42, 86, 108, 84, 10), Cream);
        // The roof follows the chimney and the walls because it hides the chimney's foot and the
        // top of the walls.
        ink.Fill(Svg("M20 96 L96 26 L172 96 L152 108 L96 56 L40 108 Z"), Red);
        ink.Fill(Rect(80, 118, 34, 52, 8), Wood);
        ink.Gloss(70, 62, 18, 8, 150);
    }

    private static void LevelGrid(Ink ink)
    {
        for (var row = 0; row < 3; row++)
        {
            var y = 26 + (row * 50);
            // Rows start at y = 26, 76 and 126. The last is greyed throughout, while the first two
            // show one gold star and one grey.
            ink.Fill(Rect(24, y, 144, 40, 10), row == 2 ? Stone : Sky);
            ink.Fill(Rect(32, y + 8, 38, 24, 5), row == 2 ? Darken(Stone, 0.3f) : Leaf, outline: false);
            ink.Flat(SoftStar(106, y + 20, 13, 6, 5, 2), row == 2 ? Darken(Stone, 0.3f) : Gold);
            ink.Flat(SoftStar(140, y + 20, 13, 6, 5, 2), Darken(Stone, 0.3f));
        }
    }

    // Stands in for the picture of a level whose block is not reached yet.
    private static void UnknownCard(Ink ink)
    {
        ink.Fill(Rect(0, 0, 380, 250, 0), Navy, outline: false);
        // Stripes rise 250 pixels over a run of 250, so they start that far left of the card; the
        // first reaches the top edge at x = 0 and leaves no bare corner.
        for (var x = -250; x < 380; x += 44)
            ink.Stroke(Polyline(x, 250, x + 250, 0), Lighten(Navy, 0.12f), 16, outline: false);
        ink.Soft(Circle(190, 125, 92), Deep.WithAlpha(110), 12);
        ink.Fill(Circle(190, 125, 84), Purple);
        ink.Stroke(Svg("M160 100 Q160 68 190 68 Q222 68 222 98 Q222 118 200 128 Q190 134 190 150"), White, 20);
        ink.Fill(Circle(190, 180, 12), White);
        ink.Gloss(160, 84, 22, 12, 150);
    }
}
