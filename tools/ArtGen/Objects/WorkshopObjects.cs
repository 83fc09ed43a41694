/*
 * Supplies the drawings of tools and harbour gear as entries that pair an id and two names with a
 * painting method. Shapes are issued from back to front on a square of about 256 units, so joints
 * are hidden by whatever is painted later. Two of the pictures are drawn upright and tilted by
 * turning the canvas; they save its state first and restore it afterwards, so the turn does not
 * reach later drawing.
 */
using DorizoObjects.ArtGen.Drawing;
using static DorizoObjects.ArtGen.Drawing.Palette;
using static DorizoObjects.ArtGen.Drawing.Shapes;

namespace DorizoObjects.ArtGen.Objects;

/// <summary>Tools of the shed, the garden and the harbour.</summary>
internal static class WorkshopObjects
{
    /// <summary>
    /// Entries are produced lazily in this order, and a new tool needs a line here to be part of
    /// the sequence.
    /// </summary>
    public static IEnumerable<ObjectArt> All()
    {
        yield return new("hammer", "Hammer", "Çekiç", Hammer);
        yield return new("wrench", "Wrench", "İngiliz Anahtarı", Wrench);
        yield return new("watering_can", "Watering Can", "Sulama Kabı", WateringCan);
        yield return new("anchor", "Anchor", "Çapa", Anchor);
        yield return new("paintbrush", "Paintbrush", "Boya Fırçası", Paintbrush);
        yield return new("bucket", "Bucket", "Kova", Bucket);
        yield return new("lantern", "Lantern", "Fener", Lantern);
    }

    private static void Hammer(Ink ink)
    {
        ink.Fill(Rect(110, 96, 36, 156, 12), Wood);
        ink.Line(Polyline(120, 130, 120, 240), Darken(Wood, 0.2f), 3);
        ink.Fill(Svg("M150 26 L176 26 Q232 40 248 120 Q226 92 184 90 L150 90 Z"), Steel);
        ink.Line(Svg("M184 60 Q226 76 244 112"), Outline(Steel), 4);
        ink.Fill(Rect(14, 20, 40, 76, 10), Steel);
        ink.Fill(Rect(40, 30, 120, 56, 6), Steel);
        // This block spans y = 20 to 110, so it covers the top of the handle at y = 96 and the
        // seams between the claw, the striking face and the bar.
        ink.Fill(Rect(100, 20, 56, 90, 8), Stone);
        ink.Gloss(44, 36, 14, 10, 170);
    }

    private static void Wrench(Ink ink)
    {
        ink.Canvas.Save();
        // A negative angle turns the wrench anticlockwise about the centre. The head's centre
        // (128, 40) lands near (71, 61), which is why the gloss, drawn after the restore in
        // unturned coordinates, is at (80, 70).
        ink.Canvas.RotateDegrees(-40, 128, 128);
        using var head = Circle(128, 40, 44);
        // The jaw rectangle starts at y = -10, above the head's top at y = -4, so subtracting it
        // opens the head instead of leaving a closed hole.
        using var jaw = Rect(112, -10, 32, 48);
        using var tail = Circle(128, 214, 50);
        using var tailHole = Circle(128, 214, 18);
        using var body = Union(head, Rect(110, 60, 36, 150, 10), tail);
        using var cut = Union(jaw, tailHole);
        // Joining the parts first and then cutting yields one shape, so its outline also follows
        // the jaw and the tail hole.
        ink.Fill(Subtract(body, cut), Steel);
        ink.Line(Polyline(128, 80, 128, 160), Stone, 6);
        ink.Canvas.Restore();
        ink.Gloss(80, 70, 16, 10, 160);
    }

