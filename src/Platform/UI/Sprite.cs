using System.Numerics;
using Platform.Rendering;

namespace Platform.UI;

/// <summary>
/// A picture cut from a texture: the region in texture pixels, the pivot (0..1, y up) that world
/// sprites are placed by, and the 9-slice borders for sliced images.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, TextureId texture, Rect region, Vector2? pivot = null, Edges border = default)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
        Texture = texture;
        Region = region;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        Border = border;
    }

    public string Name { get; }

    public TextureId Texture { get; }

    public Rect Region { get; }

    public Vector2 Pivot { get; }

    public Edges Border { get; }

    /// <summary>The size the picture has at one canvas pixel per texture pixel.</summary>
    public Vector2 NativeSize => Region.Size;

    public bool HasBorder => Border != default;

    public override string ToString() => Name;
}
