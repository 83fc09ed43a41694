using Platform.Audio;
using Platform.Input;
using Platform.Rendering;
using Platform.Timing;
using Platform.Video;

namespace KelvoraGames.DorizoObjects.App;

/// <summary>
/// <see cref="GameHost"/> without a window, for tests, benchmarks and scripted players: a stepped clock for frame and
/// wall time, scripted touches (<see cref="Input"/>), recorded sound (<see cref="Audio"/>), approximate font metrics and placeholder videos (no ffmpeg runs).
/// Each <see cref="Step"/> advances the wall clock by the frame's time, then plays one frame of the game.
/// </summary>
public sealed class HeadlessGameHost : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    /// <summary>The wall time a run starts at unless the caller gives one.</summary>
    public static readonly DateTimeOffset DefaultStart = new(2026, 3, 1, 9, 0, 0, TimeSpan.Zero);

    /// <param name="dataDirectory">Where saves and settings go; always a folder of the caller's, never the user's.</param>
    public HeadlessGameHost(GameStartMode mode, string contentRoot, string dataDirectory, DateTimeOffset? start = null)
    {
        ArgumentNullException.ThrowIfNull(dataDirectory);
        Clock = new SteppedClock(start ?? DefaultStart);
        Game = new GameHost(new GameBackEnds
        {
            Input = Input,
            ApplicationEvents = Window,
            FontMetrics = new ApproximateFontMetrics(),
            Textures = Textures,
            AudioOutput = Audio,
            VideoDecoder = new PlaceholderVideoDecoder(),
            Clock = Clock,
            ContentRoot = contentRoot,
            DataDirectory = dataDirectory,
        }, mode);
    }

    public GameHost Game { get; }

    public GameServices Services => Game.Services;

    public InputDriver Input { get; } = new();

    public RecordingAudioOutput Audio { get; } = new();

    public SteppedClock Clock { get; }

    public TextureRegistry Textures { get; } = new();

    /// <summary>Focus, minimizing and closing as a window would report them.</summary>
    public WindowEventMapper Window { get; } = new();

    public int FramesStepped { get; private set; }

    public void Step(float seconds = FrameSeconds)
    {
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        Game.Frame(seconds);
        FramesStepped++;
    }

    public void StepFrames(int frames, float seconds = FrameSeconds)
    {
        for (var i = 0; i < frames; i++)
            Step(seconds);
    }

    /// <summary>Steps until <paramref name="condition"/> holds; false when it still does not after <paramref name="mostFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int mostFrames, float seconds = FrameSeconds)
    {
        ArgumentNullException.ThrowIfNull(condition);
        for (var i = 0; i < mostFrames; i++)
        {
            if (condition())
                return true;
            Step(seconds);
        }
        return condition();
    }

    /// <summary>Steps for <paramref name="seconds"/> of game time in frames of <paramref name="frame"/>.</summary>
    public void StepSeconds(float seconds, float frame = FrameSeconds) => StepFrames((int)MathF.Round(seconds / frame), frame);

    public DrawList Draw() => Game.Draw();

    public void Quit() => GameHost.Quit();

    public void Dispose() => Game.Dispose();
}
