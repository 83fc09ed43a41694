namespace Platform.Video;

/// <summary>A whole video held in memory: its frames as RGBA pixels (rows from the top) shown at <see cref="FrameRate"/>.</summary>
public sealed class DecodedVideo
{
    public DecodedVideo(int width, int height, double frameRate, IReadOnlyList<byte[]> frames)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (!double.IsFinite(frameRate) || frameRate <= 0)
            throw new ArgumentOutOfRangeException(nameof(frameRate), frameRate, "the frame rate must be a positive number");
        ArgumentNullException.ThrowIfNull(frames);
        if (frames.Count == 0)
            throw new ArgumentException("a video has at least one frame", nameof(frames));
        var frameBytes = width * height * 4;
        if (frames.Any(frame => frame.Length != frameBytes))
            throw new ArgumentException($"every frame of a {width}x{height} video has {frameBytes} bytes", nameof(frames));
        Width = width;
        Height = height;
        FrameRate = frameRate;
        Frames = frames;
    }

    public int Width { get; }

    public int Height { get; }

    public double FrameRate { get; }

    public IReadOnlyList<byte[]> Frames { get; }

    /// <summary>Seconds from the first frame to the end of the last.</summary>
    public double Length => Frames.Count / FrameRate;
}
