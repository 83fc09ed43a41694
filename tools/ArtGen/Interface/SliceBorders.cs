namespace DorizoObjects.ArtGen.Interface;

/// <summary>The fixed edges of a 9-slice picture in pixels; the middle stretches.</summary>
internal sealed record SliceBorders(int Left, int Top, int Right, int Bottom);
