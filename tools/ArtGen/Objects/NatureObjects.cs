/*
 * Supplies the catalogue entries for plants, animals and shore finds, with one painting callback
 * for each. All only hands out ids, names and delegates; ObjectRenderer calls a delegate later,
 * once to measure and once to paint. Several callbacks change the canvas itself by clipping or
 * turning it, and they put it back with Restore because the renderer's own transform lives on the
 * same canvas. Those that scatter dots build their generator from a constant seed inside the
 * method, so no state passes from one run to the next.
 */
using DorizoObjects.ArtGen.Drawing;
using SkiaSharp;
using static DorizoObjects.ArtGen.Drawing.Palette;
using static DorizoObjects.ArtGen.Drawing.Shapes;

namespace DorizoObjects.ArtGen.Objects;

/// <summary>Things from gardens, woods and shores.</summary>
internal static class NatureObjects
{
    /// <summary>
    /// Method names need care here: a method called Leaf would hide the imported colour Leaf that
    /// Sunflower uses. The ids are independent of the method names and decide the file names and
    /// name keys.
    /// </summary>
    public static IEnumerable<ObjectArt> All()
    {
        yield return new("feather", "Feather", "Tüy", Feather);
        yield return new("shell", "Seashell", "Deniz Kabuğu", Shell);
        yield return new("mushroom", "Mushroom", "Mantar", Mushroom);
        yield return new("leaf", "Leaf", "Yaprak", AutumnLeaf);
        yield return new("acorn", "Acorn", "Meşe Palamudu", Acorn);
        yield return new("butterfly", "Butterfly", "Kelebek", Butterfly);
        yield return new("cactus", "Cactus", "Kaktüs", Cactus);
        yield return new("star", "Star", "Yıldız", GoldStar);
        yield return new("starfish", "Starfish", "Deniz Yıldızı", Starfish);
        yield return new("flower", "Sunflower", "Ayçiçeği", Sunflower);
        yield return new("snail", "Snail", "Salyangoz", Snail);
    }

    private static void Feather(Ink ink)
    {
        // The same outline serves twice, as the filled shape and as the clip for the barbs, so
        // editing it keeps both in step.
        const string vane = "M152 8 C220 40 222 132 182 184 C156 218 120 230 90 236 C68 196 60 148 78 98 C94 50 122 22 152 8 Z";
        ink.Fill(Svg(vane), Purple);
        ink.Canvas.Save();
        using (var clip = Svg(vane))
        {
            // From here to Restore nothing can paint outside the vane, which lets the barbs
            // overshoot and be cut at its edge. The path can be disposed at once because the Skia
            // canvas keeps its own clip.
            ink.Canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        }

        ink.Flat(Svg("M152 8 C188 36 198 92 184 134 L152 124 Z"), Lighten(Purple, 0.25f));
        // Runs six times, for t = 50, 78, 106, 134, 162 and 190. The x value follows the slant of
        // the quill, from 139.2 at the first step to 88.8 at the last.
        for (var t = 50f; t <= 190f; t += 28)
        {
            var x = 150 - (t - 20) * 0.36f;
            ink.Line(Svg($"M{x} {t} Q{x + 30} {t - 8} {x + 64} {t - 34}"), Darken(Purple, 0.25f), 3);
            ink.Line(Svg($"M{x} {t} Q{x - 26} {t - 2} {x - 50} {t - 18}"), Darken(Purple, 0.25f), 3);
        }

        ink.Canvas.Restore();
        // Comes after Restore because the quill ends at y 252, below the tip of the vane at y 236,
        // and the clip would cut it off.
        ink.Line(Svg("M150 16 C140 90 118 170 78 252"), Cream, 5);
    }

    private static void Shell(Ink ink)
    {
        ink.Fill(Svg("M96 196 L160 196 L176 236 L80 236 Z"), Coral);
        var scallop = "M128 222 L22 118 Q20 94 36 80 Q46 60 66 56 Q78 34 102 34 Q114 20 128 22 Q142 20 154 34 Q178 34 190 56 Q210 60 220 80 Q236 94 234 118 Z";
        ink.Fill(Svg(scallop), Lighten(Coral, 0.25f));
        // The ribs fan out from one point near the bottom and stop 8 units below each listed rim
        // point; (66, 56) gives a rib ending at (66, 64). The points mirror around x 128.
        foreach (var (x, y) in new[] { (36f, 84f), (66f, 56f), (102f, 34f), (128f, 24f), (154f, 34f), (190f, 56f), (220f, 84f) })
        {
            ink.Line(Polyline(128, 218, x, y + 8), Darken(Coral, 0.25f), 4);
        }

        ink.Gloss(100, 70, 24, 14, 130);
    }

