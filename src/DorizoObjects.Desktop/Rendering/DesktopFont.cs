using Raylib_cs;

namespace DorizoObjects.Desktop.Rendering;

/// <summary>The font all text is drawn with: DejaVu Sans from the system, or Raylib's built-in font when it cannot be loaded.</summary>
internal sealed class DesktopFont : IDisposable
{
    // Glyphs are rasterised once at this size and scaled with bilinear filtering.
    private const int AtlasSize = 64;

    private readonly bool _isOwned;

    private DesktopFont(Font font, bool isOwned)
    {
        Font = font;
        _isOwned = isOwned;
    }

    public Font Font { get; }

    public static DesktopFont Load()
    {
        var path = FontLocator.FindDejaVuSans();
        if (path is null)
            return Fallback("DejaVu Sans was not found (install fonts-dejavu-core)");

        // LoadFontEx picks the loader from the file extension; anything but ".ttf"/".otf" quietly gives the built-in font.
        var codepoints = FontCodepoints.Shipped;
        var font = Raylib.LoadFontEx(path, AtlasSize, codepoints, codepoints.Length);
        var builtIn = Raylib.GetFontDefault();
        if (!Raylib.IsFontValid(font) || font.GlyphCount != codepoints.Length || font.Texture.Id == builtIn.Texture.Id)
        {
            if (Raylib.IsFontValid(font) && font.Texture.Id != builtIn.Texture.Id)
                Raylib.UnloadFont(font);
            return Fallback($"the font '{path}' could not be loaded");
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        DesktopLog.Info($"Font loaded: {path} ({font.GlyphCount} characters)");
        return new DesktopFont(font, isOwned: true);
    }

    public void Dispose()
    {
        if (_isOwned)
            Raylib.UnloadFont(Font);
    }

    private static DesktopFont Fallback(string reason)
    {
        DesktopLog.Warning($"{reason}; falling back to the built-in font, which cannot draw Turkish or Cyrillic letters");
        return new DesktopFont(Raylib.GetFontDefault(), isOwned: false);
    }
}
