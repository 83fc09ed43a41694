namespace DorizoObjects.ArtGen.Scenes;

/// <summary>One scene in scenes.json.</summary>
internal sealed record SceneEntry(string Id, string File, string Overlay, int Width, int Height);
