/*
 * Decoding runs in two passes: ffprobe first reports the size and frame rate, then ffmpeg writes
 * raw RGBA bytes into one memory stream, which is cut into equally long frames. The probe must
 * come first, because the frame size it yields sets both the frame limit and the cutting points.
 * Missing files, missing programs, unsuitable streams and ffmpeg errors surface as
 * VideoDecodeException, while cancellation passes through unchanged.
 */
using FFMpegCore;
using FFMpegCore.Exceptions;
using FFMpegCore.Pipes;

namespace Platform.Video;

/// <summary>
/// Decodes a video file through the system's ffmpeg into RGBA frames held in memory. It is meant for short, small
/// clips: the whole clip is decoded once and then looped; a clip past <see cref="MaxDecodedBytes"/> keeps its
/// first frames only, and one larger than <see cref="MaxSide"/> on a side is refused.
/// </summary>
public sealed class FfmpegVideoDecoder : IVideoDecoder
{
    public const int MaxSide = 2048;

    public const long MaxDecodedBytes = 96L * 1024 * 1024;

    private const double FallbackFrameRate = 30;

    private readonly string? _searchPath;

    /// <param name="searchPath">Folders to look for ffmpeg in, as the PATH lists them; the process's PATH when null.</param>
    public FfmpegVideoDecoder(string? searchPath = null) => _searchPath = searchPath;

    public static FfmpegVideoDecoder Instance { get; } = new();

    public async Task<DecodedVideo> DecodeAsync(string path, CancellationToken cancellationToken)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!File.Exists(path))
            throw new VideoDecodeException($"No video file at '{path}'");
        if (!FfmpegBinaries.AreInstalled(_searchPath))
            throw new VideoDecodeException(FfmpegBinaries.MissingMessage);
        try
        {
            var stream = await ProbeAsync(path, cancellationToken).ConfigureAwait(false);
            return await DecodeFramesAsync(path, stream, cancellationToken).ConfigureAwait(false);
        }
        catch (FFMpegException exception)
        {
            // Only the library's own exceptions are translated; a VideoDecodeException thrown
            // inside the try already carries its message and goes straight to the caller.
            throw new VideoDecodeException($"ffmpeg could not read '{path}': {FirstLine(exception.Message)}", exception);
        }
    }

    private static async Task<VideoStream> ProbeAsync(string path, CancellationToken cancellationToken)
    {
        var analysis = await FFProbe.AnalyseAsync(path, cancellationToken: cancellationToken).ConfigureAwait(false);
        var stream = analysis.PrimaryVideoStream ?? throw new VideoDecodeException($"'{path}' holds no video stream");
        // The patterns also fail on null, so a stream of unknown size is refused here and
        // DecodeFramesAsync can rely on both values being present.
        if (stream.Width is not (> 0 and <= MaxSide) || stream.Height is not (> 0 and <= MaxSide))
            throw new VideoDecodeException($"'{path}' is {stream.Width}x{stream.Height}; videos up to {MaxSide}x{MaxSide} are played");
        return stream;
    }

    private static async Task<DecodedVideo> DecodeFramesAsync(string path, VideoStream stream, CancellationToken cancellationToken)
    {
        var width = stream.Width!.Value;
        var height = stream.Height!.Value;
        // With both sides at most 2048 this peaks at 16,777,216 bytes, well within an int.
        var frameBytes = width * height * 4;
        // A 640x360 frame takes 921,600 bytes, so 100,663,296 / 921,600 keeps 109 frames; a
        // 2048x2048 clip keeps 6.
        var mostFrames = (int)Math.Max(1, MaxDecodedBytes / frameBytes);
        using var pixels = new MemoryStream();
        await FFMpegArguments
            .FromFileInput(path)
            .OutputToPipe(new StreamPipeSink(pixels), options => options
                .DisableAudio()
                .WithFrameCount(mostFrames)
                .WithCustomArgument("-c:v rawvideo -pix_fmt rgba -f rawvideo"))
            .ProcessAsynchronously(throwOnError: true, cancellationToken: cancellationToken)
            .ConfigureAwait(false);
        // GetBuffer avoids copying the whole clip but may return an array longer than what was
        // written, so the span is cut to Length.
        var frames = Split(pixels.GetBuffer().AsSpan(0, (int)pixels.Length), frameBytes);
        if (frames.Count == 0)
            throw new VideoDecodeException($"ffmpeg decoded no frame of '{path}'");
        return new DecodedVideo(width, height, FrameRateOf(stream), frames);
    }

    private static List<byte[]> Split(ReadOnlySpan<byte> pixels, int frameBytes)
    {
        var frames = new List<byte[]>(pixels.Length / frameBytes);
        // The bound drops an incomplete frame at the end, so each array has exactly the length
        // DecodedVideo demands.
        for (var start = 0; start + frameBytes <= pixels.Length; start += frameBytes)
            frames.Add(pixels.Slice(start, frameBytes).ToArray());
        return frames;
    }

    private static double FrameRateOf(VideoStream stream)
    {
        // The average rate is tried first; zero, NaN or anything above 240 moves on to the next
        // candidate, then to the fallback.
        foreach (var rate in new[] { stream.AverageFrameRate, stream.RealFrameRate })
        {
            if (double.IsFinite(rate) && rate > 0 && rate <= 240)
                return rate;
        }
        return FallbackFrameRate;
    }

    private static string FirstLine(string message) =>
        message.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault() ?? message;
}
