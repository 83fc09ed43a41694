/*
 * Holds the named colours and the blends derived from them. Lighten, Darken and Outline all go
 * through Mix, moving a colour towards White or Deep by a fraction.
 */
using SkiaSharp;

namespace DorizoObjects.ArtGen.Drawing;

/// <summary>The one palette every picture draws from: warm storybook tones with a deep plum ink.</summary>
internal static class Palette
{
    /// <summary>
    /// Also the target of Darken and Outline, so changing it shifts every derived shadow and
    /// outline.
    /// </summary>
    public static readonly SKColor Deep = new(0x2E, 0x23, 0x35);
    public static readonly SKColor White = new(0xFF, 0xFF, 0xFF);
    public static readonly SKColor Cream = new(0xFF, 0xF4, 0xDC);
    public static readonly SKColor Paper = new(0xF1, 0xDF, 0xBC);
    public static readonly SKColor Red = new(0xE0, 0x44, 0x3E);
    public static readonly SKColor Coral = new(0xF2, 0x7B, 0x5C);
    public static readonly SKColor Orange = new(0xF3, 0x96, 0x2C);
    public static readonly SKColor Gold = new(0xF4, 0xBF, 0x36);
    public static readonly SKColor Yellow = new(0xFF, 0xDD, 0x5E);
    public static readonly SKColor Lime = new(0xA8, 0xD4, 0x4A);
    public static readonly SKColor Leaf = new(0x6C, 0xB8, 0x44);
    public static readonly SKColor Green = new(0x3E, 0x96, 0x4E);
    public static readonly SKColor Forest = new(0x2C, 0x66, 0x46);
    public static readonly SKColor Teal = new(0x2C, 0xA0, 0x96);
    public static readonly SKColor Sky = new(0x72, 0xC6, 0xEE);
    public static readonly SKColor Blue = new(0x3B, 0x7B, 0xD6);
    public static readonly SKColor Navy = new(0x2B, 0x47, 0x88);
    public static readonly SKColor Purple = new(0x7D, 0x5C, 0xC4);
    public static readonly SKColor Plum = new(0x93, 0x3E, 0x78);
    public static readonly SKColor Pink = new(0xF2, 0x8C, 0xB0);
    public static readonly SKColor Tan = new(0xDA, 0xA8, 0x6A);
    public static readonly SKColor Wood = new(0xB6, 0x74, 0x3E);
    public static readonly SKColor DarkWood = new(0x78, 0x48, 0x2A);
    public static readonly SKColor Brass = new(0xD8, 0xA2, 0x3A);
    public static readonly SKColor Steel = new(0xBC, 0xC6, 0xCF);
    public static readonly SKColor Stone = new(0x95, 0x9E, 0xA8);
    public static readonly SKColor Charcoal = new(0x4A, 0x4D, 0x5A);
    public static readonly SKColor Sand = new(0xF0, 0xD2, 0x96);

    /// <summary>
    /// Blends each channel, alpha included, from a at t = 0 to b at t = 1. Keep t in that range, or
    /// a channel can leave 0 to 255 before the cast to byte. Mix(Red, White, 0.25) turns (224, 68,
    /// 62) into (232, 115, 110).
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)MathF.Round(a.Red + (b.Red - a.Red) * t),
        (byte)MathF.Round(a.Green + (b.Green - a.Green) * t),
        (byte)MathF.Round(a.Blue + (b.Blue - a.Blue) * t),
        (byte)MathF.Round(a.Alpha + (b.Alpha - a.Alpha) * t));

    public static SKColor Lighten(SKColor c, float t) => Mix(c, White, t);

    public static SKColor Darken(SKColor c, float t) => Mix(c, Deep, t);

    /// <summary>
    /// Keeps 28% of the colour, so Red gives (96, 44, 56). Deep is opaque, so a translucent colour
    /// gets a more opaque outline.
    /// </summary>
    public static SKColor Outline(SKColor c) => Mix(c, Deep, 0.72f);
}
