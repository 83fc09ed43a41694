/*
 * Paints a kitchen from the back wall forwards, with Background calling one helper for each piece
 * of furniture and Overlay adding the nearest objects. The helpers share no changing state beyond
 * the canvas and the random sequence, but their absolute coordinates depend on one another, so
 * moving a surface means moving what stands on it. Calls must stay in back-to-front order, because
 * later shapes cover earlier ones. A helper that takes a different number of random values also
 * alters the helpers that run after it.
 */
using DorizoObjects.ArtGen.Drawing;
using SkiaSharp;
using static DorizoObjects.ArtGen.Drawing.Palette;
using static DorizoObjects.ArtGen.Drawing.Shapes;

namespace DorizoObjects.ArtGen.Scenes;

/// <summary>A busy kitchen: cupboards, jars and plates, a utensil rail, the stove and a checked floor.</summary>
internal static class KitchenScene
{
    public static SceneArt Art { get; } = new("kitchen", Background, Overlay);

    /// <summary>
    /// Static initialisers run in textual order, so this colour is still unset while Art is being
    /// built. It is read only inside Background and must not be used in Art's own initialiser.
    /// </summary>
    private static readonly SKColor Mint = Mix(Teal, White, 0.65f);

    private static void Background(Ink ink, SeededRandom random)
    {
        ink.Gradient(new SKRect(0, 0, 1080, 420), Lighten(Mint, 0.3f), Mint);
        SceneKit.Tiles(ink, new SKRect(0, 420, 1080, 900), 60, Lighten(Cream, 0.4f), Lighten(Sky, 0.6f), Lighten(Stone, 0.3f));
        Cupboard(ink, 30, 50, 400, 300);
        Cupboard(ink, 700, 50, 350, 300);
        Window(ink, random);
        JarShelf(ink, random);
        PlateRack(ink);
        UtensilRail(ink);
        Counter(ink, random);
        // The floor begins at y 1220 and hides the last 10 units of the counter front, which runs
        // to 1230, so it has to follow Counter.
        SceneKit.Tiles(ink, new SKRect(0, 1220, 1080, 1440), 90, Cream, Lighten(Red, 0.35f), Darken(Cream, 0.3f));
        // Fades from translucent to clear over 30 units, giving a shadow at the foot of the
        // counter.
        ink.Gradient(new SKRect(0, 1220, 1080, 1250), Deep.WithAlpha(100), Deep.WithAlpha(0));
    }

    /// <summary>
    /// Needs w above 110 and h above 60, or the inset door panels get no positive size.
    /// </summary>
    private static void Cupboard(Ink ink, float x, float y, float w, float h)
    {
        ink.Fill(Rect(x, y, w, h, 10), Wood);
        // The 30 taken off is three margins of 10: left, middle and right. With w = 400 each door
        // is 185 wide, spanning x + 10 to x + 195 and x + 205 to x + 390, and each knob sits 14 in
        // from its door's inner edge.
        var door = (w - 30) / 2;
        ink.Fill(Rect(x + 10, y + 10, door, h - 20, 8), Lighten(Wood, 0.08f));
        ink.Fill(Rect(x + 20 + door, y + 10, door, h - 20, 8), Lighten(Wood, 0.08f));
        ink.Line(Rect(x + 30, y + 30, door - 40, h - 60, 6), Darken(Wood, 0.25f), 3);
        ink.Line(Rect(x + 40 + door, y + 30, door - 40, h - 60, 6), Darken(Wood, 0.25f), 3);
        ink.Fill(Circle(x + door - 4, y + h - 50, 9), Brass);
        ink.Fill(Circle(x + 34 + door, y + h - 50, 9), Brass);
    }

    private static void Window(Ink ink, SeededRandom random)
    {
        ink.Fill(Rect(460, 70, 210, 260, 12), White);
        ink.Gradient(Rect(476, 86, 178, 228), Lighten(Sky, 0.1f), Lighten(Gold, 0.6f));
        // The clip stays on the canvas until Restore, so the pair must enclose just the view
        // outside. Without it the foliage would spill over the frame, and without Restore
        // everything painted later would be cut off.
        ink.Canvas.Save();
        // SKRect takes left, top, right and bottom, while Rect takes x, y, width and height. These
        // are therefore the same bounds as the pane above: 476 + 178 = 654 and 86 + 228 = 314.
        ink.Canvas.ClipRect(new SKRect(476, 86, 654, 314));
        SceneKit.Foliage(ink, random, 520, 300, 60, Leaf);
        SceneKit.Cloud(ink, 600, 140, 0.45f);
        ink.Canvas.Restore();
        ink.Fill(Rect(558, 86, 14, 228), White);
        ink.Fill(Rect(440, 320, 250, 24, 8), White);
        ink.Fill(Rect(480, 280, 44, 40, 6), Coral);
        SceneKit.LeafFan(ink, random, 502, 284, 6, 60, 12, -60, 60, [Green, Leaf]);
        ink.Fill(Rect(610, 286, 40, 34, 6), Blue);
        SceneKit.Flower(ink, 630, 262, 16, Pink);
        ink.Stroke(Polyline(630, 286, 630, 272), Green, 4, outline: false);
    }

