namespace DorizoObjects.ArtGen.Interface;

/// <summary>The root of ui.json.</summary>
internal sealed record UiManifest(int Version, IReadOnlyList<UiEntry> Images);
