namespace Platform.Rendering;

/// <summary>
/// A picture made at run time (decoded from bytes, or written frame by frame) rather than shipped as a content file.
/// Its <see cref="Id"/> stays registered; once <see cref="Release"/>d it is no longer drawn.
/// </summary>
public abstract class Texture
{
    private protected Texture(string name, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Name = name;
        Width = width;
        Height = height;
    }

    public string Name { get; }

    public TextureId Id { get; internal set; }

    internal TextureRegistry? Registry { get; init; }

    public int Width { get; }

    public int Height { get; }

    public bool IsReleased { get; private set; }

    /// <summary>Counts the changes of the pixels; the renderer uploads them again when it moves.</summary>
    public abstract int Version { get; }

    /// <summary>The pixels: rows from the top, R, G, B, A bytes; empty once released.</summary>
    public abstract ReadOnlySpan<byte> Pixels { get; }

    /// <summary>Frees the pixels and the registry's entry; the renderer drops its copy. Repeated calls do nothing.</summary>
    public void Release()
    {
        if (IsReleased)
            return;
        IsReleased = true;
        OnReleased();
        Registry?.Release(Id);
    }

    private protected virtual void OnReleased()
    {
    }

    public override string ToString() => $"{Name} ({Width}x{Height})";
}
