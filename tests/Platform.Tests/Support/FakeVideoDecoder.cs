using Platform.Video;

namespace Platform.Tests.Support;

/// <summary>Answers each decode with the video or failure set for its path, at once or when the test releases it.</summary>
public sealed class FakeVideoDecoder : IVideoDecoder
{
    private readonly Dictionary<string, Func<Task<DecodedVideo>>> _answers = new(StringComparer.Ordinal);

    public List<string> Requests { get; } = [];

    /// <summary>A video of <paramref name="frames"/> frames whose every pixel has the frame's index as its red byte.</summary>
    public static DecodedVideo Counting(int frames, double frameRate = 10, int width = 2, int height = 1) =>
        new(width, height, frameRate, Enumerable.Range(0, frames).Select(index => Frame(index, width, height)).ToArray());

    public static byte[] Frame(int index, int width, int height) =>
        Enumerable.Range(0, width * height).SelectMany(_ => new[] { (byte)index, (byte)0, (byte)0, (byte)255 }).ToArray();

    public void Answer(string path, DecodedVideo video) => _answers[path] = () => Task.FromResult(video);

    public void Fail(string path, Exception error) => _answers[path] = () => Task.FromException<DecodedVideo>(error);

    /// <summary>The decode of <paramref name="path"/> ends when the returned source is given a result.</summary>
    public TaskCompletionSource<DecodedVideo> Hold(string path)
    {
        var pending = new TaskCompletionSource<DecodedVideo>();
        _answers[path] = () => pending.Task;
        return pending;
    }

    public Task<DecodedVideo> DecodeAsync(string path, CancellationToken cancellationToken)
    {
        Requests.Add(path);
        return _answers.TryGetValue(path, out var answer)
            ? answer()
            : Task.FromException<DecodedVideo>(new VideoDecodeException($"No video file at '{path}'"));
    }
}
