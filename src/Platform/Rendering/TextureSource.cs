namespace Platform.Rendering;

/// <summary>
/// Where a registered texture's pixels come from: a file under the content folder, pixels made by code, or a
/// texture made at run time whose pixels may change while it is shown.
/// </summary>
public sealed record TextureSource(string Name, string? ContentPath, PixelImage? Pixels, Texture? Runtime = null);
