namespace DorizoObjects.ArtGen.Scenes;

/// <summary>The root of scenes.json.</summary>
internal sealed record SceneManifest(int Version, IReadOnlyList<SceneEntry> Scenes);
