namespace DorizoObjects.ArtGen.Levels;

/// <summary>One picture of a generated picture list (events.json, thumbnails.json): its sprite name and file.</summary>
internal sealed record PictureEntry(string Id, string File, int Width, int Height);

/// <summary>The root of a generated picture list.</summary>
internal sealed record PictureManifest(int Version, IReadOnlyList<PictureEntry> Images);