    private static void JarShelf(Ink ink, SeededRandom random)
    {
        ink.Fill(Rect(40, 560, 420, 18, 4), DarkWood);
        SKColor[] contents = [Orange, Red, Gold, Green, Plum, Tan, Coral];
        var x = 56f;
        // Jar widths are random, so the count is not fixed: steps of 58 to 82 from x = 56 give
        // five to seven jars. Each jar takes four random values, so the count also shifts what
        // Counter and the later helpers receive.
        while (x < 430)
        {
            var w = random.Range(46, 70);
            var h = random.Range(70, 110);
            ink.Fill(Rect(x, 560 - h, w, h, 12), Lighten(Sky, 0.75f).WithAlpha(235));
            // The contents fill the lower 70% of the jar and stop 4 above the shelf. For h = 100
            // they span y 490 to 556 in a jar from 460 to 560.
            ink.Flat(Rect(x + 5, 560 - h * 0.7f, w - 10, h * 0.7f - 4, 8), random.Pick(contents));
            ink.Fill(Rect(x - 3, 560 - h - 12, w + 6, 18, 5), random.Pick([Red, Blue, Gold, Teal]));
            ink.Gloss(x + 12, 560 - h * 0.6f, 5, h * 0.25f, 150);
            x += w + 12;
        }

        ink.Fill(Rect(40, 740, 420, 18, 4), DarkWood);
        ink.Fill(Svg("M60 740 Q60 670 110 670 Q160 670 160 740 Z"), Cream);
        ink.Fill(Rect(190, 660, 90, 80, 10), Red);
        ink.Fill(Ellipse(235, 660, 45, 10), Darken(Red, 0.2f));
        ink.Fill(Rect(300, 690, 140, 50, 6), Gold);
        ink.Line(Polyline(310, 715, 430, 715), Cream, 4);
    }

    private static void PlateRack(Ink ink)
    {
        ink.Fill(Rect(700, 470, 340, 24, 6), Wood);
        SKColor[] rims = [Blue, Red, Teal, Gold, Blue, Plum];
        // The pitch of 52 equals a plate's full width, so neighbours just touch. The index i also
        // selects the rim colour, so rims needs an entry for every plate.
        for (var i = 0; i < 6; i++)
        {
            var x = 740 + i * 52;
            ink.Fill(Ellipse(x, 420, 26, 64), White);
            ink.Line(Ellipse(x, 420, 18, 50), rims[i], 5);
        }

        // The upper bar is painted after the plates so that it passes in front and seems to hold
        // them in.
        ink.Fill(Rect(700, 440, 340, 12, 4), DarkWood);
    }

    private static void UtensilRail(Ink ink)
    {
        ink.Stroke(Polyline(560, 620, 1020, 620), Steel, 10);
        ink.Stroke(Polyline(600, 620, 600, 760), Stone, 8);
        ink.Fill(Ellipse(600, 780, 34, 24), Stone);
        ink.Fill(Ellipse(600, 774, 24, 14), Darken(Stone, 0.2f), outline: false);
        ink.Stroke(Polyline(690, 620, 690, 720), Charcoal, 8);
        ink.Fill(Rect(664, 720, 52, 70, 8), Charcoal);
        for (var i = 0; i < 3; i++)
        {
            ink.Flat(Rect(672 + i * 14, 732, 6, 48), Stone);
        }

        ink.Stroke(Polyline(780, 620, 780, 700), Brass, 8);
        ink.Line(Svg("M780 700 Q740 760 780 820 Q820 760 780 700 M780 700 Q760 760 780 820 Q800 760 780 700"), Brass, 4);
        ink.Stroke(Polyline(900, 620, 900, 650), Charcoal, 6);
        ink.Fill(Circle(900, 720, 70), Charcoal);
        ink.Fill(Circle(900, 720, 56), Darken(Charcoal, 0.3f), outline: false);
        // This handle comes last because it crosses the rail at y 620 and overlaps the top of the
        // pan, which starts at 650.
        ink.Fill(Rect(890, 600, 20, 60, 6), DarkWood);
    }