    private static void Mushroom(Ink ink)
    {
        ink.Fill(Svg("M96 132 L88 222 Q128 242 168 222 L160 132 Z"), Cream);
        // The lower edge of the cap sags to about y 156 in the middle and so covers the top of the
        // stem at y 132.
        ink.Fill(Svg("M16 144 Q24 36 128 30 Q232 36 240 144 Q128 168 16 144 Z"), Red);
        foreach (var (x, y, r) in new[] { (70f, 96f, 16f), (128f, 64f, 18f), (186f, 100f, 15f), (110f, 124f, 10f), (160f, 130f, 9f), (40f, 130f, 8f) })
        {
            ink.Fill(Circle(x, y, r), Cream, outline: false);
        }

        ink.Gloss(84, 60, 28, 14, 110);
    }

    private static void AutumnLeaf(Ink ink)
    {
        ink.Canvas.Save();
        // The leaf is laid out upright and symmetric about x 128, and this turn tilts stem, blade
        // and veins together.
        ink.Canvas.RotateDegrees(28, 128, 128);
        ink.Stroke(Polyline(128, 210, 128, 252), DarkWood, 8);
        ink.Fill(Svg("M128 6 Q222 70 204 160 Q186 214 128 222 Q70 214 52 160 Q34 70 128 6 Z"), Orange);
        ink.Line(Polyline(128, 30, 128, 214), Darken(Orange, 0.3f), 5);
        // Each y gives a mirrored pair of side veins whose tips draw in slightly further down: the
        // right tips are at x 180, 176 and 172. For y = 70 the right vein runs from (128, 100) to
        // (180, 64).
        foreach (var y in new[] { 70f, 110f, 150f })
        {
            ink.Line(Svg($"M128 {y + 30} Q150 {y + 10} {180 - (y - 70) * 0.1f} {y - 6}"), Darken(Orange, 0.3f), 3);
            ink.Line(Svg($"M128 {y + 30} Q106 {y + 10} {76 + (y - 70) * 0.1f} {y - 6}"), Darken(Orange, 0.3f), 3);
        }

        ink.Canvas.Restore();
    }

    private static void Acorn(Ink ink)
    {
        ink.Fill(Svg("M62 110 Q60 200 128 242 Q196 200 194 110 Z"), Tan);
        ink.Stroke(Svg("M128 48 Q130 26 146 14"), DarkWood, 10);
        ink.Fill(Svg("M40 118 Q34 48 128 44 Q222 48 216 118 Q128 136 40 118 Z"), DarkWood);
        // Gives seven slanted lines, at x 62, 84 and so on up to 194, each leaning 10 units to the
        // right as it rises.
        for (var x = 62; x <= 194; x += 22)
        {
            ink.Line(Svg($"M{x} 118 L{x + 10} 66"), Darken(DarkWood, 0.3f), 3);
        }

        ink.Gloss(96, 162, 10, 24, 130);
    }

