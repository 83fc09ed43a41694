/*
 * Runs the ffmpeg-backed decoder on real files in a temporary folder: a clip that ffmpeg generates
 * on the spot, a text file, an absent file, and a file met by a decoder that cannot find ffmpeg.
 * The tests for good and refused files share Instance, while the last builds its own decoder with
 * another search path. xUnit creates the class anew for each test, so no two tests share a folder.
 */
using FFMpegCore;
using Platform.Video;

namespace Platform.Tests.Video;

public sealed class FfmpegVideoDecoderTests : IDisposable
{
    private readonly TempFolder _folder = new();

    [Fact]
    public async Task a_clip_decodes_to_all_its_frames_at_its_size_and_rate()
    {
        var path = _folder.File("red.mkv");
        // The input is a lavfi filter description rather than a file, hence no existence check.
        // One second at rate 10 gives the ten frames expected below, and PNG in rgba adds no
        // compression loss.
        await FFMpegArguments
            .FromFileInput("color=c=0xFF2010:s=16x8:r=10:d=1", verifyExists: false, options => options.WithCustomArgument("-f lavfi"))
            .OutputToFile(path, overwrite: true, options => options.WithCustomArgument("-c:v png -pix_fmt rgba"))
            .ProcessAsynchronously();

        var video = await FfmpegVideoDecoder.Instance.DecodeAsync(path, CancellationToken.None).WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Equal((16, 8, 10.0, 10), (video.Width, video.Height, video.FrameRate, video.Frames.Count));
        // The colour source makes its frames in YUV, so the red channel comes back a few steps off.
        Assert.All(video.Frames, frame => Assert.InRange(Math.Abs(frame[0] - 0xFF) + Math.Abs(frame[1] - 0x20) + Math.Abs(frame[2] - 0x10), 0, 8));
        Assert.All(video.Frames, frame => Assert.Equal(255, frame[^1]));
    }

    public static TheoryData<string, string> Refusals => new()
    {
        { "not-a-video.mp4", "ffmpeg could not read" },
        { "absent.mp4", "No video file at" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task files_that_are_not_videos_are_refused_with_a_clear_reason(string name, string reason)
    {
        var path = _folder.File(name);
        // Only the "not-" row gets a file; the other path must stay absent to reach the
        // missing-file message.
        if (name.StartsWith("not-", StringComparison.Ordinal))
            await File.WriteAllTextAsync(path, "plain text, no frames");

        var refused = await Assert.ThrowsAsync<VideoDecodeException>(() => FfmpegVideoDecoder.Instance.DecodeAsync(path, CancellationToken.None));

        Assert.StartsWith(reason, refused.Message, StringComparison.Ordinal);
        Assert.Contains(path, refused.Message, StringComparison.Ordinal);
    }

    [Fact]
    public async Task without_ffmpeg_on_the_path_the_decoder_says_so()
    {
        var path = _folder.File("promo.mp4");
        await File.WriteAllBytesAsync(path, [0, 1, 2]);
        // The folder holds nothing but promo.mp4, so the search finds no ffmpeg.
        var decoder = new FfmpegVideoDecoder(searchPath: _folder.Path);

        var refused = await Assert.ThrowsAsync<VideoDecodeException>(() => decoder.DecodeAsync(path, CancellationToken.None));

        Assert.Equal(FfmpegBinaries.MissingMessage, refused.Message);
    }

    public void Dispose() => _folder.Dispose();
}
