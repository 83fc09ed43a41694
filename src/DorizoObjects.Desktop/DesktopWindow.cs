/*
 * Opens the window, builds the devices and the game host on top of it, and runs the frame loop
 * until a quit request, the frame limit or the watched log line ends it. Each pass maps window
 * events, feeds in scripted input, steps the game, takes its draw list and shows it, then samples
 * real input for the next pass. Drawing may be skipped in unpaced runs, so the loop remembers the
 * last list shown for the closing screenshot. Raylib's window must exist before fonts and textures
 * are loaded and must outlive them, which fixes the order of set-up and tear-down.
 */
using System.Diagnostics.CodeAnalysis;
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using DorizoObjects.Desktop.Audio;
using DorizoObjects.Desktop.Input;
using DorizoObjects.Desktop.Rendering;
using KelvoraGames.DorizoObjects.App;
using Platform.Debugging;
using Platform.Device;
using Platform.Diagnostics;
using Platform.Input;
using Platform.Rendering;
using Platform.Web;
using Raylib_cs;

namespace DorizoObjects.Desktop;

/// <summary>
/// The resizable window and its loop: window events, input, one game frame, the frame's draw list
/// into the 1080x1920 view, and the view letterboxed into the window.
/// </summary>
internal static class DesktopWindow
{
    /// <summary>
    /// Seconds of game time a measured frame may cover. After a two-second stall the game moves on
    /// by 0.1 s instead of leaping; fixed steps do not pass through this limit.
    /// </summary>
    private const float LongestStep = 0.1f;
    private const int UnpacedDrawInterval = 30;

    public static string ContentFolder => Path.Combine(AppContext.BaseDirectory, "content");

