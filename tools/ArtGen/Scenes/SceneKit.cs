/*
 * Draws the motifs that scene classes reuse, each as a static method that paints straight onto the
 * given Ink and keeps no state of its own. Callers choose place, size and colour, and paint order
 * decides what covers what. Methods that take a SeededRandom advance the caller's stream, so a
 * change in how many values they draw alters whatever the scene paints afterwards. LeafShape
 * differs in that it returns a path for others to paint, as LeafFan and HangingBranch do.
 */
using DorizoObjects.ArtGen.Drawing;
using SkiaSharp;
using static DorizoObjects.ArtGen.Drawing.Palette;
using static DorizoObjects.ArtGen.Drawing.Shapes;

namespace DorizoObjects.ArtGen.Scenes;

/// <summary>Elements several scenes share: clouds, foliage, grass, planks, tiles, rocks, books, flowers.</summary>
internal static class SceneKit
{
    /// <summary>
    /// Builds the leaf upright with its base at the origin, then turns and moves it. At 0 degrees
    /// it points up and at 90 to the right. The curves reach only half way to their control points,
    /// so a width of 34 gives a leaf 34 across, 17 on each side.
    /// </summary>
    public static SKPath LeafShape(float baseX, float baseY, float length, float width, float degrees)
    {
        using var leaf = Svg($"M0 0 Q{width} {-length * 0.4f} 0 {-length} Q{-width} {-length * 0.4f} 0 0 Z");
        // Concat applies its second matrix first, so the leaf turns about its own base before it
        // moves. Swapped, it would swing around the canvas origin.
        var matrix = SKMatrix.Concat(SKMatrix.CreateTranslation(baseX, baseY), SKMatrix.CreateRotationDegrees(degrees));
        return Transformed(leaf, matrix);
    }

    public static void Cloud(Ink ink, float x, float y, float scale)
    {
        // Merging the shapes first gives one outer contour, with no outlines crossing the cloud.
        // At scale 0.8 it reaches about 72 left, 75 right, 66 up and 29 down from the given point.
        var path = Union(
            Ellipse(x, y, 90 * scale, 36 * scale),
            Circle(x - 40 * scale, y - 18 * scale, 38 * scale),
            Circle(x + 20 * scale, y - 34 * scale, 48 * scale),
            Circle(x + 62 * scale, y - 8 * scale, 32 * scale));
        ink.Fill(path, Lighten(Sky, 0.85f));
    }

    public static void Foliage(Ink ink, SeededRandom random, float cx, float cy, float radius, SKColor color, int lobes = 7)
    {
        var parts = new List<SKPath> { Circle(cx, cy, radius * 0.7f) };
        for (var i = 0; i < lobes; i++)
        {
            // The jitter of 0.3 either way is less than half the 0.9 radian step between seven
            // lobes, so neighbours cannot swap places. With lobes at zero only the core circle is
            // left.
            var a = i * MathF.Tau / lobes + random.Range(-0.3f, 0.3f);
            var r = radius * random.Range(0.35f, 0.5f);
            parts.Add(Circle(cx + MathF.Cos(a) * radius * 0.6f, cy + MathF.Sin(a) * radius * 0.55f, r));
        }

        ink.Fill(Union([.. parts]), color);
        foreach (var part in parts)
        {
            part.Dispose();
        }

        for (var i = 0; i < lobes / 2; i++)
        {
            // Angles from PI to Tau have a negative sine, and y grows downwards, so the highlights
            // fall on the upper half. Integer division gives three of them for seven lobes.
            var a = random.Range(MathF.PI, MathF.Tau);
            ink.Flat(Circle(cx + MathF.Cos(a) * radius * 0.45f, cy + MathF.Sin(a) * radius * 0.4f, radius * 0.12f), Lighten(color, 0.2f).WithAlpha(150));
        }
    }

    public static void Grass(Ink ink, SeededRandom random, SKRect area, int count, IReadOnlyList<SKColor> colours, float height)
    {
        for (var i = 0; i < count; i++)
        {
            var x = random.Range(area.Left, area.Right);
            var y = random.Range(area.Top, area.Bottom);
            var h = height * random.Range(0.6f, 1.3f);
            // Roots stay inside area but blades may leave it: a height of 100 gives blades 60 to
            // 130 tall whose tips lean up to half that height sideways.
            var lean = random.Range(-0.5f, 0.5f) * h;
            ink.Line(Svg($"M{x} {y} Q{x + lean * 0.3f} {y - h * 0.6f} {x + lean} {y - h}"), random.Pick(colours), random.Range(3, 6));
        }
    }

