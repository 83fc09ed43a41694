namespace Platform.Rendering;

/// <summary>The fixed portrait canvas every screen is laid out and drawn on, whatever the window size.</summary>
public static class ReferenceCanvas
{
    public const int Width = 1080;
    public const int Height = 1920;

    public static Rect Bounds => new(0f, 0f, Width, Height);
}
