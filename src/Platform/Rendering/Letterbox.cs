using System.Numerics;

namespace Platform.Rendering;

/// <summary>
/// Where the reference canvas sits inside a window of any size: scaled uniformly to fit, centred,
/// with bars on the two sides that do not fit.
/// </summary>
public readonly record struct Letterbox(float Scale, Rect Area)
{
    public static Letterbox Fit(float windowWidth, float windowHeight) =>
        Fit(windowWidth, windowHeight, ReferenceCanvas.Width, ReferenceCanvas.Height);

    public static Letterbox Fit(float windowWidth, float windowHeight, float canvasWidth, float canvasHeight)
    {
        if (windowWidth <= 0f || windowHeight <= 0f)
            return new Letterbox(0f, new Rect(0f, 0f, 0f, 0f));
        var scale = MathF.Min(windowWidth / canvasWidth, windowHeight / canvasHeight);
        var width = canvasWidth * scale;
        var height = canvasHeight * scale;
        return new Letterbox(scale, new Rect((windowWidth - width) / 2f, (windowHeight - height) / 2f, width, height));
    }

    /// <summary>Maps a window position to the canvas; points on the bars map outside the canvas bounds.</summary>
    public Vector2 ToCanvas(Vector2 windowPosition) =>
        Scale <= 0f ? Vector2.Zero : (windowPosition - Area.Position) / Scale;

    public Vector2 ToWindow(Vector2 canvasPosition) => Area.Position + canvasPosition * Scale;
}
