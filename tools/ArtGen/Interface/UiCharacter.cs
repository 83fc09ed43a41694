using DorizoObjects.ArtGen.Drawing;
using static DorizoObjects.ArtGen.Drawing.Palette;
using static DorizoObjects.ArtGen.Drawing.Shapes;

namespace DorizoObjects.ArtGen.Interface;

/// <summary>
/// The level character's parts, drawn apart so the game can pose them: the body with its feet, the head with its
/// face, the tuft of hair and one arm (the game mirrors it for the other side). Each part's pivot is where it joins
/// the body: the arm at its shoulder (top centre), the hair at its root (bottom centre).
/// </summary>
internal static class UiCharacter
{
    public static IEnumerable<UiArt> All()
    {
        yield return new("character_body", 160, 150, null, Body);
        yield return new("character_head", 150, 140, null, Head);
        yield return new("character_hair", 80, 70, null, Hair);
        yield return new("character_arm", 40, 80, null, Arm);
    }

    private static void Body(Ink ink)
    {
        ink.Fill(Ellipse(50, 136, 28, 12), Darken(Wood, 0.2f));
        ink.Fill(Ellipse(110, 136, 28, 12), Darken(Wood, 0.2f));
        ink.Fill(Svg("M24 128 Q14 30 80 22 Q146 30 136 128 Q80 142 24 128 Z"), Teal);
        ink.Fill(Ellipse(80, 88, 34, 30), Lighten(Teal, 0.45f), outline: false);
        ink.Gloss(50, 48, 16, 10, 130);
    }

    private static void Head(Ink ink)
    {
        ink.Fill(Circle(75, 72, 62), Lighten(Teal, 0.15f));
        ink.Fill(Ellipse(52, 66, 14, 17), White);
        ink.Fill(Ellipse(98, 66, 14, 17), White);
        ink.Flat(Circle(55, 70, 7), Deep);
        ink.Flat(Circle(95, 70, 7), Deep);
        ink.Flat(Circle(57, 67, 2.5f), White);
        ink.Flat(Circle(97, 67, 2.5f), White);
        ink.Flat(Ellipse(38, 94, 10, 6), Pink.WithAlpha(170));
        ink.Flat(Ellipse(112, 94, 10, 6), Pink.WithAlpha(170));
        ink.Stroke(Svg("M58 98 Q75 114 92 98"), Deep, 6, outline: false);
        ink.Gloss(48, 30, 22, 10, 140);
    }

    private static void Hair(Ink ink)
    {
        ink.Fill(Svg("M14 68 Q10 30 30 6 Q34 36 42 40 Q46 12 64 4 Q60 34 68 68 Z"), Orange);
        ink.Gloss(30, 30, 6, 10, 140);
    }

    private static void Arm(Ink ink)
    {
        ink.Fill(Rect(8, 4, 24, 62, 12), Teal);
        ink.Fill(Circle(20, 66, 12), Lighten(Teal, 0.3f));
    }
}
