namespace Platform.Video;

/// <summary>
/// Turns a video file into frames. It runs on a worker, never on the main thread; a file it cannot play ends the task
/// with a <see cref="VideoDecodeException"/> whose message says why.
/// </summary>
public interface IVideoDecoder
{
    Task<DecodedVideo> DecodeAsync(string path, CancellationToken cancellationToken);
}
