using DorizoObjects.ArtGen.Drawing;
using static DorizoObjects.ArtGen.Drawing.Palette;
using static DorizoObjects.ArtGen.Drawing.Shapes;

namespace DorizoObjects.ArtGen.Interface;

/// <summary>The popups' controls: the close button, the video mark, the switch icons, the switch itself, the countdown ring and the pointing hand of the tutorials and the daily bonus.</summary>
internal static class UiControls
{
    private const int Icon = 192;

    public static IEnumerable<UiArt> All()
    {
        yield return new("icon_close", Icon, Icon, null, Close);
        yield return new("icon_video", Icon, Icon, null, Video);
        yield return new("icon_sound", Icon, Icon, null, Sound);
        yield return new("icon_music", Icon, Icon, null, Music);
        yield return new("icon_vibration", Icon, Icon, null, Vibration);
        yield return new("toggle_track", 200, 96, new SliceBorders(48, 0, 48, 0), Track);
        yield return new("toggle_knob", 96, 96, null, Knob);
        yield return new("countdown_ring", 380, 380, null, Ring);
        yield return new("tutorial_hand", Icon, Icon, null, Hand);
    }

    // A right hand seen from its back, pointing up: the index finger rises from the left of the fist, the other
    // fingers fold into knuckles on its right and the thumb lies along its left. The fingertip touches the top edge
    // at the middle.
    private static void Hand(Ink ink)
    {
        ink.Fill(Rect(62, 164, 100, 26, 8), Sky);
        ink.Fill(Rect(58, 86, 110, 88, 30), Tan);
        ink.Fill(Rect(112, 80, 28, 44, 14), Tan);
        ink.Fill(Rect(138, 86, 28, 40, 14), Tan);
        ink.Fill(Rect(78, 4, 36, 118, 18), Tan);
        ink.Fill(Svg("M78 106 C54 98 30 116 38 140 C44 158 66 156 82 150 Z"), Tan);
        ink.Stroke(Svg("M120 134 L120 150 M146 134 L146 150"), Darken(Tan, 0.3f), 5, outline: false);
        ink.Gloss(90, 24, 9, 20, 150);
    }

    private static void Close(Ink ink)
    {
        ink.Fill(Circle(96, 102, 80), Darken(Red, 0.3f));
        ink.Fill(Circle(96, 94, 80), Red);
        ink.Stroke(Svg("M66 64 L126 124 M126 64 L66 124"), White, 22);
        ink.Gloss(70, 58, 26, 14, 150);
    }

    private static void Video(Ink ink)
    {
        ink.Fill(Rect(20, 44, 152, 108, 22), Darken(Plum, 0.1f));
        ink.Fill(Rect(34, 58, 124, 80, 14), Lighten(Sky, 0.3f), outline: false);
        ink.Fill(Svg("M80 70 L124 98 L80 126 Z"), White);
        ink.Gloss(56, 66, 20, 8, 150);
    }

    private static void Sound(Ink ink)
    {
        ink.Fill(Svg("M28 74 L64 74 L108 34 L108 158 L64 118 L28 118 Z"), Orange);
        ink.Stroke(Svg("M128 70 Q146 96 128 122"), Orange, 14);
        ink.Stroke(Svg("M148 52 Q178 96 148 140"), Orange, 14);
    }

    private static void Music(Ink ink)
    {
        ink.Stroke(Polyline(80, 142, 80, 40, 156, 26, 156, 126), Purple, 16);
        ink.Fill(Ellipse(62, 146, 30, 22), Purple);
        ink.Fill(Ellipse(138, 130, 30, 22), Purple);
        ink.Gloss(54, 138, 10, 6, 170);
    }

    private static void Vibration(Ink ink)
    {
        ink.Fill(Rect(62, 22, 68, 148, 16), Navy);
        ink.Fill(Rect(72, 36, 48, 112, 8), Lighten(Sky, 0.4f), outline: false);
        ink.Flat(Circle(96, 160, 5), White);
        foreach (var side in new[] { -1f, 1f })
        {
            var x = 96 + (side * 56);
            ink.Stroke(Polyline(x, 60, x + (side * 10), 78, x, 96, x + (side * 10), 114, x, 132), Teal, 8);
        }
    }

    private static void Track(Ink ink)
    {
        ink.Soft(Rect(6, 12, 188, 80, 40), Deep.WithAlpha(70), 6);
        ink.Fill(Rect(6, 6, 188, 80, 40), White);
        ink.Flat(Rect(24, 14, 152, 20, 10), White.WithAlpha(90));
    }

    private static void Knob(Ink ink)
    {
        ink.Soft(Circle(50, 54, 38), Deep.WithAlpha(90), 6);
        ink.Fill(Circle(48, 48, 38), Cream);
        ink.Gloss(36, 32, 14, 8, 200);
    }

    private static void Ring(Ink ink)
    {
        using var ring = Subtract(Circle(190, 190, 180), Circle(190, 190, 140));
        ink.Fill(ring, White, outline: false);
    }
}
