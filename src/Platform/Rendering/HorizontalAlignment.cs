/*
 * Horizontal placement of text in its box; DrawList.Text defaults to Left.
 */
namespace Platform.Rendering;

public enum HorizontalAlignment
{
    Left,
    Center,
    Right,
}
