using System.Diagnostics.CodeAnalysis;
using KelvoraGames.DorizoObjects.UI.Controllers;
using Platform.Rendering;

namespace DorizoObjects.Desktop;

public static class Program
{
    [SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "Usage and a missing display are reported before any logging is set up.")]
    public static int Main(string[] args)
    {
        var options = DesktopOptions.Parse(args);
        if (options.Error is not null)
        {
            Console.Error.WriteLine(options.Error);
            Console.Error.WriteLine(DesktopOptions.Usage);
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.Out.WriteLine(DesktopOptions.Usage);
            return 0;
        }

        if (!DisplayProbe.CanOpenDisplay())
        {
            Console.Error.WriteLine("Dorizo Objects needs a graphical display, and none could be opened (is DISPLAY set?).");
            return 3;
        }

        DesktopBootstrap.Configure(options);
        if (options.InGame)
        {
            var content = Path.Combine(AppContext.BaseDirectory, "content");
            var levels = options.LevelDirectory ?? Path.Combine(content, "Levels");
            return DesktopWindow.Run(options, services => new InGameHost(new InGameScene(services.Input, services.FontMetrics, services.Textures, content, levels)));
        }
        if (options.SampleScreen)
            return DesktopWindow.Run(options, services => new SampleTweenHost(new SampleTweenScene(services.Input, services.FontMetrics, services.Textures)));
        return DesktopWindow.Run(options, services => new EngineHost(services, DesktopLog.Info));
    }

    private sealed class InGameHost(InGameScene scene) : IGameHost
    {
        public void Frame(float deltaTime) => scene.Frame(deltaTime);

        public DrawList Draw() => scene.Draw();

        public void Quit() => AppQuit.Run();
    }

    private sealed class SampleTweenHost(SampleTweenScene scene) : IGameHost
    {
        public void Frame(float deltaTime) => scene.Frame(deltaTime);

        public DrawList Draw() => scene.Draw();

        public void Quit() => AppQuit.Run();
    }
}
