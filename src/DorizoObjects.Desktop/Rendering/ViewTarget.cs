using Platform.Rendering;
using Raylib_cs;

namespace DorizoObjects.Desktop.Rendering;

/// <summary>
/// The view's drawing size: the letterboxed view on screen, never larger than the reference canvas, so a small window
/// does only the pixel work it shows. A window no larger than the canvas is drawn into straight at that size; for a
/// larger one this texture of the canvas's size is drawn into, then scaled up. It is made again when the size changes.
/// </summary>
internal sealed class ViewTarget : IDisposable
{
    private RenderTexture2D _texture;
    private bool _made;

    public RenderTexture2D Texture => _texture;

    /// <summary>Canvas pixels to target pixels, across and down.</summary>
    public (float X, float Y) Scale => (_texture.Texture.Width / (float)ReferenceCanvas.Width, _texture.Texture.Height / (float)ReferenceCanvas.Height);

    /// <summary>The target for the view at <paramref name="letterbox"/>, made or resized as needed.</summary>
    public RenderTexture2D Fit(Letterbox letterbox)
    {
        var (width, height) = SizeFor(letterbox);
        if (_made && _texture.Texture.Width == width && _texture.Texture.Height == height)
            return _texture;
        Dispose();
        _texture = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(_texture.Texture, TextureFilter.Bilinear);
        _made = true;
        return _texture;
    }

    /// <summary>Whole target pixels covering the letterboxed view, at least one and at most the reference canvas.</summary>
    public static (int Width, int Height) SizeFor(Letterbox letterbox) =>
        (Math.Clamp((int)MathF.Round(letterbox.Area.Width), 1, ReferenceCanvas.Width),
            Math.Clamp((int)MathF.Round(letterbox.Area.Height), 1, ReferenceCanvas.Height));

    public void Dispose()
    {
        if (!_made)
            return;
        Raylib.UnloadRenderTexture(_texture);
        _made = false;
    }
}
