namespace Platform.Video;

/// <summary>
/// The decoder every <see cref="VideoPlayer"/> prepares with: ffmpeg's unless the host installs another (the headless
/// host plays a placeholder, tests their own).
/// </summary>
public static class VideoDecoding
{
    private static IVideoDecoder _decoder = FfmpegVideoDecoder.Instance;

    public static IVideoDecoder Decoder
    {
        get => Volatile.Read(ref _decoder);
        set => Volatile.Write(ref _decoder, value ?? throw new ArgumentNullException(nameof(value)));
    }

    public static void Reset() => Decoder = FfmpegVideoDecoder.Instance;
}
