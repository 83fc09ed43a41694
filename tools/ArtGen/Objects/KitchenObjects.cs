/*
 * Supplies the food and kitchen entries of the object catalogue, each pairing an id and two
 * display names with a callback that paints the object. ObjectCatalog enumerates them when its
 * list is built, and nothing is painted then because only delegates are stored. ObjectRenderer
 * later runs each callback twice, first to measure the drawing and then to paint the final
 * picture, so a callback must draw the same thing on both runs. Callbacks work in design units
 * with y pointing down, and they rely on paint order: later shapes cover the joints of earlier
 * ones.
 */
using DorizoObjects.ArtGen.Drawing;
using static DorizoObjects.ArtGen.Drawing.Palette;
using static DorizoObjects.ArtGen.Drawing.Shapes;

namespace DorizoObjects.ArtGen.Objects;

/// <summary>Food and kitchen things.</summary>
internal static class KitchenObjects
{
    /// <summary>
    /// The order of the yields carries through to the manifest and the name lists. The id alone
    /// forms the file name and the name key: "cup" gives cup.png and object_cup although its
    /// English name is Mug. Two entries with one id would write to the same picture file, so ids
    /// must be unique across the whole catalogue.
    /// </summary>
    public static IEnumerable<ObjectArt> All()
    {
        yield return new("cup", "Mug", "Kupa", Cup);
        yield return new("teapot", "Teapot", "Demlik", Teapot);
        yield return new("bottle", "Bottle", "Şişe", Bottle);
        yield return new("apple", "Apple", "Elma", Apple);
        yield return new("pear", "Pear", "Armut", Pear);
        yield return new("carrot", "Carrot", "Havuç", Carrot);
        yield return new("pumpkin", "Pumpkin", "Balkabağı", Pumpkin);
        yield return new("ice_cream", "Ice Cream", "Dondurma", IceCream);
        yield return new("donut", "Donut", "Donut", Donut);
        yield return new("fish", "Fish", "Balık", Fish);
        yield return new("cheese", "Cheese", "Peynir", Cheese);
        yield return new("spoon", "Wooden Spoon", "Tahta Kaşık", Spoon);
    }

    private static void Cup(Ink ink)
    {
        // The handle comes first because both its ends, at x 184 and 180, lie inside the body,
        // which then covers them.
        ink.Stroke(Svg("M184 100 Q236 100 236 150 Q236 200 180 200"), Coral, 22);
        ink.Fill(Svg("M40 64 L196 64 L188 214 Q186 238 160 238 L76 238 Q50 238 48 214 Z"), Coral);
        ink.Fill(Ellipse(118, 66, 78, 16), DarkWood);
        ink.Flat(Svg("M44 120 L192 120 L190 150 L46 150 Z"), Cream);
        ink.Fill(Svg("M118 126 Q108 116 100 124 Q94 132 118 148 Q142 132 136 124 Q128 116 118 126 Z"), Red);
        ink.Gloss(72, 100, 12, 26, 140);
    }

    private static void Teapot(Ink ink)
    {
        ink.Fill(Svg("M184 150 Q222 140 236 92 Q240 84 248 90 Q238 150 196 184 Z"), Teal);
        ink.Stroke(Svg("M62 112 Q14 116 18 160 Q22 196 62 190"), Teal, 16);
        ink.Fill(Ellipse(128, 220, 56, 14), Darken(Teal, 0.25f));
        // The body spans x 42 to 214, so it hides the root of the spout and both ends of the
        // handle painted before it.
        ink.Fill(Ellipse(128, 154, 86, 68), Teal);
        ink.Fill(Ellipse(128, 92, 46, 14), Lighten(Teal, 0.2f));
        ink.Fill(Circle(128, 72, 13), Gold);
        foreach (var (x, y) in new[] { (100f, 150f), (150f, 136f), (136f, 184f) })
        {
            ink.Fill(Star(x, y, 14, 7, 5), Cream, outline: false);
            ink.Flat(Circle(x, y, 4), Gold);
        }

        ink.Gloss(88, 120, 22, 16, 140);
    }

    private static void Bottle(Ink ink)
    {
        // Neck and body overlap between y 84 and 94. Merging them into one path means the
        // translucent green is laid down once there; two separate fills would show a darker band.
        ink.Fill(Union(Rect(108, 24, 40, 70, 6), Svg("M108 84 Q72 104 72 144 L72 226 Q72 242 88 242 L168 242 Q184 242 184 226 L184 144 Q184 104 148 84 Z")), Green.WithAlpha(230));
        ink.Fill(Rect(110, 8, 36, 26, 6), Tan);
        ink.Fill(Rect(82, 152, 92, 56, 6), Cream);
        ink.Line(Polyline(96, 172, 160, 172), Red, 5);
        ink.Line(Polyline(96, 188, 146, 188), Stone, 4);
        ink.Gloss(94, 140, 8, 40, 170);
    }

