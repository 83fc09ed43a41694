/*
 * Supplies the household part of the object art: All pairs an id and the English and Turkish names
 * with the method that draws the object. Each drawing method paints onto the Ink it is given, with
 * fixed coordinates that stay roughly within a 256-pixel square, and shares no state with the
 * others. Later calls cover earlier ones, so the order of the calls inside a method is part of the
 * drawing: hidden ends and joints come first, details and gloss last.
 */
using DorizoObjects.ArtGen.Drawing;
using SkiaSharp;
using static DorizoObjects.ArtGen.Drawing.Palette;
using static DorizoObjects.ArtGen.Drawing.Shapes;

namespace DorizoObjects.ArtGen.Objects;

/// <summary>Things found around a home.</summary>
internal static class HomeObjects
{
    /// <summary>
    /// An iterator: an entry is created only when the caller reaches it, and its drawing method is
    /// passed along, not called here.
    /// </summary>
    public static IEnumerable<ObjectArt> All()
    {
        yield return new("key", "Key", "Anahtar", Key);
        yield return new("umbrella", "Umbrella", "Şemsiye", Umbrella);
        yield return new("clock", "Alarm Clock", "Çalar Saat", Clock);
        yield return new("book", "Book", "Kitap", Book);
        yield return new("lamp", "Lamp", "Lamba", Lamp);
        yield return new("glasses", "Glasses", "Gözlük", Glasses);
        yield return new("hat", "Top Hat", "Silindir Şapka", Hat);
        yield return new("boot", "Boot", "Çizme", Boot);
        yield return new("candle", "Candle", "Mum", Candle);
        yield return new("scissors", "Scissors", "Makas", Scissors);
        yield return new("bell", "Bell", "Çan", Bell);
        yield return new("camera", "Camera", "Fotoğraf Makinesi", Camera);
        yield return new("lightbulb", "Light Bulb", "Ampul", Lightbulb);
        yield return new("padlock", "Padlock", "Asma Kilit", Padlock);
        yield return new("hourglass", "Hourglass", "Kum Saati", Hourglass);
        yield return new("magnifier", "Magnifying Glass", "Büyüteç", Magnifier);
    }

    private static void Key(Ink ink)
    {
        // The teeth start at y = 136, 4 pixels inside the shaft that ends at 140; Union makes one
        // shape of them, so no outline runs across the joints.
        ink.Fill(Union(Rect(96, 114, 140, 26, 6), Rect(188, 136, 16, 34, 3), Rect(214, 136, 18, 26, 3)), Brass);
        using var ring = Circle(62, 127, 50);
        using var hole = Circle(62, 127, 20);
        // Subtract leaves the hole unpainted, so the background shows through. The ring reaches x
        // = 112 and covers the start of the shaft at 96, which in turn stays clear of the hole's
        // edge at 82.
        ink.Fill(Subtract(ring, hole), Brass);
        // Radius 35 is midway between the hole's 20 and the ring's 50.
        ink.Line(Circle(62, 127, 35), Darken(Brass, 0.3f), 4);
        ink.Gloss(44, 102, 16, 10);
    }

    private static void Umbrella(Ink ink)
    {
        ink.Stroke(Polyline(128, 40, 128, 212), Charcoal, 9);
        ink.Stroke(Svg("M128 212 Q128 246 104 246 Q84 246 84 226"), DarkWood, 12);
        // Builds a new path on each call, so the fill, the clip and the final outline have the
        // same shape without sharing one path object.
        SKPath Canopy() => Svg("M16 132 Q22 36 128 30 Q234 36 240 132 Q213 112 186 132 Q157 112 128 132 Q99 112 70 132 Q43 112 16 132 Z");
        ink.Fill(Canopy(), Red);
        // Save and Restore confine the clip to the two cream panels. The panels run down to y =
        // 140, past the scalloped hem, and the clip trims them to it.
        ink.Canvas.Save();
        using (var clip = Canopy())
        {
            ink.Canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        }

        ink.Flat(Polygon(128, 30, 70, 140, 104, 140), Cream);
        ink.Flat(Polygon(128, 30, 186, 140, 240, 140, 240, 90), Cream);
        ink.Canvas.Restore();
        foreach (var x in new[] { 70f, 128f, 186f })
        {
            // The ribs end just above the points of the hem at x = 70, 128 and 186. Their control
            // points come out as 99, 128 and 157, whole numbers, so the path text holds no decimal
            // separator that could vary with the culture.
            ink.Line(Svg($"M128 34 Q{(x + 128) / 2} 60 {x} 130"), Outline(Red), 3);
        }

        // The cream panels have painted over the inner half of the canopy's outline, so it is
        // drawn once more.
        ink.Line(Canopy(), Outline(Red), 5);
        ink.Fill(Circle(128, 28, 7), Charcoal);
        ink.Gloss(80, 62, 28, 12, 110);
    }