    /// <returns>The process exit code.</returns>
    [SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "The window loop measures the real time between frames that the frame clock is stepped with.")]
    public static int Run(DesktopOptions options, GameStartMode mode, InputScript? script)
    {
        RaylibLogBridge.Install();
        // Raylib reads these flags while creating the window, so they must be set before
        // InitWindow.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.WindowWidth, options.WindowHeight, "Dorizo Objects");
        // Raylib closes the window on Escape unless told otherwise; with no exit key, Escape does
        // not end the run.
        Raylib.SetExitKey(KeyboardKey.Null);
        // Zero turns off Raylib's own frame limiter, which would otherwise wait inside EndDrawing
        // on top of the pacer and slow unpaced runs.
        Raylib.SetTargetFPS(0);

        var audio = new DesktopAudio(DesktopLog.Warning);
        using var view = new ViewTarget();
        var font = DesktopFont.Load();
        var metrics = new RaylibFontMetrics(font.Font);
        var textures = new TextureRegistry();
        var textureCache = new RaylibTextureCache(textures, ContentFolder);
        var renderer = new RaylibRenderer(textureCache, font.Font, metrics);

        var feed = new RaylibInputFeed();
        var consoleKeys = new DebugConsoleKeyboard();
        var console = new DebugConsolePanel();
        var windowEvents = new WindowEventMapper();
        var input = new DesktopInput(feed, console);
        // Installed before the host is built, so lines logged during the host's construction can
        // also end the run.
        var exitWatch = WatchLog(options.ExitWhen);
        int? exitFrame = null;
        using var quitRequests = new QuitRequests();
        if (options.AdvertisingId is { } advertisingId)
            AdvertisingId.Value = advertisingId;
        using var host = new GameHost(new GameBackEnds
        {
            Input = input,
            ApplicationEvents = windowEvents,
            FontMetrics = metrics,
            Textures = textures,
            AudioOutput = audio.Output,
            ContentRoot = ContentFolder,
            DataDirectory = options.DataDirectory,
            Reachability = options.Offline ? NetworkReachability.NotReachable : NetworkReachability.ReachableViaLocalAreaNetwork,
            Warn = DesktopLog.Warning,
        }, mode);
        host.StartupFinished += () => DesktopLog.Info(string.Create(CultureInfo.InvariantCulture,
            $"Start-up finished {SecondsSinceProcessStart():0.000} s after the process started"));

        DrawList? shown = null;
        var pacer = new FramePacer();
        var clock = Stopwatch.StartNew();
        var previous = clock.Elapsed;
        // Without a frame limit the pattern does not match and the loop runs until one of the
        // breaks inside it.
        for (var frame = 0; options.Frames is not { } limit || frame < limit; frame++)
        {
            quitRequests.SampleWindow();
            windowEvents.Update(Raylib.IsWindowFocused(), Raylib.IsWindowMinimized(), quitRequests.IsRequested);
            if (windowEvents.QuitWasRequested)
                break;

            var now = clock.Elapsed;
            var deltaTime = options.FixedStep ? (float)FramePacer.FrameSeconds : Math.Min((float)(now - previous).TotalSeconds, LongestStep);
            previous = now;

            if (script is not null)
            {
                // Scripted input and keys go in before the game steps, so an entry for frame N
                // takes effect in frame N.
                input.Queue(script.InputAt(frame));
                foreach (var _ in script.KeysAt(frame))
                    console.Toggle();
            }
            consoleKeys.ApplyTo(console);
            host.Frame(deltaTime);
            var list = host.Draw();
            console.Draw(list);
            // Set once, at the first frame that finds the line seen. With a delay of 10, a line
            // noticed in frame 50 makes frame 60 the last.
            if (exitWatch is { Seen: true })
                exitFrame ??= frame + options.ExitDelayFrames;
            // Comparisons with a null limit or exit frame are false, so an unset one does not end
            // the run. With --frames 5, frame 4 is the last. Knowing this before drawing lets an
            // unpaced run draw its final frame.
            var lastFrame = frame + 1 == options.Frames || frame >= exitFrame;

            var letterbox = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            // Drawing is most of an unpaced frame's time; its frames are looked at only now and then, and at the end.
            if (!options.Unpaced || options.DrawAll || lastFrame || frame % UnpacedDrawInterval == 0)
            {
                // Raylib polls window events in EndDrawing, which this reaches. A skipped frame
                // has no such call and must poll for itself, or the window would stop noticing
                // input and close requests.
                Show(renderer, list, view, letterbox);
                shown = list;
            }
            else
                Raylib.PollInputEvents();
            if (lastFrame)
                break;

            feed.Sample(letterbox);
            consoleKeys.Sample();
            quitRequests.SampleWindow();
            if (!options.Unpaced)
            {
                // Input is sampled during the wait as well as before it, so presses that begin and
                // end between two game frames can still be caught.
                pacer.WaitForNextFrame(() =>
                {
                    feed.Sample(letterbox);
                    consoleKeys.Sample();
                    quitRequests.SampleWindow();
                });
            }
        }

        GameHost.Quit();
        // The screenshot draws the last list again, so it has to come before the textures, the
        // font and the window are released. A failed save is what makes the exit code 1; a run
        // without a screenshot returns 0.
        var exitCode = options.ScreenshotPath is { } path && !SaveView(renderer, shown, path) ? 1 : 0;
        textureCache.Dispose();
        font.Dispose();
        view.Dispose();
        audio.Dispose();
        Raylib.CloseWindow();
        return exitCode;
    }

    [SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "The process start time is a system-clock time, so it is compared with the system clock.")]
    private static double SecondsSinceProcessStart()
    {
        using var process = Process.GetCurrentProcess();
        // Process.StartTime is local time, so it is compared with DateTime.Now and not with UTC,
        // which would add the zone's offset.
        return (DateTime.Now - process.StartTime).TotalSeconds;
    }

    // A window no larger than the canvas is drawn into straight at its letterboxed size; a larger one gets the view
    // drawn at the canvas's size into a texture, scaled up onto the window.
    private static void Show(RaylibRenderer renderer, DrawList list, ViewTarget view, Letterbox letterbox)
    {
        if (letterbox.Scale <= 1f)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            renderer.Draw(list, letterbox.Area.Position, (letterbox.Scale, letterbox.Scale));
            Raylib.EndDrawing();
            return;
        }

        // The texture pass has to finish before BeginDrawing, as what is drawn between
        // BeginTextureMode and EndTextureMode goes to the texture and not to the window.
        var target = view.Fit(letterbox);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        renderer.Draw(list, Vector2.Zero, view.Scale);
        Raylib.EndTextureMode();

        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        // Render textures are stored bottom row first, so the negative source height flips the
        // picture upright.
        Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height),
            new Rectangle(letterbox.Area.X, letterbox.Area.Y, letterbox.Area.Width, letterbox.Area.Height),
            Vector2.Zero, 0f, Raylib_cs.Color.White);
        Raylib.EndDrawing();
    }

    private static WatchingLogSink? WatchLog(string? text)
    {
        if (text is null)
            return null;
        // Wraps the sink in place, and is also handed to DesktopLog, whose lines do not pass
        // through PlatformLog. A match in either log can therefore end the run.
        var watch = new WatchingLogSink(PlatformLog.Sink, text);
        PlatformLog.Sink = watch;
        DesktopLog.Watch = watch;
        return watch;
    }

    // A screenshot shows the last frame at the reference canvas's full size, whatever the window's size.
    private static bool SaveView(RaylibRenderer renderer, DrawList? shown, string path)
    {
        var view = Raylib.LoadRenderTexture(ReferenceCanvas.Width, ReferenceCanvas.Height);
        Raylib.BeginTextureMode(view);
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        // The list is null when the loop ended before a first frame was drawn; the saved picture
        // is then plain black.
        if (shown is not null)
            renderer.Draw(shown, Vector2.Zero, (1f, 1f));
        Raylib.EndTextureMode();
        // Copies the pixels into main memory, which is why the render texture can be unloaded
        // before the image is flipped and written.
        var image = Raylib.LoadImageFromTexture(view.Texture);
        Raylib.UnloadRenderTexture(view);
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
