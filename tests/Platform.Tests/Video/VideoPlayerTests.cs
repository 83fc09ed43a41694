/*
 * Drives VideoPlayer by stepping the frame loop by hand, with a fake decoder that answers, fails
 * or holds back per path. The constructor installs the fake in the static VideoDecoding.Decoder
 * before a test makes its player. NewPlayer records events, Prepared carries a player on until its
 * video is ready, and Target gives it a texture to draw on. The first byte of a counting frame is
 * its index, so Pixels[0] tells which frame is shown.
 */
using Platform.Rendering;
using Platform.Scene;
using Platform.Tests.Support;
using Platform.Timing;
using Platform.Video;

namespace Platform.Tests.Video;

public sealed class VideoPlayerTests : PlatformTest
{
    private readonly FakeVideoDecoder _decoder = new();
    /// <summary>
    /// Filled by the handlers NewPlayer attaches, in the order raised, so comparing the whole list
    /// also proves that nothing else was raised.
    /// </summary>
    private readonly List<string> _events = [];

    public VideoPlayerTests() => VideoDecoding.Decoder = _decoder;

    [Fact]
    public void play_before_prepared_decodes_on_a_worker_and_plays_from_the_first_frame_when_ready()
    {
        _decoder.Answer("promo.mp4", FakeVideoDecoder.Counting(frames: 5, frameRate: 10, width: 4, height: 2));
        var player = NewPlayer("promo.mp4");

        player.Play();

        // Play only queues the decode; the decoder is not asked until the loop steps, though the
        // player already counts as preparing.
        Assert.Empty(_decoder.Requests);
        Assert.False(player.IsPrepared);
        Assert.True(player.IsPreparing);

        FrameLoop.Step(0.02f);

        Assert.Equal(["prepared 4x2"], _events);
        Assert.True(player.IsPrepared);
        Assert.True(player.IsPlaying);
        // Five frames at 10 per second last 0.5 s.
        Assert.Equal(0.5, player.Length, 6);
    }

    [Fact]
    public void a_looping_video_wraps_to_its_start_and_a_plain_one_holds_its_last_frame()
    {
        var looping = Prepared("loop.mp4", FakeVideoDecoder.Counting(frames: 4, frameRate: 10));
        var once = Prepared("once.mp4", FakeVideoDecoder.Counting(frames: 4, frameRate: 10));
        looping.IsLooping = true;
        var loopTarget = Target(looping);
        var onceTarget = Target(once);
        looping.Play();
        once.Play();

        var shown = new List<(int Looping, int Once)>();
        for (var frame = 0; frame < 6; frame++)
        {
            // A step of 0.1 s at 10 frames per second moves one frame on. Play has already begun
            // at frame 0, so the first step shows frame 1.
            FrameLoop.Step(0.1f);
            shown.Add((loopTarget.Pixels[0], onceTarget.Pixels[0]));
        }

        // The fourth step would reach index 4 of 4 frames: the looping video wraps to 0, while the
        // plain one stays on 3 and stops playing.
        Assert.Equal([(1, 1), (2, 2), (3, 3), (0, 3), (1, 3), (2, 3)], shown);
        Assert.True(looping.IsPlaying);
        Assert.False(once.IsPlaying);
    }

    [Fact]
    public void frames_wait_while_paused_or_disabled_and_stop_goes_back_to_the_start()
    {
        var player = Prepared("promo.mp4", FakeVideoDecoder.Counting(frames: 10, frameRate: 10));
        var target = Target(player);
        player.Play();
        FrameLoop.StepFrames(3, 0.1f);
        Assert.Equal(3, target.Pixels[0]);

        player.Pause();
        FrameLoop.StepFrames(3, 0.1f);
        Assert.Equal(3, target.Pixels[0]);

        player.Play();
        // Disabling comes after Play, so this shows that a player told to play still stands still
        // while disabled.
        player.Enabled = false;
        FrameLoop.StepFrames(3, 0.1f);
        Assert.False(player.IsPlaying);
        Assert.Equal(3, target.Pixels[0]);

        player.Enabled = true;
        player.Stop();
        player.Play();
        // No step runs after Play, so the first frame must be drawn by Play itself. Stop rewinds
        // but keeps the decoded video, so no new preparation is needed.
        Assert.Equal(0, target.Pixels[0]);
        Assert.True(player.IsPrepared);
    }

