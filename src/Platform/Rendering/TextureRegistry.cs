namespace Platform.Rendering;

/// <summary>
/// Names every texture a draw list may refer to. The renderer loads each one on first use, so
/// registering is cheap and safe from headless code. A texture made from pixels can be released again;
/// the renderer frees its copy when it next draws.
/// </summary>
public sealed class TextureRegistry
{
    private readonly List<TextureSource?> _sources = [];
    private readonly List<TextureId> _released = [];
    private readonly Dictionary<string, TextureId> _byPath = new(StringComparer.Ordinal);

    public int Count => _sources.Count;

    /// <summary>A texture read from a file under the content folder; the same path always gives the same id.</summary>
    public TextureId RegisterFile(string contentPath)
    {
        var path = NormalizeContentPath(contentPath);
        if (_byPath.TryGetValue(path, out var known))
            return known;
        var id = Add(new TextureSource(path, path, null));
        _byPath[path] = id;
        return id;
    }

    public TextureId RegisterPixels(string name, PixelImage pixels)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        return Add(new TextureSource(name, null, pixels));
    }

    /// <summary>A texture of <paramref name="width"/> by <paramref name="height"/> pixels that code writes while it is shown.</summary>
    public RenderTexture CreateRenderTexture(string name, int width, int height)
    {
        var texture = new RenderTexture(name, width, height) { Registry = this };
        texture.Id = Add(new TextureSource(name, null, null, texture));
        return texture;
    }

    public bool TryGet(TextureId id, out TextureSource source)
    {
        if (id.Value >= 1 && id.Value <= _sources.Count && _sources[id.Value - 1] is { } known)
        {
            source = known;
            return true;
        }
        source = null!;
        return false;
    }

    /// <summary>
    /// Forgets a texture made from pixels or at run time: its id names no texture from now on. Textures read from
    /// files are shared by every user of their path and stay.
    /// </summary>
    public bool Release(TextureId id)
    {
        if (!TryGet(id, out var source) || (source.Pixels is null && source.Runtime is null))
            return false;
        _sources[id.Value - 1] = null;
        _released.Add(id);
        source.Runtime?.Release();
        return true;
    }

    /// <summary>The ids released since the last call, for the renderer to free.</summary>
    public IReadOnlyList<TextureId> TakeReleased()
    {
        if (_released.Count == 0)
            return [];
        var released = _released.ToArray();
        _released.Clear();
        return released;
    }

    private TextureId Add(TextureSource source)
    {
        _sources.Add(source);
        return new TextureId(_sources.Count);
    }

    // Content paths come from data files, so they must not reach outside the content folder.
    private static string NormalizeContentPath(string contentPath)
    {
        if (string.IsNullOrWhiteSpace(contentPath))
            throw new ArgumentException("a texture path must not be empty", nameof(contentPath));
        var path = contentPath.Replace('\\', '/');
        var segments = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (Path.IsPathRooted(contentPath) || path.StartsWith('/') || segments.Any(s => s is ".." or "."))
            throw new ArgumentException($"texture path '{contentPath}' must be relative to the content folder", nameof(contentPath));
        return string.Join('/', segments);
    }
}
