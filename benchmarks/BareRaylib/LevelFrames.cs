using KelvoraGames.DorizoObjects.App;
using Platform.Rendering;
using Platform.Testing;

namespace BareRaylib;

/// <summary>
/// What each frame of the game's in-game start draws, as plain values, taken from the game run without a window at the
/// same fixed step as the window run it is compared with, so that frame n of both shows the same sprites.
/// </summary>
internal sealed class LevelFrames
{
    private LevelFrames(TextureRegistry textures, string contentRoot, Color background, List<DrawCommand[]> frames)
    {
        Textures = textures;
        ContentRoot = contentRoot;
        Background = background;
        Frames = frames;
    }

    public TextureRegistry Textures { get; }

    public string ContentRoot { get; }

    public Color Background { get; }

    /// <summary>Each frame's commands, copied, since the game updates its commands in place from frame to frame.</summary>
    public IReadOnlyList<DrawCommand[]> Frames { get; }

    public static LevelFrames Capture(int count)
    {
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        var data = Directory.CreateTempSubdirectory("bare-raylib-").FullName;
        var frames = new List<DrawCommand[]>(count);
        var background = Color.Black;
        using (var host = new HeadlessGameHost(new GameStartMode.LevelFolder(Path.Combine(content, "Levels")), content, data))
        {
            for (var i = 0; i < count; i++)
            {
                host.Step();
                var list = host.Draw();
                background = list.Background;
                frames.Add([.. list.Commands.Select(command => command with { })]);
            }
            PlatformTestReset.ResetAll();
            Directory.Delete(data, recursive: true);
            return new LevelFrames(host.Textures, content, background, frames);
        }
    }
}
