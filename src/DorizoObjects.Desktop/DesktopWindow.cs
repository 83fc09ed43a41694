using System.Diagnostics.CodeAnalysis;
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using DorizoObjects.Desktop.Audio;
using DorizoObjects.Desktop.Input;
using DorizoObjects.Desktop.Rendering;
using KelvoraGames.DorizoObjects.App;
using Platform.Debugging;
using Platform.Input;
using Platform.Rendering;
using Raylib_cs;

namespace DorizoObjects.Desktop;

/// <summary>
/// The resizable window and its loop: window events, input, one game frame, the frame's draw list
/// into the 1080x1920 view, and the view letterboxed into the window.
/// </summary>
internal static class DesktopWindow
{
    private const float LongestStep = 0.1f;

    public static string ContentFolder => Path.Combine(AppContext.BaseDirectory, "content");

    /// <returns>The process exit code.</returns>
    [SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "The window loop measures the real time between frames that the frame clock is stepped with.")]
    public static int Run(DesktopOptions options, GameStartMode mode)
    {
        RaylibLogBridge.Install();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.WindowWidth, options.WindowHeight, "Dorizo Objects");
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(0);

        var audio = new DesktopAudio(DesktopLog.Warning);
        var view = Raylib.LoadRenderTexture(ReferenceCanvas.Width, ReferenceCanvas.Height);
        Raylib.SetTextureFilter(view.Texture, TextureFilter.Bilinear);
        var font = DesktopFont.Load();
        var metrics = new RaylibFontMetrics(font.Font);
        var textures = new TextureRegistry();
        var textureCache = new RaylibTextureCache(textures, ContentFolder);
        var renderer = new RaylibRenderer(textureCache, font.Font, metrics);

        var feed = new RaylibInputFeed();
        var consoleKeys = new DebugConsoleKeyboard();
        var console = new DebugConsolePanel();
        var windowEvents = new WindowEventMapper();
        using var quitRequests = new QuitRequests();
        using var host = new GameHost(new GameBackEnds
        {
            Input = new DesktopInput(feed, console),
            ApplicationEvents = windowEvents,
            FontMetrics = metrics,
            Textures = textures,
            AudioOutput = audio.Output,
            ContentRoot = ContentFolder,
            DataDirectory = options.DataDirectory,
            Warn = DesktopLog.Warning,
        }, mode);
        host.StartupFinished += () => DesktopLog.Info(string.Create(CultureInfo.InvariantCulture,
            $"Start-up finished {SecondsSinceProcessStart():0.000} s after the process started"));

        var pacer = new FramePacer();
        var clock = Stopwatch.StartNew();
        var previous = clock.Elapsed;
        for (var frame = 0; options.Frames is not { } limit || frame < limit; frame++)
        {
            quitRequests.SampleWindow();
            windowEvents.Update(Raylib.IsWindowFocused(), Raylib.IsWindowMinimized(), quitRequests.IsRequested);
            if (windowEvents.QuitWasRequested)
                break;

            var now = clock.Elapsed;
            var deltaTime = options.FixedStep ? (float)FramePacer.FrameSeconds : Math.Min((float)(now - previous).TotalSeconds, LongestStep);
            previous = now;

            consoleKeys.ApplyTo(console);
            host.Frame(deltaTime);
            var list = host.Draw();
            console.Draw(list);

            Raylib.BeginTextureMode(view);
            renderer.Draw(list);
            Raylib.EndTextureMode();

            var letterbox = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            Raylib.DrawTexturePro(view.Texture, new Rectangle(0, 0, ReferenceCanvas.Width, -ReferenceCanvas.Height),
                new Rectangle(letterbox.Area.X, letterbox.Area.Y, letterbox.Area.Width, letterbox.Area.Height),
                Vector2.Zero, 0f, Raylib_cs.Color.White);
            Raylib.EndDrawing();

            feed.Sample(letterbox);
            consoleKeys.Sample();
            quitRequests.SampleWindow();
            pacer.WaitForNextFrame(() =>
            {
                feed.Sample(letterbox);
                consoleKeys.Sample();
                quitRequests.SampleWindow();
            });
        }

        GameHost.Quit();
        var exitCode = options.ScreenshotPath is { } path && !SaveView(view, path) ? 1 : 0;
        textureCache.Dispose();
        font.Dispose();
        Raylib.UnloadRenderTexture(view);
        audio.Dispose();
        Raylib.CloseWindow();
        return exitCode;
    }

    [SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "The process start time is a system-clock time, so it is compared with the system clock.")]
    private static double SecondsSinceProcessStart()
    {
        using var process = Process.GetCurrentProcess();
        return (DateTime.Now - process.StartTime).TotalSeconds;
    }

    private static bool SaveView(RenderTexture2D view, string path)
    {
        var image = Raylib.LoadImageFromTexture(view.Texture);
        Raylib.ImageFlipVertical(ref image);
        var saved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (saved)
            DesktopLog.Info($"Screenshot saved: {path}");
        else
            DesktopLog.Error($"the screenshot could not be written to {path}");
        return saved;
    }
}
