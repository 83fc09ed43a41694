namespace DorizoObjects.ArtGen.Interface;

/// <summary>One picture in ui.json; <see cref="Slice"/> is null for pictures that do not stretch.</summary>
internal sealed record UiEntry(string Id, string File, int Width, int Height, SliceBorders? Slice);