    public static void Planks(Ink ink, SeededRandom random, SKRect area, SKColor colour, float plank, bool vertical)
    {
        var extent = vertical ? area.Width : area.Height;
        // plank must be above zero or the loop would not advance. Each plank makes five random
        // draws, two for its tone and three for its grain, so its size also affects later drawing.
        for (var p = 0f; p < extent; p += plank)
        {
            var tone = Palette.Mix(colour, random.Next() < 0.5f ? Lighten(colour, 0.3f) : Darken(colour, 0.3f), random.Range(0, 0.35f));
            // The far edge is capped at the area, so a last plank that does not fit is cut
            // narrower rather than spilling over.
            var rect = vertical
                ? new SKRect(area.Left + p, area.Top, MathF.Min(area.Left + p + plank, area.Right), area.Bottom)
                : new SKRect(area.Left, area.Top + p, area.Right, MathF.Min(area.Top + p + plank, area.Bottom));
            ink.Gradient(rect, Lighten(tone, 0.08f), Darken(tone, 0.08f));
            for (var g = 0; g < 3; g++)
            {
                // Starting between 0.2 and 0.8 leaves room for the bow of 0.1 or 0.12, which keeps
                // the grain inside its plank.
                var t = random.Range(0.2f, 0.8f);
                var grain = vertical
                    ? Svg($"M{rect.Left + rect.Width * t} {rect.Top} Q{rect.Left + rect.Width * (t + 0.1f)} {rect.MidY} {rect.Left + rect.Width * t} {rect.Bottom}")
                    : Svg($"M{rect.Left} {rect.Top + rect.Height * t} Q{rect.MidX} {rect.Top + rect.Height * (t + 0.12f)} {rect.Right} {rect.Top + rect.Height * t}");
                ink.Line(grain, Darken(tone, 0.2f).WithAlpha(90), 2);
            }

            // Only the leading edge gets a seam, since the next plank draws the one between them.
            // The far side of the area is left without a line.
            ink.Line(vertical ? Polyline(rect.Left, rect.Top, rect.Left, rect.Bottom) : Polyline(rect.Left, rect.Top, rect.Right, rect.Top), Darken(colour, 0.45f), 3);
        }
    }

    public static void Tiles(Ink ink, SKRect area, float size, SKColor a, SKColor b, SKColor grout)
    {
        var row = 0;
        for (var y = area.Top; y < area.Bottom; y += size, row++)
        {
            var column = 0;
            for (var x = area.Left; x < area.Right; x += size, column++)
            {
                var rect = new SKRect(x, y, MathF.Min(x + size, area.Right), MathF.Min(y + size, area.Bottom));
                // The parity of row plus column alternates the two colours, so tiles sharing an
                // edge differ, and the top-left tile takes a.
                var c = (row + column) % 2 == 0 ? a : b;
                ink.Gradient(rect, Lighten(c, 0.12f), c);
            }
        }

        // Grout waits until all the tiles are down, or later tiles would cover half of each line.
        // An area 250 high with size 100 gets lines at 0, 100 and 200, and the closing edge gets
        // one only when the size divides evenly.
        for (var y = area.Top; y <= area.Bottom; y += size)
        {
            ink.Line(Polyline(area.Left, y, area.Right, y), grout, 3);
        }

        for (var x = area.Left; x <= area.Right; x += size)
        {
            ink.Line(Polyline(x, area.Top, x, area.Bottom), grout, 3);
        }
    }

    public static void Rock(Ink ink, SeededRandom random, float cx, float cy, float rx, float ry, SKColor colour)
    {
        var points = new List<SKPoint>();
        for (var i = 0; i < 9; i++)
        {
            // Nine points sweep the upper half from left to right. The sine is zero at both ends,
            // which leaves a flat base on cy, and i = 4 is the top.
            var a = MathF.PI + i * MathF.PI / 8;
            var k = random.Range(0.85f, 1.1f);
            points.Add(new SKPoint(cx + MathF.Cos(a) * rx * k, cy + MathF.Sin(a) * ry * k));
        }

        using var sharp = PolygonOf(points);
        using var corner = SKPathEffect.CreateCorner(ry * 0.4f);
        using var paint = new SKPaint { PathEffect = corner };
        using var builder = new SKPathBuilder();
        // A path effect works only through a paint, so this turns the rounded corners into real
        // geometry that Ink can fill like another path.
        paint.GetFillPath(sharp, builder);
        ink.Fill(builder.Detach(), colour);
    }

