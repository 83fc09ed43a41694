using System.Diagnostics.CodeAnalysis;
using System.Diagnostics;
using System.Numerics;
using DorizoObjects.Desktop.Audio;
using DorizoObjects.Desktop.Input;
using DorizoObjects.Desktop.Rendering;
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

    /// <returns>The process exit code.</returns>
    [SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "The window loop measures the real time between frames that the frame clock is stepped with.")]
    public static int Run(DesktopOptions options, Func<DesktopServices, IGameHost> createHost)
    {
        RaylibLogBridge.Install();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.WindowWidth, options.WindowHeight, "Dorizo Objects");
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(0);

        var contentFolder = Path.Combine(AppContext.BaseDirectory, "content");
        var audio = DesktopAudio.Start(contentFolder, DesktopLog.Warning);
        var view = Raylib.LoadRenderTexture(ReferenceCanvas.Width, ReferenceCanvas.Height);
        Raylib.SetTextureFilter(view.Texture, TextureFilter.Bilinear);
        var font = DesktopFont.Load();
        var metrics = new RaylibFontMetrics(font.Font);
        var textures = new TextureRegistry();
        var textureCache = new RaylibTextureCache(textures, contentFolder);
        var renderer = new RaylibRenderer(textureCache, font.Font, metrics);

        var input = new InputState();
        var feed = new RaylibInputFeed();
        var consoleKey = new DebugConsoleKey();
        var consoleInput = new InputState();
        var console = new DebugConsolePanel();
        var windowEvents = new WindowEventMapper();
        using var quitRequests = new QuitRequests();
        var host = createHost(new DesktopServices(options, input, windowEvents, textures, metrics));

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

            if (consoleKey.TakePress())
                console.Toggle();
            if (console.IsOpen)
            {
                consoleInput.Update(feed);
                foreach (var pointer in consoleInput.Events.Where(pointer => pointer.Kind == PointerEventKind.Click))
                    console.Tap(pointer.Position);
                input.Update(NoInput.Instance);
            }
            else
            {
                input.Update(feed);
            }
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
            consoleKey.Sample();
            quitRequests.SampleWindow();
            pacer.WaitForNextFrame(() =>
            {
                feed.Sample(letterbox);
                consoleKey.Sample();
                quitRequests.SampleWindow();
            });
        }

        host.Quit();
        var exitCode = options.ScreenshotPath is { } path && !SaveView(view, path) ? 1 : 0;
        textureCache.Dispose();
        font.Dispose();
        Raylib.UnloadRenderTexture(view);
        audio.Dispose();
        Raylib.CloseWindow();
        return exitCode;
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
