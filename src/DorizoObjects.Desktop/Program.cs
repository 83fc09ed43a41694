/*
 * Turns the command line into an exit code by running checks that each end the program early, then
 * handing over to the window. Bad arguments, unusable paths and an unusable script return 2, a
 * missing display returns 3, and help returns 0; otherwise the window's own result is returned.
 * Configuration comes after the checks, so a rejected run never reaches it.
 */
using System.Diagnostics.CodeAnalysis;
using KelvoraGames.DorizoObjects.App;
using Platform.Input;
using Platform.Sdk.Notifications;

namespace DorizoObjects.Desktop;

public static class Program
{
    [SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "Usage and a missing display are reported before any logging is set up.")]
    public static int Main(string[] args)
    {
        var options = DesktopOptions.Parse(args);
        // Tested before the help request, so options carrying both an error and help end with 2.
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

        if (OptionPathCheck.FindProblem(options) is { } problem)
        {
            Console.Error.WriteLine(problem);
            return 2;
        }

        // Stays null when no script path was given, and is passed on that way.
        InputScript? script = null;
        if (options.InputScriptPath is { } path)
        {
            try
            {
                // Only file, access and format failures become a message and code 2; other
                // exceptions leave Main.
                script = DesktopScripts.Load(path);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or FormatException)
            {
                Console.Error.WriteLine($"The input script {path} cannot be used: {exception.Message}");
                return 2;
            }
        }

        if (!DisplayProbe.CanOpenDisplay())
        {
            Console.Error.WriteLine("Dorizo Objects needs a graphical display, and none could be opened (is DISPLAY set?).");
            return 3;
        }

        DesktopBootstrap.Configure();
        return DesktopWindow.Run(options, StartModeOf(options), script);
    }

    private static GameStartMode StartModeOf(DesktopOptions options)
    {
        // The order sets the priority: the sample screen wins over a level folder when both are
        // requested.
        if (options.SampleScreen)
            return new GameStartMode.SampleScreen();
        // Without a level directory, the Levels folder inside the content folder is used.
        if (options.InGame)
            return new GameStartMode.LevelFolder(options.LevelDirectory ?? Path.Combine(DesktopWindow.ContentFolder, "Levels"));
        // Remote values, dummy ads and notification settings are passed on only in this mode.
        return new GameStartMode.FullStartup(RemoteValuesPath: options.RemoteValuesPath, DummyAds: options.DummyAds, Notifications: new NotificationCentreSettings
        {
            Permission = options.NotificationPermission,
            OpenedFromId = options.NotificationTapId,
        });
    }
}