    private static void Apple(Ink ink)
    {
        ink.Stroke(Svg("M128 84 Q124 56 140 34"), DarkWood, 9);
        ink.Fill(Svg("M136 60 Q168 26 208 42 Q182 78 136 60 Z"), Leaf);
        ink.Fill(Svg("M128 84 C90 58 32 74 34 142 C36 204 84 240 128 226 C172 240 220 204 222 142 C224 74 166 58 128 84 Z"), Red);
        ink.Gloss(82, 118, 16, 24, 170);
    }

    private static void Pear(Ink ink)
    {
        ink.Stroke(Svg("M128 58 Q124 36 134 16"), DarkWood, 8);
        ink.Fill(Svg("M140 36 Q168 12 196 26 Q172 54 140 36 Z"), Leaf);
        // The body starts at y 54, just above the foot of the stem at y 58, so the stem must be
        // painted earlier to look rooted.
        ink.Fill(Svg("M128 54 C150 54 160 80 164 104 C170 130 206 150 206 192 C206 230 170 246 128 246 C86 246 50 230 50 192 C50 150 86 130 92 104 C96 80 106 54 128 54 Z"), Lime);
        ink.Flat(Circle(150, 196, 4), Darken(Lime, 0.3f));
        ink.Flat(Circle(92, 210, 3), Darken(Lime, 0.3f));
        ink.Gloss(96, 160, 14, 28, 150);
    }

    private static void Carrot(Ink ink)
    {
        ink.Fill(Svg("M128 70 Q118 24 136 4 Q146 40 142 72 Z"), Green);
        ink.Fill(Svg("M136 74 Q164 28 206 22 Q190 60 150 86 Z"), Leaf);
        ink.Fill(Svg("M122 76 Q88 34 58 32 Q74 70 112 88 Z"), Leaf);
        ink.Fill(Svg("M70 84 Q128 56 190 84 Q200 96 192 118 L138 246 Q128 258 118 246 L64 118 Q56 96 70 84 Z"), Orange);
        // Each tuple is a start point and a length. The first one, (84, 120, 30), gives a mark
        // from (84, 120) to (114, 124), so all marks share the same 4 unit drop.
        foreach (var (x, y, l) in new[] { (84f, 120f, 30f), (150f, 150f, 26f), (104f, 186f, 20f), (140f, 214f, 12f) })
        {
            ink.Line(Polyline(x, y, x + l, y + 4), Darken(Orange, 0.3f), 4);
        }

        ink.Gloss(96, 110, 10, 24, 130);
    }

    private static void Pumpkin(Ink ink)
    {
        ink.Fill(Ellipse(72, 150, 58, 82), Orange);
        ink.Fill(Ellipse(184, 150, 58, 82), Orange);
        // The side lobes sit 56 units either side of x 128 and meet in the middle. This wider lobe
        // goes on last to hide that seam.
        ink.Fill(Ellipse(128, 150, 64, 88), Lighten(Orange, 0.08f));
        ink.Fill(Svg("M118 66 Q116 40 124 24 L142 28 Q136 46 140 66 Z"), Green);
        ink.Stroke(Svg("M142 40 Q170 26 178 48"), Leaf, 6);
        ink.Gloss(110, 110, 12, 30, 130);
    }

    private static void IceCream(Ink ink)
    {
        ink.Fill(Svg("M70 130 L186 130 L134 246 Q128 254 122 246 Z"), Tan);
        // Draws the waffle grid as mirrored pairs around x 128. For i = 3 the lines run from (156,
        // 134) to (124, 176) and from (100, 134) to (132, 176).
        foreach (var i in new[] { 0f, 1f, 2f, 3f })
        {
            ink.Line(Polyline(78 + i * 26, 134, 136 - i * 4, 230 - i * 18), Darken(Tan, 0.3f), 3);
            ink.Line(Polyline(178 - i * 26, 134, 120 + i * 4, 230 - i * 18), Darken(Tan, 0.3f), 3);
        }

        // Painted after the cone so that its sagging lower edge hides the cone's top and the upper
        // ends of the waffle lines.
        ink.Fill(Svg("M62 132 Q52 92 86 82 Q96 44 128 44 Q160 44 170 82 Q204 92 194 132 Q128 150 62 132 Z"), Pink);
        ink.Fill(Svg("M90 84 Q98 58 128 56 Q158 58 166 84 Q128 74 90 84 Z"), Cream, outline: false);
        ink.Stroke(Svg("M134 26 Q140 10 156 8"), Green, 4);
        ink.Fill(Circle(130, 34, 15), Red);
        ink.Gloss(124, 28, 5, 5, 200);
        ink.Gloss(88, 106, 16, 10, 130);
    }