    private static void Butterfly(Ink ink)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            // Mirrors a horizontal distance around x 128, so one set of numbers describes both
            // wings: X(120) is 8 on the left and 248 on the right.
            float X(float dx) => 128 + side * dx;
            ink.Fill(Svg($"M{X(4)} 128 C{X(20)} 30 {X(96)} 0 {X(120)} 36 C{X(136)} 80 {X(100)} 126 {X(4)} 136 Z"), Purple);
            ink.Fill(Svg($"M{X(4)} 130 C{X(90)} 126 {X(112)} 170 {X(96)} 210 C{X(70)} 240 {X(20)} 220 {X(4)} 160 Z"), Pink);
            ink.Fill(Circle(X(72), 70, 16), Yellow, outline: false);
            ink.Fill(Circle(X(56), 184, 12), Cream, outline: false);
        }

        // The inner wing edges stand 4 units from the middle. The body is 10 units wide on each
        // side, so painting it afterwards closes the gap between the wings.
        ink.Fill(Ellipse(128, 138, 10, 70), Charcoal);
        ink.Stroke(Svg("M124 72 Q114 44 96 34"), Charcoal, 4, outline: false);
        ink.Stroke(Svg("M132 72 Q142 44 160 34"), Charcoal, 4, outline: false);
    }

    private static void Cactus(Ink ink)
    {
        ink.Stroke(Svg("M100 150 L60 150 Q46 150 46 134 L46 90"), Green, 34);
        ink.Stroke(Svg("M156 130 L196 130 Q210 130 210 114 L210 74"), Green, 34);
        // The arms start at x 100 and 156, inside this trunk, which hides their ends. A corner
        // radius of 32 is half the width and makes the top fully round.
        ink.Fill(Rect(96, 26, 64, 180, 32), Green);
        ink.Line(Polyline(128, 40, 128, 196), Forest, 4);
        ink.Fill(Svg("M62 190 L194 190 L180 246 L76 246 Z"), Coral);
        // The rim overlaps both the foot of the trunk and the top edge of the pot, so it has to
        // follow them.
        ink.Fill(Rect(56, 180, 144, 26, 6), Lighten(Coral, 0.1f));
        ink.Fill(Circle(128, 24, 14), Pink);
        ink.Gloss(112, 70, 6, 30, 110);
    }

    private static void GoldStar(Ink ink)
    {
        ink.Fill(SoftStar(128, 134, 124, 56, 5, 14), Gold);
        ink.Fill(SoftStar(128, 134, 80, 36, 5, 10), Yellow, outline: false);
        ink.Gloss(100, 96, 20, 14, 180);
    }

    private static void Starfish(Ink ink)
    {
        ink.Fill(SoftStar(128, 134, 124, 44, 5, 24), Coral);
        // The fixed seed makes both runs scatter the same dots. Angle is drawn before radius, and
        // changing that order gives another pattern.
        var random = new SeededRandom(11);
        for (var i = 0; i < 26; i++)
        {
            var a = random.Range(0, MathF.Tau);
            var r = random.Range(6, 80);
            ink.Flat(Circle(128 + r * MathF.Cos(a), 134 + r * MathF.Sin(a), 4), Lighten(Coral, 0.45f));
        }
    }

    private static void Sunflower(Ink ink)
    {
        ink.Stroke(Svg("M128 140 Q120 200 132 252"), Green, 12);
        ink.Fill(Svg("M130 214 Q170 186 204 200 Q176 232 130 220 Z"), Leaf);
        for (var i = 0; i < 14; i++)
        {
            var a = i * MathF.Tau / 14;
            // Save and Restore sit inside the loop so that each petal is turned from the upright
            // position. Without them the angles would add up and the petals would bunch unevenly.
            ink.Canvas.Save();
            ink.Canvas.RotateRadians(a, 128, 100);
            ink.Fill(Ellipse(128, 44, 16, 34), Yellow);
            ink.Canvas.Restore();
        }

        // Petals reach inwards to 22 units from the centre, so this disc of radius 40 covers their
        // inner ends.
        ink.Fill(Circle(128, 100, 40), DarkWood);
        var random = new SeededRandom(5);
        for (var i = 0; i < 24; i++)
        {
            var a = random.Range(0, MathF.Tau);
            // A seed dot has radius 3, so its edge reaches at most 33 units out and stays within
            // the disc.
            var r = random.Range(0, 30);
            ink.Flat(Circle(128 + r * MathF.Cos(a), 100 + r * MathF.Sin(a), 3), Darken(DarkWood, 0.4f));
        }
    }

    private static void Snail(Ink ink)
    {
        ink.Fill(Svg("M20 220 Q20 196 60 196 L214 196 Q240 196 240 172 L240 138 Q240 112 222 112 Q204 112 204 140 L204 172 L60 172 Q20 176 20 220 Z"), Tan);
        ink.Stroke(Svg("M222 116 L212 76"), Tan, 6);
        ink.Stroke(Svg("M230 116 L242 80"), Tan, 6);
        ink.Fill(Circle(212, 74, 6), Charcoal);
        ink.Fill(Circle(242, 78, 6), Charcoal);
        ink.Fill(Circle(120, 124, 82), Orange);
        // A spiral built from relative arcs that all turn the same way. Their ends lie on y 124
        // and swing wider each time, at x 112, 128, 88, 160 and 56. The widest arc still fits in
        // the shell's radius of 82.
        ink.Line(Svg("M120 124 m-8 0 a8 8 0 1 1 16 0 a22 22 0 1 1 -40 0 a38 38 0 1 1 72 0 a54 54 0 1 1 -104 0"), Darken(Orange, 0.35f), 6);
        ink.Gloss(86, 80, 22, 14, 140);
    }
}