    private static void WateringCan(Ink ink)
    {
        ink.Fill(Svg("M166 196 L226 88 L242 96 L182 210 Z"), Teal);
        ink.Fill(Svg("M216 76 L250 94 L238 118 L204 98 Z"), Darken(Teal, 0.15f));
        // Both ends of the handle lie below y = 96, where the body painted next covers them. The
        // spout's lower end is hidden in the same way.
        ink.Stroke(Svg("M70 100 Q76 34 140 40 Q196 46 182 112"), Teal, 16);
        ink.Fill(Svg("M42 96 L190 96 L184 236 Q182 244 172 244 L60 244 Q50 244 48 236 Z"), Teal);
        ink.Fill(Ellipse(116, 96, 74, 14), Darken(Teal, 0.3f));
        ink.Flat(Rect(48, 130, 140, 12), Lighten(Teal, 0.35f));
        ink.Gloss(72, 160, 10, 40, 120);
    }

    private static void Anchor(Ink ink)
    {
        ink.Stroke(Circle(128, 40, 36), Navy, 20);
        ink.Stroke(Svg("M36 150 Q44 230 128 232 Q212 230 220 150"), Navy, 20);
        // The flukes cover the ends of the curved arm at (36, 150) and (220, 150). They mirror
        // each other about x = 128, so move both together.
        ink.Fill(Polygon(14, 168, 36, 124, 64, 166), Navy);
        ink.Fill(Polygon(242, 168, 220, 124, 192, 166), Navy);
        ink.Fill(Rect(114, 74, 28, 162, 8), Navy);
        ink.Fill(Rect(68, 92, 120, 26, 10), Navy);
        ink.Gloss(122, 120, 4, 40, 120);
    }

    private static void Paintbrush(Ink ink)
    {
        ink.Canvas.Save();
        ink.Canvas.RotateDegrees(20, 128, 128);
        ink.Fill(Rect(106, 130, 44, 140, 20), Red);
        // The metal sleeve covers the top of the handle at y = 130, and the bristles then overlap
        // the sleeve by 4 units so that no gap shows.
        ink.Fill(Rect(84, 96, 88, 46, 6), Steel);
        ink.Fill(Svg("M84 100 L172 100 Q178 40 128 -14 Q78 40 84 100 Z"), Blue);
        ink.Line(Polyline(110, 96, 116, 30), Darken(Blue, 0.3f), 3);
        ink.Line(Polyline(146, 96, 140, 30), Darken(Blue, 0.3f), 3);
        ink.Canvas.Restore();
    }

    private static void Bucket(Ink ink)
    {
        ink.Stroke(Svg("M46 96 Q128 -4 210 96"), Steel, 8);
        ink.Fill(Svg("M34 96 L222 96 L198 240 Q128 256 58 240 Z"), Blue);
        // The radius of 94 makes the opening exactly as wide as the body's top edge, 34 to 222.
        ink.Fill(Ellipse(128, 96, 94, 20), Darken(Blue, 0.35f));
        ink.Line(Svg("M44 150 Q128 166 212 150"), Lighten(Blue, 0.3f), 8);
        // The rivets come late so that they cover the ends of the handle at x = 46 and 210.
        ink.Fill(Circle(40, 98, 8), Steel);
        ink.Fill(Circle(216, 98, 8), Steel);
        ink.Gloss(72, 180, 10, 36, 120);
    }

    private static void Lantern(Ink ink)
    {
        ink.Stroke(Svg("M96 40 Q128 -4 160 40"), Charcoal, 8);
        ink.Soft(Circle(128, 140, 60), Yellow.WithAlpha(120), 16);
        // The glass is slightly transparent, so the soft glow painted before it shows through. The
        // roof and base follow and cover its upper and lower edges.
        ink.Fill(Rect(70, 76, 116, 136, 10), Lighten(Yellow, 0.3f).WithAlpha(220));
        ink.Fill(Ellipse(128, 150, 18, 30), Orange, outline: false);
        ink.Fill(Ellipse(128, 158, 10, 18), Yellow, outline: false);
        ink.Fill(Svg("M56 82 L200 82 L180 40 L76 40 Z"), Red);
        ink.Fill(Rect(56, 206, 144, 28, 8), Red);
        ink.Stroke(Polyline(90, 86, 90, 204), Charcoal, 6);
        ink.Stroke(Polyline(166, 86, 166, 204), Charcoal, 6);
    }
}