    private static void Counter(Ink ink, SeededRandom random)
    {
        ink.Fill(Rect(0, 930, 1080, 300, 0), Lighten(Teal, 0.1f));
        // The doors stand in pairs, ending at 330 and resuming at 740, which leaves room for the
        // stove between 360 and 720.
        foreach (var x in new[] { 20f, 180f, 740f, 900f })
        {
            ink.Fill(Rect(x, 950, 150, 250, 10), Lighten(Teal, 0.2f));
            ink.Fill(Rect(x + 60, 970, 30, 12, 6), Brass);
        }

        ink.Fill(Rect(360, 940, 360, 280, 12), Steel);
        ink.Fill(Rect(390, 1010, 300, 180, 12), Charcoal);
        ink.Gradient(Rect(410, 1030, 260, 140, 8), Orange.WithAlpha(200), Darken(Orange, 0.5f));
        ink.Stroke(Polyline(400, 985, 680, 985), Stone, 12);
        // The worktop's upper edge, y 890, is the base line for the pot, board, bowl and jug
        // below, so they must move with it.
        ink.Fill(Rect(0, 890, 1080, 46, 6), DarkWood);
        ink.Fill(Rect(380, 886, 320, 12, 4), Charcoal);

        ink.Fill(Svg("M410 890 L410 800 Q410 780 430 780 L530 780 Q550 780 550 800 L550 890 Z"), Red);
        ink.Fill(Ellipse(480, 782, 74, 14), Darken(Red, 0.2f));
        ink.Fill(Rect(466, 752, 28, 20, 8), Charcoal);
        ink.Stroke(Polyline(400, 810, 380, 810), Charcoal, 8);
        ink.Stroke(Polyline(560, 810, 580, 810), Charcoal, 8);
        ink.Fill(Rect(580, 840, 120, 50, 10), Stone);
        ink.Stroke(Polyline(700, 860, 790, 840), Charcoal, 12);

        ink.Fill(Rect(60, 860, 240, 30, 8), Tan);
        ink.Fill(Svg("M90 860 Q90 800 160 796 Q240 800 240 860 Z"), Gold);
        for (var i = 0; i < 4; i++)
        {
            ink.Line(Svg($"M{120 + i * 30} 808 Q{126 + i * 30} 830 {120 + i * 30} 852"), Darken(Gold, 0.3f), 3);
        }

        // The fruit is painted before the bowl, whose front then hides the lower parts. Only x is
        // jittered.
        foreach (var (x, y) in new[] { (850f, 790f), (890f, 785f), (830f, 810f), (870f, 800f), (910f, 812f) })
        {
            ink.Fill(Circle(x + random.Range(-3, 3), y, 24), Orange);
        }

        ink.Fill(Svg("M800 890 Q790 820 870 820 Q960 820 950 890 Z"), Blue);

        ink.Line(Ellipse(870, 822, 72, 10), Lighten(Blue, 0.4f), 4);
        ink.Fill(Svg("M980 890 L975 800 Q1000 780 1030 800 L1025 890 Z"), Cream);
        ink.Fill(Rect(978, 790, 50, 16, 6), Red);
    }

    private static void Overlay(Ink ink, SeededRandom random)
    {
        // The towel hangs over the stove rail that Counter paints at y 985, so the two have to be
        // moved together even though they belong to different passes.
        ink.Fill(Svg("M580 980 L640 980 L650 1130 Q620 1150 590 1130 Z"), Red);
        for (var y = 1000; y < 1130; y += 28)
        {
            ink.Line(Polyline(584, y, 646, y), Cream, 6);
        }

        ink.Fill(Svg("M620 1300 L1100 1300 L1100 1460 L560 1460 Z"), Wood);
        ink.Fill(Svg("M640 1290 L1100 1290 L1100 1360 L620 1360 Q600 1330 640 1290 Z"), Cream);
        // Stripes 28 wide at a pitch of 60 are translucent, letting the cream cloth show through.
        for (var x = 660; x < 1100; x += 60)
        {
            ink.Flat(Rect(x, 1292, 28, 66), Lighten(Red, 0.3f).WithAlpha(180));
        }

        ink.Fill(Rect(20, 1300, 160, 150, 14), Coral);
        SceneKit.LeafFan(ink, random, 100, 1310, 12, 190, 28, -70, 70, [Green, Leaf, Lime]);
    }
}
