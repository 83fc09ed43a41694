/*
 * Wires the game's static services to one desktop window and then drives them. The constructor
 * does the whole set-up in a fixed order and starts loading scene 0; the rest of the set-up runs
 * from that load's completion callback. After that the window calls Frame to advance the game,
 * Draw to collect the picture, and Quit at the end. Much of the state touched here is static, so
 * it is shared with the game code rather than held by the instance.
 */
using System.Diagnostics.CodeAnalysis;
using System.Diagnostics;
using System.Globalization;
using KelvoraGames.DorizoObjects.Managers;
using KelvoraGames.GameUtilities;
using KelvoraGames.VibratorModule;
using Platform.Device;
using Platform.Rendering;
using Platform.Scenes;
using Platform.Storage;
using Platform.Timing;
using Platform.UI;

namespace DorizoObjects.Desktop;

/// <summary>
/// Runs the game the way the engine would: the modules' start-up hooks around the first scene, the build list from
/// the loading scene on, one platform frame per window frame with the UI as one of its stages, and the window's
/// focus, pause and quit as application events.
/// </summary>
internal sealed class EngineHost : IGameHost
{
    private readonly UiSystem _ui;
    private readonly DrawList _list = new() { Background = Color.Black };
    private readonly Action<string> _log;
    /// <summary>
    /// Null until the first Frame, so the first named scene is logged too.
    /// </summary>
    private string? _activeScene;

    public EngineHost(DesktopServices services, Action<string> log)
    {
        ArgumentNullException.ThrowIfNull(services);
        _log = log;
        _ui = new UiSystem(services.FontMetrics, services.Textures);
        _ui.JoinFrameLoop(services.Input);
        InputManager.Touches = services.Input;
        // The logger wraps the vibrator already in place, so the old value is read before it is
        // replaced.
        HapticsBridge.Android = new LoggedAndroidVibrator(HapticsBridge.Android);
        PreferenceFlusher.Install();
        BackgroundTimePause.Install();
        DesktopSimulations.Install(services.Options);
        services.ApplicationEvents.FocusChanged += AppLifecycle.SetFocus;
        services.ApplicationEvents.PauseChanged += AppLifecycle.SetPaused;

        // These hooks must run before scene 0 is requested below; their counterparts wait for its
        // completion.
        ModuleRegistry.RunBeforeFirstScene();
        AppManagerServices.Use(Path.Combine(AppContext.BaseDirectory, "content"), services.Textures);
        SceneManager.SetBuildList(GameScenes.BuildList);
        SceneManager.LoadSceneAsync(0).Completed += _ => OnFirstSceneLoaded();
    }

    public void Frame(float deltaTime)
    {
        FrameLoop.Step(deltaTime);
        // Scenes are compared by name, so reloading the active scene logs nothing.
        var active = SceneManager.GetActiveScene().Name;
        if (active == _activeScene)
            return;
        _activeScene = active;
        _log($"Scene '{active}' is active");
    }

    public DrawList Draw()
    {
        // One list is reused for every picture, so a caller must finish with the returned list
        // before calling Draw again.
        _list.Clear();
        _ui.Draw(_list);
        return _list;
    }

    public void Quit() => AppQuit.Run();

    private void OnFirstSceneLoaded()
    {
        ModuleRegistry.RunAfterFirstScene();
        // Without a manager instance at this point, no start-up time is logged.
        if (GameInitializeManager.Instance is { } manager)
            manager.InitializationFinished += () => _log(string.Create(CultureInfo.InvariantCulture,
                $"Start-up finished {SecondsSinceProcessStart():0.000} s after the process started"));
    }

    [SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "The process start time is a system-clock time, so it is compared with the system clock.")]
    private static double SecondsSinceProcessStart()
    {
        // StartTime is local time, so it needs DateTime.Now; with UtcNow the result would be 10800
        // s short at UTC+3.
        using var process = Process.GetCurrentProcess();
        return (DateTime.Now - process.StartTime).TotalSeconds;
    }
}
