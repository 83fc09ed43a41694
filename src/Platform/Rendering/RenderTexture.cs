namespace Platform.Rendering;

/// <summary>
/// A texture whose pixels code rewrites while it is shown, such as the frames of a playing video. Every write bumps
/// <see cref="Version"/>, which tells the renderer to upload the pixels again. Main thread only.
/// </summary>
public sealed class RenderTexture : Texture
{
    private byte[] _rgba;
    private int _version;

    internal RenderTexture(string name, int width, int height)
        : base(name, width, height)
    {
        _rgba = new byte[width * height * 4];
    }

    public override int Version => _version;

    public override ReadOnlySpan<byte> Pixels => _rgba;

    /// <summary>
    /// Draws a picture of <paramref name="width"/> by <paramref name="height"/> RGBA pixels over the whole texture,
    /// copied as is when the sizes match and sampled to the nearest pixel when they do not.
    /// </summary>
    public void Write(ReadOnlySpan<byte> rgba, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"expected {width * height * 4} bytes for {width}x{height} pixels, got {rgba.Length}", nameof(rgba));
        if (IsReleased)
            return;
        if (width == Width && height == Height)
        {
            rgba.CopyTo(_rgba);
        }
        else
        {
            Resample(rgba, width, height);
        }
        _version++;
    }

    private protected override void OnReleased() => _rgba = [];

    private void Resample(ReadOnlySpan<byte> rgba, int width, int height)
    {
        for (var y = 0; y < Height; y++)
        {
            var sourceRow = (int)((long)y * height / Height) * width;
            for (var x = 0; x < Width; x++)
            {
                var source = (sourceRow + (int)((long)x * width / Width)) * 4;
                rgba.Slice(source, 4).CopyTo(_rgba.AsSpan(((y * Width) + x) * 4, 4));
            }
        }
    }
}
