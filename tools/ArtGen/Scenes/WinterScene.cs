/*
 * Paints a snowy village as a full background and a foreground layer, which SceneWriter runs
 * through the delegates in Art. Background builds up from sky and far hill through houses, ground
 * and trees to the props, and scatters snowflakes last so that they fall in front. Pine serves
 * both layers at different scales, while Snowman and Sled are fixed drawings that use no random
 * values. Random draws happen in paint order, so an extra one shifts the pines or flakes after it.
 */
using DorizoObjects.ArtGen.Drawing;
using SkiaSharp;
using static DorizoObjects.ArtGen.Drawing.Palette;
using static DorizoObjects.ArtGen.Drawing.Shapes;

namespace DorizoObjects.ArtGen.Scenes;

/// <summary>A snowy village at dusk: snow-capped houses with lit windows, pines, a snowman, a sled and falling snow.</summary>
internal static class WinterScene
{
    public static SceneArt Art { get; } = new("winter", Background, Overlay);

    /// <summary>
    /// A pale tint of the sky colour rather than pure white, so the white flakes and hat bobble can
    /// still stand out against it.
    /// </summary>
    private static readonly SKColor Snow = Lighten(Sky, 0.85f);

    private static void Background(Ink ink, SeededRandom random)
    {
        ink.Gradient(new SKRect(0, 0, 1080, 700), Navy, Lighten(Purple, 0.45f));
        ink.Fill(Svg("M-20 640 Q240 520 520 600 Q800 500 1100 580 L1100 900 L-20 900 Z"), Lighten(Sky, 0.55f));
        SKColor[] walls = [Red, Lighten(Teal, 0.1f), Gold];
        for (var i = 0; i < 3; i++)
        {
            var x = 60 + i * 340f;
            // Houses stand at x = 60, 400 and 740, and the middle one is 60 lower. Walls, roof,
            // windows and door are all measured from x and top, so a house moves as a whole.
            var top = 470 + (i % 2) * 60;
            ink.Fill(Rect(x, top, 260, 330, 4), walls[i]);
            ink.Fill(Polygon(x - 30, top + 10, x + 130, top - 140, x + 290, top + 10), DarkWood);
            // The snow uses the roof's slopes but reaches 6 further at the sides and 10 higher,
            // and its lower edge hangs in scallops.
            ink.Fill(Svg($"M{x - 36} {top + 14} L{x + 130} {top - 150} L{x + 296} {top + 14} Q{x + 260} {top + 34} {x + 230} {top + 14} Q{x + 180} {top + 40} {x + 130} {top + 14} Q{x + 80} {top + 40} {x + 30} {top + 14} Q{x} {top + 34} {x - 36} {top + 14} Z"), Snow);
            foreach (var wx in new[] { x + 40, x + 160 })
            {
                // The glow is 10 larger than the pane on each side and goes first, so only a soft
                // rim shows around the window.
                ink.Soft(Rect(wx - 10, top + 70, 80, 100, 8), Yellow.WithAlpha(120), 12);
                ink.Fill(Rect(wx, top + 80, 60, 80, 6), Lighten(Gold, 0.4f));
                ink.Line(Polyline(wx + 30, top + 80, wx + 30, top + 160), DarkWood, 4);
            }

            ink.Fill(Rect(x + 100, top + 220, 60, 110, 6), DarkWood);
            ink.Fill(Rect(x + 170, top - 110, 36, 70, 4), Darken(Red, 0.2f));
            ink.Soft(Circle(x + 188 + 20, top - 150, 24), White.WithAlpha(120), 10);
        }

        // Painted after the houses so that it hides walls reaching below its edge, such as the
        // middle house's, which end at 860.
        ink.Gradient(Svg("M-20 790 Q300 740 600 800 Q860 850 1100 780 L1100 1460 L-20 1460 Z"), Snow, Lighten(Sky, 0.5f), outline: true);
        for (var i = 0; i < 5; i++)
        {
            Pine(ink, 60 + i * 240 + random.Range(-30, 30), 860 + (i % 2) * 50, random.Range(0.8f, 1.1f));
        }

        foreach (var (x, y) in new[] { (520f, 1000f), (140f, 930f), (980f, 960f) })
        {
            ink.Fill(Union(Circle(x, y, 50), Circle(x - 46, y + 16, 36), Circle(x + 46, y + 16, 38)), Snow);
        }

        for (var i = 0; i < 9; i++)
        {
            // Stacks nine logs in three rows, the middle one shifted by 23, half the spacing of
            // 46. Rows can then be only 40 apart, as the logs nest. For i = 4 this gives x = 849
            // and y = 1290.
            var x = 780 + (i % 3) * 46f + (i / 3 % 2) * 23;
            var y = 1330 - i / 3 * 40f;
            ink.Fill(Circle(x, y, 22), Wood);
            ink.Line(Circle(x, y, 11), Darken(Tan, 0.2f), 3);
        }

        ink.Fill(Svg("M760 1270 Q830 1240 900 1270 L900 1290 L760 1290 Z"), Snow, outline: false);
        ink.Fill(Rect(440, 1160, 20, 120, 4), DarkWood);
        ink.Fill(Rect(400, 1110, 110, 64, 24), Blue);
        ink.Fill(Svg("M400 1130 Q455 1090 510 1130 L510 1120 Q455 1080 400 1120 Z"), Snow, outline: false);
        ink.Fill(Rect(500, 1124, 10, 30, 2), Red);
        Snowman(ink, 300, 1150);
        Sled(ink);
        ink.Fill(Rect(640, 980, 16, 260, 4), Charcoal);
        // The glow sits over the post but under the lantern, which keeps the lantern's edges
        // sharp.
        ink.Soft(Circle(648, 960, 60), Yellow.WithAlpha(110), 20);
        ink.Fill(Rect(618, 930, 60, 60, 10), Charcoal);
        ink.Fill(Rect(628, 940, 40, 40, 6), Lighten(Gold, 0.4f));
        for (var i = 0; i < 4; i++)
        {
            ink.Fill(Rect(760 + i * 70, 1120, 16, 120, 4), Wood);
        }

        // Rails follow the posts so that they pass in front of them, and the snow then settles on
        // the upper rail.
        ink.Fill(Rect(740, 1150, 300, 14, 4), Wood);
        ink.Fill(Rect(740, 1200, 300, 14, 4), Wood);
        ink.Fill(Svg("M740 1150 Q890 1130 1040 1150 L1040 1160 L740 1160 Z"), Snow, outline: false);
        for (var i = 0; i < 120; i++)
        {
            ink.Fill(Circle(random.Range(0, 1080), random.Range(0, 1440), random.Range(3, 7)), White.WithAlpha(220), outline: false);
        }
    }

