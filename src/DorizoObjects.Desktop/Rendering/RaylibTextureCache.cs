using Platform.Rendering;
using Raylib_cs;

namespace DorizoObjects.Desktop.Rendering;

/// <summary>
/// GPU textures for the ids of a <see cref="TextureRegistry"/>, loaded the first time one is drawn
/// and kept until the registry releases it or the window closes. A texture that cannot be loaded is
/// reported once and not drawn.
/// </summary>
internal sealed class RaylibTextureCache(TextureRegistry registry, string contentRoot) : IDisposable
{
    private readonly Dictionary<TextureId, Texture2D?> _loaded = [];

    public bool TryGet(TextureId id, out Texture2D texture)
    {
        if (!_loaded.TryGetValue(id, out var cached))
        {
            cached = Load(id);
            _loaded[id] = cached;
        }
        texture = cached ?? default;
        return cached is not null;
    }

    /// <summary>Frees the textures the registry released since the last call.</summary>
    public void FreeReleased()
    {
        foreach (var id in registry.TakeReleased())
        {
            if (_loaded.Remove(id, out var texture) && texture is { } loaded)
                Raylib.UnloadTexture(loaded);
        }
    }

    public void Dispose()
    {
        foreach (var texture in _loaded.Values)
        {
            if (texture is { } loaded)
                Raylib.UnloadTexture(loaded);
        }
        _loaded.Clear();
    }

    private Texture2D? Load(TextureId id)
    {
        if (!registry.TryGet(id, out var source))
        {
            DesktopLog.Warning($"Texture {id.Value} is not registered; it is not drawn");
            return null;
        }
        var texture = source.Pixels is { } pixels ? FromPixels(pixels) : FromFile(source);
        if (texture is not { } loaded)
            return null;
        Raylib.SetTextureFilter(loaded, TextureFilter.Bilinear);
        return loaded;
    }

    private Texture2D? FromFile(TextureSource source)
    {
        var path = Path.Combine(contentRoot, source.ContentPath!);
        if (!File.Exists(path))
        {
            DesktopLog.Warning($"Texture '{source.Name}' was not found at {path}; it is not drawn");
            return null;
        }
        var texture = Raylib.LoadTexture(path);
        if (Raylib.IsTextureValid(texture))
            return texture;
        DesktopLog.Warning($"Texture '{source.Name}' could not be read from {path}; it is not drawn");
        return null;
    }

    private static unsafe Texture2D? FromPixels(PixelImage pixels)
    {
        // LoadTextureFromImage copies the pixels to the GPU, so pinning them for the call is enough.
        fixed (byte* data = pixels.Rgba)
        {
            var image = new Image
            {
                Data = data,
                Width = pixels.Width,
                Height = pixels.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = Raylib.LoadTextureFromImage(image);
            return Raylib.IsTextureValid(texture) ? texture : null;
        }
    }
}