    private static void Donut(Ink ink)
    {
        using var dough = Circle(128, 128, 112);
        using var hole = Circle(128, 128, 34);
        ink.Fill(Subtract(dough, hole), Tan);
        using var icing = Svg("M128 28 Q170 26 196 52 Q214 66 226 100 Q236 134 220 152 Q204 164 210 186 Q190 210 160 212 Q140 230 112 214 Q80 226 64 200 Q34 186 40 150 Q22 120 40 90 Q56 50 90 40 Q108 26 128 28 Z");
        // The icing hole has radius 40 against 34 for the dough, which leaves a 6 unit ring of
        // bare dough around the middle.
        using var icingHole = Circle(128, 128, 40);
        ink.Fill(Subtract(icing, icingHole), Pink);
        // Created inside the method from a fixed seed, so the measuring run and the final run
        // start the same sequence. The order of the Range calls below is part of the picture:
        // swapping them moves every sprinkle.
        var random = new SeededRandom(7);
        var colours = new[] { Yellow, Sky, White, Leaf, Purple };
        for (var i = 0; i < 22; i++)
        {
            var a = random.Range(0, MathF.Tau);
            // A sprinkle reaches 6 units either way from its centre, so with this range it stays
            // between 46 and 90 units from the middle and clear of the icing hole.
            var r = random.Range(52, 84);
            float x = 128 + r * MathF.Cos(a), y = 128 + r * MathF.Sin(a);
            // Half a turn is enough here, because a line turned by a further half turn looks the
            // same.
            var t = random.Range(0, MathF.PI);
            ink.Line(Polyline(x - 6 * MathF.Cos(t), y - 6 * MathF.Sin(t), x + 6 * MathF.Cos(t), y + 6 * MathF.Sin(t)), colours[i % colours.Length], 5);
        }

        ink.Gloss(84, 72, 24, 12, 150);
    }

    private static void Fish(Ink ink)
    {
        ink.Fill(Svg("M178 112 L238 62 Q224 128 238 194 L178 146 Z"), Orange);
        ink.Fill(Svg("M96 80 Q120 40 160 60 L146 88 Z"), Orange);
        // The body follows the tail and the top fin so that it covers their roots.
        ink.Fill(Svg("M22 130 Q86 50 186 116 Q192 128 186 140 Q86 206 22 130 Z"), Gold);
        ink.Line(Svg("M96 84 Q112 128 96 172"), Orange, 6);
        ink.Line(Svg("M126 92 Q140 128 126 166"), Orange, 6);
        ink.Fill(Circle(62, 118, 12), White);
        ink.Flat(Circle(59, 118, 6), Deep);
        ink.Line(Svg("M26 134 Q34 140 44 138"), Outline(Gold), 4);
        ink.Gloss(80, 100, 20, 10, 130);
    }

    private static void Cheese(Ink ink)
    {
        ink.Fill(Svg("M16 132 L196 52 L240 112 L240 196 L16 220 Z"), Yellow);
        ink.Fill(Svg("M16 132 L196 52 L240 112 L16 142 Z"), Lighten(Yellow, 0.3f));
        foreach (var (x, y, r) in new[] { (70f, 180f, 16f), (140f, 168f, 20f), (206f, 150f, 12f), (108f, 206f, 8f) })
        {
            ink.Fill(Circle(x, y, r), Darken(Gold, 0.08f), outline: false);
            // The inner circle is smaller and shifted up and left, leaving a lighter crescent at
            // the lower right. For the hole (140, 168, 20) it is centred on (136, 164) with radius
            // 15.
            ink.Flat(Circle(x - r * 0.2f, y - r * 0.2f, r * 0.75f), Darken(Gold, 0.25f));
        }
    }

    private static void Spoon(Ink ink)
    {
        ink.Stroke(Polyline(110, 110, 232, 232), Wood, 22);
        ink.Canvas.Save();
        // Turning the upright ellipse about its own centre lays its long axis along the diagonal
        // of the handle. The handle starts at (110, 110), about 51 units from that centre, so the
        // 68 unit half length covers its end.
        ink.Canvas.RotateDegrees(-45, 74, 74);
        ink.Fill(Ellipse(74, 74, 48, 68), Wood);
        ink.Fill(Ellipse(74, 70, 34, 50), Darken(Wood, 0.12f), outline: false);
        // Undoes only the turn made here. The canvas also carries the renderer's scale and shift,
        // so Save and Restore must stay paired, and the gloss that follows uses unturned
        // coordinates.
        ink.Canvas.Restore();
        ink.Gloss(58, 58, 16, 16, 120);
    }
}
