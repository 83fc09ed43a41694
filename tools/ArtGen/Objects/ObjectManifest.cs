namespace DorizoObjects.ArtGen.Objects;

/// <summary>The root of objects.json.</summary>
internal sealed record ObjectManifest(int Version, IReadOnlyList<ObjectEntry> Objects);