    private static void Pine(Ink ink, float x, float ground, float scale)
    {
        ink.Fill(Rect(x - 14 * scale, ground - 40 * scale, 28 * scale, 60 * scale, 4), DarkWood);
        for (var k = 0; k < 3; k++)
        {
            // Tiers are 130, 100 and 70 wide on each side and rise by 90. At scale 1 the first
            // spans 30 to 160 above the ground and the second 120 to 250, so each upper tier
            // overlaps the one below by 40. The tree is 340 tall.
            var w = (130 - k * 30) * scale;
            var top = ground - (120 + k * 90) * scale;
            ink.Fill(Polygon(x - w, ground - (30 + k * 90) * scale, x, top - 40 * scale, x + w, ground - (30 + k * 90) * scale), Forest);
            ink.Fill(Svg($"M{x - w * 0.5f} {top + 10 * scale} L{x} {top - 40 * scale} L{x + w * 0.5f} {top + 10 * scale} Q{x} {top + 24 * scale} {x - w * 0.5f} {top + 10 * scale} Z"), Snow, outline: false);
        }
    }

    private static void Snowman(Ink ink, float x, float y)
    {
        // The point (x, y) is neither feet nor head: the figure reaches from y + 190 up to y -
        // 300. With y = 1150 it spans 850 to 1340.
        ink.Fill(Circle(x, y + 90, 100), Snow);
        ink.Fill(Circle(x, y - 60, 74), Snow);
        ink.Fill(Circle(x, y - 180, 54), Snow);
        // The scarf goes on after the balls to cover the joint between head and chest, where they
        // overlap by only 8.
        ink.Stroke(Svg($"M{x - 60} {y - 120} Q{x} {y - 100} {x + 60} {y - 120}"), Red, 20);
        ink.Stroke(Polyline(x + 40, y - 116, x + 60, y - 60), Red, 18);
        ink.Fill(Polygon(x, y - 182, x + 50, y - 172, x, y - 166), Orange);
        ink.Flat(Circle(x - 18, y - 196, 6), Deep);
        ink.Flat(Circle(x + 18, y - 196, 6), Deep);
        foreach (var by in new[] { -70f, -30f, 40f })
        {
            ink.Flat(Circle(x, y + by, 8), Deep);
        }

        ink.Stroke(Polyline(x - 70, y - 60, x - 150, y - 120), DarkWood, 8);
        ink.Stroke(Polyline(x + 70, y - 60, x + 150, y - 110), DarkWood, 8);
        ink.Fill(Svg($"M{x - 50} {y - 214} Q{x - 50} {y - 280} {x} {y - 280} Q{x + 50} {y - 280} {x + 50} {y - 214} Z"), Blue);
        // The brim covers the straight lower edge of the hat at y - 214.
        ink.Fill(Rect(x - 56, y - 226, 112, 24, 10), Lighten(Blue, 0.3f));
        ink.Fill(Circle(x, y - 284, 16), White);
    }

    private static void Sled(Ink ink)
    {
        ink.Stroke(Svg("M560 1360 L900 1360 Q940 1360 930 1320"), Brass, 10);
        ink.Stroke(Polyline(620, 1360, 620, 1320), Brass, 8);
        ink.Stroke(Polyline(840, 1360, 840, 1320), Brass, 8);
        // The deck is painted after the struts and hides their upper ends at 1320.
        ink.Fill(Rect(580, 1290, 320, 36, 8), Red);
        ink.Stroke(Svg("M580 1300 Q520 1280 540 1240"), Charcoal, 4);
    }

    private static void Overlay(Ink ink, SeededRandom random)
    {
        ink.Fill(Svg("M-20 1380 Q160 1320 360 1370 Q420 1420 400 1460 L-20 1460 Z"), Snow);
        ink.Fill(Svg("M700 1460 Q760 1380 900 1370 Q1020 1360 1100 1400 L1100 1460 Z"), Snow);
        // At scale 1.5 the tree is 510 tall, so its tip is at 990, while the trunk and the right
        // side fall outside the picture.
        Pine(ink, 1060, 1500, 1.5f);
        for (var i = 0; i < 30; i++)
        {
            // These flakes are larger than the background's, 4 to 9 against 3 to 7, so they read
            // as nearer and can cross objects placed on the scene.
            ink.Fill(Circle(random.Range(0, 1080), random.Range(0, 1440), random.Range(4, 9)), White.WithAlpha(200), outline: false);
        }
    }
}
