namespace Platform.Rendering;

/// <summary>Widths of the four borders of a 9-slice image, in texture pixels.</summary>
public readonly record struct Edges(float Left, float Top, float Right, float Bottom)
{
    public static Edges All(float width) => new(width, width, width, width);
}
