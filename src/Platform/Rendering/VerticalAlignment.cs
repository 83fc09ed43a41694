/*
 * Tells TextLayout where the block of lines sits in its box.
 */
namespace Platform.Rendering;

public enum VerticalAlignment
{
    Top,
    Middle,
    Bottom,
}
