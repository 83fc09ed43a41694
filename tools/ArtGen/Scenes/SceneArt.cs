using DorizoObjects.ArtGen.Drawing;

namespace DorizoObjects.ArtGen.Scenes;

/// <summary>A scene background and the foreground layer that may partly cover objects placed on it.</summary>
internal sealed record SceneArt(string Id, Action<Ink, SeededRandom> Background, Action<Ink, SeededRandom> Overlay)
{
    public string FileName => Id + ".png";

    public string OverlayFileName => Id + "-overlay.png";
}
