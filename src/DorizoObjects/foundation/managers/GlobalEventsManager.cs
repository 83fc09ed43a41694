using KelvoraGames.Framework;
using Platform.Scene;

namespace KelvoraGames.Managers;

/// <summary>Raises the one global <see cref="Save"/> event on every change of the pause state and at quit.</summary>
public sealed class GlobalEventsManager : SingletonBehaviour<GlobalEventsManager>
{
    static GlobalEventsManager()
    {
        StaticState.Register(() => Save = new GameEvent());
    }

    public static GameEvent Save { get; private set; } = new();

    /// <summary>Stores write on <see cref="Save"/>, so values other quit handlers set at quit must already be in place.</summary>
    /// <remarks>Only the platform's preference flush comes later, so what the stores write here reaches the disk.</remarks>
    protected override int ApplicationQuitOrder => int.MaxValue - 1;

    /// <summary>Start-up hook, before the first scene.</summary>
    public static void Inject()
    {
        var holder = new GameObject("Global Events Manager");
        holder.AddComponent<GlobalEventsManager>();
        DontDestroyOnLoad(holder);
    }

    protected override void Awake() => PauseStateManager.Paused.Subscribe(OnPausedChanged);

    protected override void OnApplicationQuit()
    {
        Save.Raise();
        base.OnApplicationQuit();
    }

    protected override void OnDestroy()
    {
        PauseStateManager.Paused.Unsubscribe(OnPausedChanged);
        base.OnDestroy();
    }

    private void OnPausedChanged(bool init, bool paused)
    {
        if (init)
            return;
        Save.Raise();
    }
}
