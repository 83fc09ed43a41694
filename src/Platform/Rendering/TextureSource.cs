namespace Platform.Rendering;

/// <summary>Where a registered texture's pixels come from: a file under the content folder, or pixels made by code.</summary>
public sealed record TextureSource(string Name, string? ContentPath, PixelImage? Pixels);