    private static void Clock(Ink ink)
    {
        // Feet, handle and bells come before the body, whose circle of radius 92 hides their inner
        // ends.
        ink.Stroke(Polyline(78, 200, 58, 242), Charcoal, 10);
        ink.Stroke(Polyline(178, 200, 198, 242), Charcoal, 10);
        ink.Stroke(Svg("M62 62 Q128 10 194 62"), Charcoal, 8);
        ink.Fill(Svg("M30 78 A38 38 0 0 1 92 34 Z"), Gold);
        ink.Fill(Svg("M164 34 A38 38 0 0 1 226 78 Z"), Gold);
        ink.Fill(Circle(128, 142, 92), Red);
        ink.Fill(Circle(128, 142, 72), Cream);
        for (var i = 0; i < 12; i++)
        {
            // Steps of 30 degrees, starting at three o'clock and going clockwise because y points
            // down. Every third mark is longer and thicker: i = 3 runs from (128, 196) to (128,
            // 208), the six o'clock mark, and stays inside the face of radius 72.
            var a = i * MathF.PI / 6;
            float r1 = i % 3 == 0 ? 54 : 60, r2 = 66;
            ink.Line(Polyline(128 + r1 * MathF.Cos(a), 142 + r1 * MathF.Sin(a), 128 + r2 * MathF.Cos(a), 142 + r2 * MathF.Sin(a)), Deep, i % 3 == 0 ? 6 : 3);
        }

        ink.Line(Polyline(128, 142, 128, 96), Deep, 7);
        ink.Line(Polyline(128, 142, 162, 160), Deep, 6);
        ink.Line(Polyline(128, 142, 98, 108), Red, 3);
        ink.Fill(Circle(128, 142, 8), Charcoal);
        ink.Gloss(86, 96, 26, 14, 120);
    }

    private static void Book(Ink ink)
    {
        // The block of pages reaches y = 230 and the cover drawn over it ends at 220, so a strip
        // of 10 pixels shows below.
        ink.Fill(Rect(62, 206, 160, 24, 4), Cream);
        ink.Line(Polyline(70, 214, 216, 214), Paper, 2);
        ink.Line(Polyline(70, 221, 216, 221), Paper, 2);
        ink.Fill(Rect(46, 24, 180, 196, 12), Blue);
        // The spine lies on the cover's left edge, from x = 46 to 80; the gold bands from 50 to 78
        // must stay within it.
        ink.Fill(Rect(46, 24, 34, 196, 10), Navy);
        ink.Line(Polyline(50, 58, 78, 58), Gold, 5);
        ink.Line(Polyline(50, 186, 78, 186), Gold, 5);
        ink.Fill(Rect(104, 60, 96, 48, 8), Cream);
        ink.Line(Polyline(116, 78, 188, 78), Stone, 4);
        ink.Line(Polyline(116, 92, 170, 92), Stone, 4);
        ink.Fill(Star(152, 160, 30, 13, 5), Gold);
    }

    private static void Lamp(Ink ink)
    {
        ink.Fill(Ellipse(128, 228, 62, 16), DarkWood);
        ink.Fill(Rect(118, 130, 20, 96, 6), Brass);
        ink.Fill(Ellipse(128, 180, 22, 12), Brass);
        // Drawn after the stand, so the shade's lower edge at y = 142 hides the stand's top, which
        // starts at 130.
        ink.Fill(Svg("M82 26 L174 26 Q178 26 180 30 L216 134 Q218 142 208 142 L48 142 Q38 142 40 134 L76 30 Q78 26 82 26 Z"), Yellow);
        ink.Line(Polyline(56, 126, 200, 126), Orange, 6);
        ink.Line(Polyline(78, 44, 178, 44), Orange, 4);
        ink.Gloss(92, 70, 18, 30, 120);
    }

    private static void Glasses(Ink ink)
    {
        ink.Stroke(Polyline(28, 112, 6, 98), Charcoal, 10);
        ink.Stroke(Polyline(228, 112, 250, 98), Charcoal, 10);
        ink.Stroke(Svg("M112 116 Q128 98 144 116"), Charcoal, 10);
        // The two lenses mirror each other about x = 128. The glass is translucent and has no
        // outline of its own; the frame stroked after it covers its edge and the ends of the arms
        // and the bridge.
        foreach (var cx in new[] { 72f, 184f })
        {
            ink.Fill(Circle(cx, 128, 46), Sky.WithAlpha(200), outline: false);
            ink.Stroke(Circle(cx, 128, 46), Charcoal, 12);
            ink.Gloss(cx - 16, 110, 16, 10, 170);
        }
    }

