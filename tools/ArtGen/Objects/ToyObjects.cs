/*
 * Supplies the drawings of toys, instruments and treasures as a sequence of entries, each pairing
 * an id and two display names with the method that paints the picture. A painting method receives
 * an Ink and issues shapes from back to front, so the order of calls decides what hides what.
 * Coordinates are written for a square of about 256 units centred on 128, 128, with y growing
 * downwards. The methods keep no state of their own. The one that clips the shared canvas also
 * restores it before its last shapes.
 */
using DorizoObjects.ArtGen.Drawing;
using SkiaSharp;
using static DorizoObjects.ArtGen.Drawing.Palette;
using static DorizoObjects.ArtGen.Drawing.Shapes;

namespace DorizoObjects.ArtGen.Objects;

/// <summary>Toys, music and treasures.</summary>
internal static class ToyObjects
{
    /// <summary>
    /// An iterator: entries are created one at a time while the caller enumerates, in the order
    /// written here. The drawing method is passed as a delegate, so adding a picture takes both a
    /// method and a line here.
    /// </summary>
    public static IEnumerable<ObjectArt> All()
    {
        yield return new("kite", "Kite", "Uçurtma", Kite);
        yield return new("guitar", "Guitar", "Gitar", Guitar);
        yield return new("crown", "Crown", "Taç", Crown);
        yield return new("balloon", "Balloon", "Balon", Balloon);
        yield return new("trophy", "Trophy", "Ödül Kupası", Trophy);
        yield return new("rubber_duck", "Rubber Duck", "Lastik Ördek", RubberDuck);
        yield return new("dice", "Dice", "Zar", Dice);
        yield return new("sailboat", "Sailboat", "Yelkenli", Sailboat);
        yield return new("gift", "Gift Box", "Hediye Kutusu", Gift);
        yield return new("drum", "Drum", "Davul", Drum);
        yield return new("teddy", "Teddy Bear", "Oyuncak Ayı", Teddy);
        yield return new("ball", "Beach Ball", "Plaj Topu", Ball);
    }

    private static void Kite(Ink ink)
    {
        // The tail goes first so that the diamond, whose lowest corner is at y = 204, covers its
        // upper end at y = 200.
        ink.Line(Svg("M128 200 Q96 216 124 230 Q156 244 136 262"), Deep, 4);
        // A bow is two triangles whose points meet at (x, y), with a small circle as the knot over
        // the joint.
        foreach (var (x, y, c) in new[] { (112f, 214f, Blue), (140f, 240f, Green) })
        {
            ink.Fill(Polygon(x - 20, y - 12, x, y, x - 20, y + 12), c);
            ink.Fill(Polygon(x + 20, y - 12, x, y, x + 20, y + 12), c);
            ink.Fill(Circle(x, y, 5), c);
        }

        ink.Fill(Polygon(128, 8, 214, 92, 128, 204, 42, 92), Red);
        // Two opposite quarters, upper right and lower left, are painted yellow and leave the red
        // showing in the other two. They reach the diamond's edge, so its outline is drawn again
        // afterwards, followed by the spars over the seams.
        ink.Flat(Polygon(128, 8, 214, 92, 128, 92), Yellow);
        ink.Flat(Polygon(128, 92, 128, 204, 42, 92), Yellow);
        ink.Line(Polygon(128, 8, 214, 92, 128, 204, 42, 92), Outline(Red), ink.OutlineWidth);
        ink.Line(Polyline(128, 12, 128, 200), DarkWood, 4);
        ink.Line(Polyline(46, 92, 210, 92), DarkWood, 4);
    }

