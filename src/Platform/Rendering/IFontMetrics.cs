namespace Platform.Rendering;

/// <summary>Sizes of text as the back end will draw it, for layout and wrapping.</summary>
public interface IFontMetrics
{
    /// <summary>Width of one line of text (no line breaks) at the given size, in canvas pixels.</summary>
    float MeasureWidth(string text, float fontSize);

    /// <summary>Distance from one line's top to the next line's top.</summary>
    float LineHeight(float fontSize);
}