    private static void Hat(Ink ink)
    {
        ink.Fill(Ellipse(128, 206, 120, 28), Charcoal);
        ink.Fill(Svg("M76 36 Q128 24 180 36 L170 200 Q128 214 86 200 Z"), Charcoal);
        // The band follows the crown's slanted sides: at y = 158 the crown spans about 83 to 173
        // and at y = 190 about 85 to 171. Moving the crown means moving these points too.
        ink.Fill(Svg("M83 158 Q128 170 173 158 L171 190 Q128 204 85 190 Z"), Red);
        // The half width of 52 matches the crown's top edge, which runs from x = 76 to 180.
        ink.Fill(Ellipse(128, 36, 52, 12), Darken(Charcoal, 0.2f));
        ink.Gloss(104, 90, 10, 40, 90);
    }

    private static void Boot(Ink ink)
    {
        ink.Fill(Svg("M72 24 L162 24 L165 158 Q168 172 186 176 L222 186 Q246 194 246 216 L246 228 Q246 238 236 238 L78 238 Q68 238 68 228 Z"), Green);
        // Sole and cuff are drawn over the boot to cover its bottom edge at y = 238 and its top
        // edge at 24.
        ink.Fill(Rect(64, 222, 186, 18, 6), Charcoal);
        ink.Fill(Rect(64, 16, 104, 26, 8), Forest);
        ink.Line(Svg("M166 150 Q150 170 170 186"), Forest, 4);
        ink.Gloss(96, 90, 12, 50, 110);
    }

    private static void Candle(Ink ink)
    {
        // The glow goes first, so that candle, wick and flame stand in front of it.
        ink.Soft(Circle(128, 58, 40), Yellow.WithAlpha(90), 14);
        ink.Fill(Ellipse(128, 222, 96, 22), Brass);
        ink.Stroke(Svg("M214 214 Q246 214 246 194 Q246 176 226 178"), Brass, 9);
        ink.Fill(Svg("M96 100 Q128 90 160 100 L160 216 Q128 226 96 216 Z"), Cream);
        // The melted wax repeats the top edge of the candle's path, so the two must change
        // together; it goes without an outline to look like part of the candle.
        ink.Fill(Svg("M96 100 Q128 90 160 100 L160 116 Q150 124 146 140 Q140 150 136 132 Q128 120 116 128 Q108 150 102 128 Q98 116 96 118 Z"), Lighten(Pink, 0.5f), outline: false);
        ink.Line(Polyline(128, 96, 128, 80), Deep, 4);
        // The flame reaches down to y = 88 and covers the tip of the wick, which ends at 80.
        ink.Fill(Svg("M128 24 Q150 56 144 72 Q138 88 128 88 Q118 88 112 72 Q106 56 128 24 Z"), Orange);
        ink.Fill(Svg("M128 48 Q138 64 135 74 Q132 82 128 82 Q124 82 121 74 Q118 64 128 48 Z"), Yellow, outline: false);
    }

    private static void Scissors(Ink ink)
    {
        ink.Fill(Svg("M118 150 L84 24 Q92 14 102 22 L142 138 Z"), Steel);
        // An exact mirror of the first blade about x = 128, each x becoming 256 - x; drawn second,
        // it lies on top where they cross.
        ink.Fill(Svg("M138 150 L172 24 Q164 14 154 22 L114 138 Z"), Steel);
        ink.Stroke(Polyline(122, 148, 100, 172), Red, 16);
        ink.Stroke(Polyline(134, 148, 156, 172), Red, 16);
        ink.Stroke(Circle(86, 200, 32), Red, 16);
        ink.Stroke(Circle(170, 200, 32), Red, 16);
        // The pivot comes after blades and handles to cover the place where they meet.
        ink.Fill(Circle(128, 142, 9), Charcoal);
        ink.Line(Polyline(96, 40, 120, 128), White.WithAlpha(160), 3);
    }

    private static void Bell(Ink ink)
    {
        ink.Stroke(Circle(128, 30, 16), Brass, 9);
        // The clapper spans y = 204 to 240; the rim drawn later ends at 220, so just the lower
        // part hangs out.
        ink.Fill(Circle(128, 222, 18), Brass);
        ink.Fill(Svg("M128 42 C80 42 70 92 68 140 C66 180 50 190 36 206 L220 206 C206 190 190 180 188 140 C186 92 176 42 128 42 Z"), Gold);
        ink.Fill(Rect(30, 198, 196, 22, 11), Brass);
        ink.Line(Svg("M74 150 Q128 162 182 150"), Brass, 5);
        ink.Gloss(96, 96, 14, 36, 140);
    }

