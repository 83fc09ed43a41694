using System.Numerics;
using Platform.Audio;
using Platform.Web;
using Platform.Input;
using Platform.Rendering;
using Platform.Video;

namespace KelvoraGames.DorizoObjects.App;

/// <summary>
/// What a program supplies to <see cref="GameHost"/>: where touches come from, the application's focus and pause,
/// how text measures, where pictures are registered for drawing, where sound goes, the wall clock, and the folders.
/// The host hands back one draw list a frame (<see cref="GameHost.Draw"/>) for the program to show.
/// </summary>
public sealed record GameBackEnds
{
    public required IInputSource Input { get; init; }

    public required IApplicationEventSource ApplicationEvents { get; init; }

    public required IFontMetrics FontMetrics { get; init; }

    public required TextureRegistry Textures { get; init; }

    public required IAudioOutput AudioOutput { get; init; }

    /// <summary>Universal and local wall time that every clock of the process follows; the platform's own when null.</summary>
    public TimeProvider? Clock { get; init; }

    /// <summary>The shipped content: configs, levels, art, sounds and texts.</summary>
    public required string ContentRoot { get; init; }

    /// <summary>Where saves and settings live; null for the user's data folder.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>Whether the internet can be reached; when null, the platform's current answer stays (tests set it).</summary>
    public NetworkReachability? Reachability { get; init; }

    /// <summary>The pixel size of the picture the game is shown in; the whole reference canvas when not given.</summary>
    public Func<Vector2>? ScreenPixelSize { get; init; }

    /// <summary>How videos are decoded; the system's ffmpeg when null.</summary>
    public IVideoDecoder? VideoDecoder { get; init; }

    /// <summary>Warnings of the back ends' own loading (sound files), for the program's log.</summary>
    public Action<string> Warn { get; init; } = _ => { };
}