    private static void Guitar(Ink ink)
    {
        ink.Fill(Rect(116, 6, 24, 126, 4), DarkWood);
        ink.Fill(Rect(108, 0, 40, 34, 8), Darken(DarkWood, 0.2f));
        // The union turns both circles and the waist into one silhouette; filled separately, they
        // would show outlines where they overlap. It comes after the neck, whose lower end at y =
        // 132 disappears under the body.
        ink.Fill(Union(Circle(128, 188, 64), Circle(128, 118, 46), Rect(88, 130, 80, 40)), Orange);
        ink.Fill(Circle(128, 150, 20), Darken(DarkWood, 0.4f));
        ink.Fill(Rect(104, 204, 48, 12, 4), DarkWood);
        // The strings run at x = 122, 128 and 134, inside the neck's 116 to 140, and end at y =
        // 208 on the bridge. They come after the sound hole and the bridge so that they cross
        // both.
        foreach (var dx in new[] { -6f, 0f, 6f })
        {
            ink.Line(Polyline(128 + dx, 10, 128 + dx, 208), Cream, 2);
        }

        ink.Gloss(96, 176, 14, 28, 120);
    }

    private static void Crown(Ink ink)
    {
        ink.Fill(Svg("M34 196 L22 76 L78 132 L128 42 L178 132 L234 76 L222 196 Z"), Gold);
        foreach (var (x, y) in new[] { (22f, 72f), (128f, 38f), (234f, 72f) })
        {
            ink.Fill(Circle(x, y, 13), Yellow);
        }

        // The band spans y = 180 to 224 and so hides the crown's lower edge at y = 196; the jewels
        // sit on its middle line at y = 202.
        ink.Fill(Rect(28, 180, 200, 44, 8), Brass);
        ink.Fill(Circle(128, 202, 14), Red);
        ink.Fill(Ellipse(72, 202, 10, 12), Blue);
        ink.Fill(Ellipse(184, 202, 10, 12), Green);
        ink.Gloss(100, 110, 14, 34, 130);
    }

    private static void Balloon(Ink ink)
    {
        ink.Line(Svg("M128 206 Q110 224 130 238 Q148 250 128 256"), Deep, 4);
        // The knot's tip at y = 198 lies under the balloon, which is painted next and ends at y =
        // 202, so no gap shows between them.
        ink.Fill(Polygon(116, 212, 140, 212, 128, 198), Blue);
        ink.Fill(Svg("M128 14 C202 14 220 92 206 132 C190 180 150 202 128 202 C106 202 66 180 50 132 C36 92 54 14 128 14 Z"), Blue);
        ink.Gloss(92, 64, 20, 30, 190);
    }

    private static void Trophy(Ink ink)
    {
        // The handles mirror each other about x = 128: a point at x on one side is at 256 - x on
        // the other, as with 16 and 240. Change both together. The cup comes later so that it lies
        // over their inner ends.
        ink.Stroke(Svg("M64 56 Q16 56 22 100 Q28 136 80 140"), Gold, 14);
        ink.Stroke(Svg("M192 56 Q240 56 234 100 Q228 136 176 140"), Gold, 14);
        ink.Fill(Rect(112, 150, 32, 48, 4), Brass);
        ink.Fill(Rect(70, 192, 116, 22, 6), Gold);
        ink.Fill(Rect(52, 210, 152, 34, 6), DarkWood);
        ink.Fill(Rect(100, 218, 56, 16, 3), Brass, outline: false);
        ink.Fill(Svg("M54 30 L202 30 Q204 110 160 146 Q128 168 96 146 Q52 110 54 30 Z"), Gold);
        ink.Fill(Star(128, 84, 30, 13, 5), Yellow);
        ink.Gloss(84, 66, 12, 28, 160);
    }

