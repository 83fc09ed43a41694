using DorizoObjects.ArtGen.Drawing;

namespace DorizoObjects.ArtGen.Objects;

/// <summary>One hidden object: its id, its names, and how to draw it inside a 256x256 design box.</summary>
internal sealed record ObjectArt(string Id, string English, string Turkish, Action<Ink> Draw)
{
    public string NameKey => "object_" + Id;

    public string FileName => Id + ".png";
}
