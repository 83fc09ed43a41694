using Platform.Rendering;
using Raylib_cs;

namespace DorizoObjects.Desktop.Rendering;

/// <summary>
/// GPU textures for the ids of a <see cref="TextureRegistry"/>, loaded the first time one is drawn
/// and kept until the registry releases it or the window closes. A texture that cannot be loaded is
/// reported once and not drawn. Textures made at run time are uploaded again whenever their pixels changed.
/// </summary>
internal sealed class RaylibTextureCache(TextureRegistry registry, string contentRoot) : IDisposable
{
    private readonly Dictionary<TextureId, Texture2D?> _loaded = [];
    private readonly Dictionary<TextureId, (Texture Source, int Version)> _runtime = [];

    public bool TryGet(TextureId id, out Texture2D texture)
    {
        if (!_loaded.TryGetValue(id, out var cached))
        {
            cached = Load(id);
            _loaded[id] = cached;
        }
        if (cached is { } gpu && _runtime.TryGetValue(id, out var runtime) && runtime.Source.Version != runtime.Version)
            Upload(id, gpu, runtime.Source);
        texture = cached ?? default;
        return cached is not null;
    }

    /// <summary>Frees the textures the registry released since the last call.</summary>
    public void FreeReleased()
    {
        foreach (var id in registry.TakeReleased())
        {
            _runtime.Remove(id);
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
        _runtime.Clear();
    }

    private Texture2D? Load(TextureId id)
    {
        if (!registry.TryGet(id, out var source))
        {
            DesktopLog.Warning($"Texture {id.Value} is not registered; it is not drawn");
            return null;
        }
        var texture = source switch
        {
            { Runtime: { } runtime } => FromRuntime(id, runtime),
            { Pixels: { } pixels } => FromPixels(pixels.Rgba, pixels.Width, pixels.Height),
            _ => FromFile(source),
        };
        if (texture is not { } loaded)
            return null;
        Raylib.SetTextureFilter(loaded, TextureFilter.Bilinear);
        return loaded;
    }

    private Texture2D? FromRuntime(TextureId id, Texture runtime)
    {
        if (runtime.IsReleased)
            return null;
        _runtime[id] = (runtime, runtime.Version);
        return FromPixels(runtime.Pixels, runtime.Width, runtime.Height);
    }

    private unsafe void Upload(TextureId id, Texture2D gpu, Texture source)
    {
        fixed (byte* data = source.Pixels)
            Raylib.UpdateTexture(gpu, data);
        _runtime[id] = (source, source.Version);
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

    private static unsafe Texture2D? FromPixels(ReadOnlySpan<byte> rgba, int width, int height)
    {
        // LoadTextureFromImage copies the pixels to the GPU, so pinning them for the call is enough.
        fixed (byte* data = rgba)
        {
            var image = new Image
            {
                Data = data,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = Raylib.LoadTextureFromImage(image);
            return Raylib.IsTextureValid(texture) ? texture : null;
        }
    }
}