    private static void RubberDuck(Ink ink)
    {
        ink.Fill(Svg("M26 150 Q26 236 128 236 Q220 236 232 160 Q236 130 214 126 Q196 170 140 140 Q70 110 26 150 Z"), Yellow);
        ink.Fill(Circle(100, 96, 62), Yellow);
        // Both halves of the beak follow the head, because they overlap its left edge at x = 38.
        ink.Fill(Svg("M38 100 Q8 96 6 112 Q10 126 40 122 Z"), Orange);
        ink.Fill(Svg("M42 112 Q18 118 14 124 Q30 136 50 124 Z"), Darken(Orange, 0.15f));
        ink.Fill(Circle(82, 80, 10), Deep, outline: false);
        ink.Gloss(78, 76, 4, 4, 255);
        ink.Fill(Svg("M110 170 Q160 150 200 176 Q170 210 120 196 Z"), Darken(Yellow, 0.08f));
        ink.Gloss(112, 60, 22, 12, 150);
    }

    private static void Dice(Ink ink)
    {
        ink.Fill(Polygon(36, 80, 164, 80, 220, 40, 92, 40), Lighten(Cream, 0.4f));
        ink.Fill(Polygon(164, 80, 220, 40, 220, 172, 164, 222), Paper);
        // The front face covers the near edges of the top and side faces, so it comes after them.
        ink.Fill(Rect(36, 80, 128, 142, 14), White);
        // Five pips: four at the corners and one at (100, 151), the middle of the front face (36 +
        // 128 / 2, 80 + 142 / 2). The pips on the other two faces are ellipses, squeezed to suit
        // the slanted view.
        foreach (var (x, y) in new[] { (66f, 110f), (134f, 110f), (66f, 192f), (134f, 192f), (100f, 151f) })
        {
            ink.Flat(Circle(x, y, 12), Red);
        }

        ink.Flat(Ellipse(156, 60, 14, 7), Deep);
        ink.Flat(Ellipse(192, 118, 7, 12), Deep);
        ink.Flat(Ellipse(192, 170, 7, 12), Deep);
    }

    private static void Sailboat(Ink ink)
    {
        ink.Stroke(Polyline(120, 20, 120, 196), DarkWood, 8);
        ink.Fill(Svg("M128 24 Q196 90 212 176 L128 176 Z"), Cream);
        ink.Fill(Svg("M112 48 Q66 120 52 176 L112 176 Z"), Lighten(Sky, 0.4f));
        ink.Fill(Polygon(116, 10, 150, 18, 116, 28), Red);
        // The hull starts at y = 184 and hides the foot of the mast, which runs down to y = 196.
        ink.Fill(Svg("M14 184 L242 184 Q224 240 186 240 L70 240 Q32 240 14 184 Z"), Red);
        ink.Flat(Rect(34, 198, 188, 8), Cream);
    }

    private static void Gift(Ink ink)
    {
        ink.Fill(Rect(34, 112, 188, 132, 8), Purple);
        // The lid is 12 units wider than the box on either side. The ribbon follows both so that
        // it runs unbroken from the lid to the bottom at y = 244.
        ink.Fill(Rect(22, 84, 212, 40, 8), Lighten(Purple, 0.15f));
        ink.Fill(Rect(112, 84, 32, 160, 2), Gold);
        ink.Fill(Svg("M128 84 Q80 30 62 52 Q52 76 128 84 Z"), Gold);
        ink.Fill(Svg("M128 84 Q176 30 194 52 Q204 76 128 84 Z"), Gold);
        // Both loops of the bow start and end at (128, 84); the knot covers that meeting point.
        ink.Fill(Circle(128, 82, 12), Yellow);
    }