    /// <summary>
    /// Each row holds a path, the decoder's set-up and the expected message. With no set-up the
    /// fake has no answer and the file counts as missing. A VideoDecodeException passes its message
    /// on unchanged, while another exception is wrapped in a sentence naming the video.
    /// </summary>
    public static TheoryData<string, Action<FakeVideoDecoder>, string> Failures => new()
    {
        { "missing.mp4", _ => { }, "No video file at 'missing.mp4'" },
        { "broken.mp4", decoder => decoder.Fail("broken.mp4", new VideoDecodeException("'broken.mp4' holds no video stream")), "'broken.mp4' holds no video stream" },
        { "odd.mp4", decoder => decoder.Fail("odd.mp4", new IOException("disk gone")), "The video 'odd.mp4' could not be decoded: disk gone" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void a_file_that_cannot_be_decoded_raises_the_error_in_a_later_frame_and_plays_nothing(
        string path, Action<FakeVideoDecoder> setUp, string message)
    {
        setUp(_decoder);
        var player = NewPlayer(path);

        player.Play();
        // Play itself raises nothing, even for a file that will fail; the error arrives with the
        // next step.
        Assert.Empty(_events);
        FrameLoop.Step(0.02f);

        Assert.Equal(["error " + message], _events);
        Assert.False(player.IsPrepared);
        Assert.False(player.IsPreparing);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void a_player_without_an_address_reports_the_error_at_once()
    {
        var player = NewPlayer(null);

        // Without an address there is nothing to queue, so the error comes inside Prepare, with no
        // step needed.
        player.Prepare();

        Assert.Equal(["error No video to prepare: the player has no address"], _events);
        Assert.Empty(_decoder.Requests);
    }

    [Fact]
    public void a_new_address_drops_the_answer_for_the_old_one_and_prepare_runs_once_at_a_time()
    {
        var old = _decoder.Hold("old.mp4");
        _decoder.Answer("new.mp4", FakeVideoDecoder.Counting(frames: 2, width: 3, height: 3));
        var player = NewPlayer("old.mp4");
        player.Prepare();
        // The second call falls in the same preparation and must not ask the decoder again. The
        // step then sends the one request, so the old decode is under way when the address
        // changes.
        player.Prepare();
        FrameLoop.Step(0.02f);

        player.Url = "new.mp4";
        player.Play();
        // The sizes differ so that a stale answer would show up as "prepared 9x9".
        old.SetResult(FakeVideoDecoder.Counting(frames: 2, width: 9, height: 9));
        FrameLoop.Step(0.02f);

        Assert.Equal(["old.mp4", "new.mp4"], _decoder.Requests);
        Assert.Equal(["prepared 3x3"], _events);
        Assert.True(player.IsPlaying);
    }

    [Fact]
    public void a_player_destroyed_while_preparing_raises_nothing()
    {
        var pending = _decoder.Hold("promo.mp4");
        var player = NewPlayer("promo.mp4");
        player.Play();
        FrameLoop.Step(0.02f);

        EngineObject.Destroy(player.GameObject);
        // A frame passes between the destroy and the answer, so the decode finishes for a player
        // that is already gone.
        FrameLoop.Step(0.02f);
        pending.SetResult(FakeVideoDecoder.Counting(frames: 2));
        FrameLoop.Step(0.02f);

        Assert.Empty(_events);
    }

    [Fact]
    public void a_target_of_another_size_gets_the_frame_scaled_and_a_released_one_is_left_alone()
    {
        var player = Prepared("promo.mp4", FakeVideoDecoder.Counting(frames: 2, width: 2, height: 1));
        var large = RuntimeTextures.CreateRenderTexture("large", 4, 2);
        player.TargetTexture = large;
        player.Play();

        // Version 1 means a single write, made by Play. The 2x1 frame must come out equal to frame
        // 0 made at 4x2.
        Assert.Equal(1, large.Version);
        Assert.Equal(FakeVideoDecoder.Frame(0, 4, 2), large.Pixels.ToArray());

        large.Release();
        // This step would draw again on a live texture; the unchanged version shows that a
        // released one is not written to.
        FrameLoop.Step(0.1f);
        Assert.True(large.Pixels.IsEmpty);
        Assert.Equal(1, large.Version);
    }

    private VideoPlayer NewPlayer(string? url)
    {
        var player = new GameObject("Video").AddComponent<VideoPlayer>();
        player.Url = url;
        player.PrepareCompleted += prepared => _events.Add($"prepared {prepared.Width}x{prepared.Height}");
        player.ErrorReceived += (_, message) => _events.Add("error " + message);
        return player;
    }

    private VideoPlayer Prepared(string path, DecodedVideo video)
    {
        _decoder.Answer(path, video);
        var player = NewPlayer(path);
        player.Prepare();
        // A step of zero length is enough to run the decode and deliver its answer, because the
        // fake replies at once.
        FrameLoop.Step(0f);
        Assert.True(player.IsPrepared);
        return player;
    }

    private static RenderTexture Target(VideoPlayer player)
    {
        // The player must be prepared first, since its size is read here, and must have an
        // address, which names the texture.
        var target = RuntimeTextures.CreateRenderTexture(player.Url!, player.Width, player.Height);
        player.TargetTexture = target;
        return target;
    }
}