    /// <summary>A row of books standing on a shelf from <paramref name="left"/> to <paramref name="right"/>.</summary>
    public static void Books(Ink ink, SeededRandom random, float left, float right, float shelfY, float maxHeight)
    {
        SKColor[] colours = [Red, Blue, Green, Gold, Purple, Teal, Coral, Navy, Plum, Orange, Forest];
        var x = left;
        // Stops once 20 or less is left, which avoids slivers. With 26 left, a drawn width of 35
        // is cut to 26.
        while (x < right - 20)
        {
            var w = MathF.Min(random.Range(22, 40), right - x);
            var h = maxHeight * random.Range(0.7f, 1f);
            var colour = random.Pick(colours);
            // About one book in eight lies flat, provided its length fits before right. Width and
            // height then swap roles, and x moves on by the length.
            if (random.Next() < 0.12f && x + h < right)
            {
                ink.Fill(Rect(x, shelfY - w, h, w, 3), colour);
                ink.Line(Polyline(x + 10, shelfY - w / 2, x + h - 10, shelfY - w / 2), Lighten(colour, 0.4f), 3);
                x += h + 4;
                continue;
            }

            ink.Fill(Rect(x, shelfY - h, w, h, 3), colour);
            ink.Line(Polyline(x + 4, shelfY - h + 14, x + w - 4, shelfY - h + 14), Gold, 3);
            ink.Line(Polyline(x + 4, shelfY - 16, x + w - 4, shelfY - 16), Gold, 3);
            x += w + 2;
        }
    }

    public static void Flower(Ink ink, float x, float y, float r, SKColor petal)
    {
        for (var i = 0; i < 5; i++)
        {
            // Subtracting a quarter turn puts the first petal at the top. Petals begin 0.2 r from
            // the centre, and the yellow disc of 0.42 r covers that gap.
            var a = i * MathF.Tau / 5 - MathF.PI / 2;
            ink.Fill(Circle(x + MathF.Cos(a) * r * 0.75f, y + MathF.Sin(a) * r * 0.75f, r * 0.55f), petal);
        }

        ink.Fill(Circle(x, y, r * 0.42f), Yellow);
    }

    /// <summary>A fan of leaves from one base point, for plants, ferns and palms.</summary>
    public static void LeafFan(Ink ink, SeededRandom random, float x, float y, int count, float length, float width, float fromDegrees, float toDegrees, IReadOnlyList<SKColor> colours)
    {
        for (var i = 0; i < count; i++)
        {
            // A single leaf takes the middle angle, which also avoids dividing zero by zero. Five
            // leaves from -50 to 50 stand at -50, -25, 0, 25 and 50, before a jitter of up to 6.
            var t = count == 1 ? 0.5f : i / (float)(count - 1);
            var angle = fromDegrees + (toDegrees - fromDegrees) * t + random.Range(-6, 6);
            var colour = random.Pick(colours);
            ink.Fill(LeafShape(x, y, length * random.Range(0.8f, 1.1f), width, angle), colour);
            // A width of zero collapses the leaf to a straight line, which serves as the vein at
            // the same angle.
            ink.Line(LeafShape(x, y, length * 0.9f, 0, angle), Darken(colour, 0.3f), 2);
        }
    }

    /// <summary>A leafy branch reaching in from the top-right corner, for foreground layers.</summary>
    public static void HangingBranch(Ink ink, SKColor leaf, SKColor leafLight)
    {
        ink.Stroke(Svg("M1100 120 Q900 150 760 110 Q680 90 620 40"), DarkWood, 18);
        for (var i = 0; i < 8; i++)
        {
            var x = 1060 - i * 55f;
            // Angles of 150 and 200 hang leaves down to the right and left in turn. The last two
            // rise by a further 30 to follow the branch as it climbs.
            ink.Fill(LeafShape(x, 130 - i * 8 + (i > 5 ? -30 : 0), 110, 26, 150 + (i % 2) * 50), i % 2 == 0 ? leaf : leafLight);
        }
    }
}