    private static void Drum(Ink ink)
    {
        ink.Stroke(Polyline(170, 40, 230, 6), Tan, 10);
        ink.Stroke(Polyline(86, 40, 26, 6), Tan, 10);
        const string shell = "M24 80 L24 200 Q128 250 232 200 L232 80 Z";
        ink.Fill(Svg(shell), Red);
        // The lacing is clipped to the shell. Its outer lines start right on the side at x = 24,
        // where half their width would stick out, and the first low point (44.8, 212) lies below
        // the shell's curved edge, which is at y = 209 there.
        ink.Canvas.Save();
        using (var clip = Svg(shell))
        {
            ink.Canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        }

        // Five V shapes of 41.6 units fill the shell's width exactly: 24 + 5 * 41.6 = 232.
        for (var i = 0; i < 5; i++)
        {
            float x0 = 24 + i * 41.6f, x1 = x0 + 20.8f, x2 = x0 + 41.6f;
            ink.Line(Polyline(x0, 100, x1, 212, x2, 100), Cream, 5);
        }

        // The clip must end here: the drumhead spans x = 22 to 234 and rises to y = 46, outside
        // the shell, and would be cut off.
        ink.Canvas.Restore();
        ink.Fill(Svg("M20 196 Q128 246 236 196 L236 212 Q128 262 20 212 Z"), Gold);
        ink.Fill(Ellipse(128, 80, 106, 34), Cream);
        ink.Line(Ellipse(128, 80, 106, 34), Gold, 10);
        ink.Fill(Circle(26, 6, 9), Cream);
        ink.Fill(Circle(230, 6, 9), Cream);
    }

    private static void Teddy(Ink ink)
    {
        // Ears, arms and legs precede the body and head, which then hide the places where they
        // join.
        ink.Fill(Circle(72, 48, 26), Wood);
        ink.Fill(Circle(184, 48, 26), Wood);
        ink.Fill(Ellipse(64, 178, 26, 40), Wood);
        ink.Fill(Ellipse(192, 178, 26, 40), Wood);
        ink.Fill(Ellipse(88, 228, 34, 26), Wood);
        ink.Fill(Ellipse(168, 228, 34, 26), Wood);
        ink.Fill(Ellipse(128, 180, 64, 70), Wood);
        ink.Fill(Ellipse(128, 190, 38, 42), Tan, outline: false);
        ink.Fill(Circle(128, 90, 64), Wood);
        // The inner ears must follow the head. Their centres are 70 units from the head's centre,
        // so with radius 12 they reach to within 58 units of it, inside the head's radius of 64,
        // and would be partly covered.
        ink.Fill(Circle(72, 48, 12), Tan, outline: false);
        ink.Fill(Circle(184, 48, 12), Tan, outline: false);
        ink.Fill(Ellipse(128, 112, 28, 22), Tan);
        ink.Flat(Ellipse(128, 102, 10, 7), Deep);
        ink.Line(Svg("M128 108 L128 118 M118 122 Q128 128 138 122"), Deep, 3);
        ink.Flat(Circle(104, 80, 7), Deep);
        ink.Flat(Circle(152, 80, 7), Deep);
        ink.Fill(Svg("M100 146 L128 158 L156 146 L152 170 L128 162 L104 170 Z"), Red);
    }

    private static void Ball(Ink ink)
    {
        ink.Fill(Circle(128, 128, 118), White);
        var colours = new[] { Red, Yellow, Blue, Green, Orange, Sky };
        // i takes 0, 2 and 4, so three wedges of 60 degrees alternate with white gaps. The first
        // runs from (244, 128) to about (186, 228.5). The index i / 2 * 2 equals i for these
        // values, which gives red, blue and orange.
        for (var i = 0; i < 6; i += 2)
        {
            var a = i * MathF.PI / 3;
            var b = (i + 1) * MathF.PI / 3;
            ink.Flat(Svg($"M128 128 L{128 + 116 * MathF.Cos(a)} {128 + 116 * MathF.Sin(a)} A116 116 0 0 1 {128 + 116 * MathF.Cos(b)} {128 + 116 * MathF.Sin(b)} Z"), colours[i / 2 * 2]);
        }

        // The wedges reach radius 116 and can cover the inner part of the ball's outline at 118,
        // so the outline is drawn again over them.
        ink.Line(Circle(128, 128, 118), Outline(Stone), ink.OutlineWidth);
        ink.Fill(Circle(128, 128, 20), White);
        ink.Gloss(88, 78, 30, 18, 170);
    }
}