    private static void Camera(Ink ink)
    {
        // The body starts at y = 70 and hides the lower parts of the finder and the button.
        ink.Fill(Rect(54, 46, 72, 40, 8), Charcoal);
        ink.Fill(Rect(172, 56, 36, 22, 5), Red);
        ink.Fill(Rect(16, 70, 224, 150, 22), Steel);
        ink.Flat(Rect(16, 116, 224, 72), Charcoal);
        // The dark band is as wide as the body and covers its outline at both sides, so the
        // outline is drawn again. This rectangle must stay equal to the body's.
        ink.Line(Rect(16, 70, 224, 150, 22), Outline(Steel), ink.OutlineWidth);
        ink.Fill(Rect(178, 88, 40, 22, 4), Cream);
        ink.Fill(Circle(128, 148, 62), Stone);
        ink.Fill(Circle(128, 148, 46), Navy);
        ink.Fill(Circle(128, 148, 26), Darken(Navy, 0.5f));
        ink.Gloss(110, 128, 14, 10, 200);
    }

    private static void Lightbulb(Ink ink)
    {
        ink.Soft(Circle(128, 96, 92), Yellow.WithAlpha(70), 12);
        ink.Fill(Rect(96, 168, 64, 56, 8), Steel);
        ink.Line(Polyline(98, 184, 158, 178), Stone, 5);
        ink.Line(Polyline(98, 200, 158, 194), Stone, 5);
        ink.Line(Polyline(98, 216, 158, 210), Stone, 5);
        ink.Fill(Svg("M112 224 L144 224 Q140 242 128 242 Q116 242 112 224 Z"), Charcoal);
        // The glass ends at y = 172, over the top of the screw base at 168, which hides the joint.
        ink.Fill(Svg("M128 14 C188 14 214 66 200 108 C190 136 164 148 162 172 L94 172 C92 148 66 136 56 108 C42 66 68 14 128 14 Z"), Yellow);
        ink.Line(Svg("M108 168 L112 108 Q118 90 124 108 Q128 118 132 108 Q138 90 144 108 L148 168"), Orange, 4);
        ink.Gloss(92, 60, 18, 26, 190);
    }

    private static void Padlock(Ink ink)
    {
        ink.Stroke(Svg("M78 128 L78 82 Q78 30 128 30 Q178 30 178 82 L178 128"), Steel, 24);
        // The shackle's legs run down to y = 128, 16 pixels behind the body, so they seem to enter
        // it.
        ink.Fill(Rect(40, 112, 176, 130, 20), Gold);
        ink.Fill(Svg("M128 150 A18 18 0 0 1 138 182 L146 214 L110 214 L118 182 A18 18 0 0 1 128 150 Z"), Deep, outline: false);
        ink.Gloss(76, 136, 20, 10, 150);
    }

    private static void Hourglass(Ink ink)
    {
        ink.Fill(Svg("M68 34 L188 34 Q186 92 136 128 Q186 164 188 222 L68 222 Q70 164 120 128 Q70 92 68 34 Z"), Lighten(Sky, 0.4f).WithAlpha(210));
        // The sand is painted on top of the glass and not clipped to it, so these shapes must
        // themselves stay inside its curves. The stream ends at y = 170, slightly inside the heap,
        // whose peak is at 166, to leave no gap.
        ink.Flat(Svg("M94 72 L162 72 Q150 100 128 116 Q106 100 94 72 Z"), Sand);
        ink.Flat(Svg("M126 128 L130 128 L132 170 L124 170 Z"), Sand);
        ink.Flat(Svg("M84 214 Q90 176 128 166 Q166 176 172 214 Z"), Sand);
        // The wooden ends cover 6 pixels of the glass at top and bottom; the posts then fill
        // exactly the space between them, from y = 40 to 216.
        ink.Fill(Rect(40, 16, 176, 24, 8), Wood);
        ink.Fill(Rect(40, 216, 176, 24, 8), Wood);
        ink.Stroke(Polyline(56, 40, 56, 216), DarkWood, 10);
        ink.Stroke(Polyline(200, 40, 200, 216), DarkWood, 10);
        ink.Gloss(96, 64, 8, 16, 170);
    }

    private static void Magnifier(Ink ink)
    {
        ink.Stroke(Polyline(160, 160, 232, 232), DarkWood, 28);
        ink.Fill(Rect(148, 140, 34, 30, 6), Brass);
        // The glass is translucent without an outline; the rim, 16 wide on the same circle, then
        // covers its edge and the start of the handle.
        ink.Fill(Circle(104, 104, 76), Lighten(Sky, 0.35f).WithAlpha(190), outline: false);
        ink.Stroke(Circle(104, 104, 76), Brass, 16);
        ink.Gloss(76, 74, 26, 16, 200);
    }
}
