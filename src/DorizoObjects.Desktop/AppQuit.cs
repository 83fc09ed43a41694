using Platform.Timing;

namespace DorizoObjects.Desktop;

/// <summary>Runs the application's quit hooks (the last saves among them) in one last frame, once.</summary>
internal static class AppQuit
{
    public static void Run()
    {
        if (AppLifecycle.IsQuitting)
            return;
        AppLifecycle.Quit();
        FrameLoop.Step(0f, 0f);
    }
}
