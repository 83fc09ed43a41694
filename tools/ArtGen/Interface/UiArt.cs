using DorizoObjects.ArtGen.Drawing;

namespace DorizoObjects.ArtGen.Interface;

/// <summary>One interface picture: its size, its 9-slice borders if it stretches, and how to draw it.</summary>
internal sealed record UiArt(string Id, int Width, int Height, SliceBorders? Slice, Action<Ink> Draw)
{
    public string FileName => Id + ".png";
}
