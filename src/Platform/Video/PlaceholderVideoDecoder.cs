namespace Platform.Video;

/// <summary>
/// A decoder for headless runs, which start no ffmpeg: every existing file plays as the same short clip of a few
/// grey frames, so that headless runs see videos prepare and play the same way on every machine.
/// </summary>
public sealed class PlaceholderVideoDecoder : IVideoDecoder
{
    public const int Side = 8;

    public const int FrameCount = 4;

    public const double FrameRate = 8;

    public Task<DecodedVideo> DecodeAsync(string path, CancellationToken cancellationToken)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!File.Exists(path))
            return Task.FromException<DecodedVideo>(new VideoDecodeException($"No video file at '{path}'"));
        var frames = Enumerable.Range(0, FrameCount).Select(Frame).ToArray();
        return Task.FromResult(new DecodedVideo(Side, Side, FrameRate, frames));
    }

    private static byte[] Frame(int index)
    {
        var grey = (byte)(64 + (index * 48));
        var rgba = new byte[Side * Side * 4];
        for (var i = 0; i < rgba.Length; i += 4)
        {
            rgba[i] = grey;
            rgba[i + 1] = grey;
            rgba[i + 2] = grey;
            rgba[i + 3] = 255;
        }
        return rgba;
    }
}
