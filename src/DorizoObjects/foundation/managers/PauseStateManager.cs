using KelvoraGames.Framework;

namespace KelvoraGames.Managers;

/// <summary>Publishes whether the app is paused, from the focus and pause notifications.</summary>
public sealed class PauseStateManager : SingletonBehaviour<PauseStateManager>
{
    private Func<bool> _externalPauseStateGetter = AlwaysPaused;

    static PauseStateManager()
    {
        StaticState.Register(() => Paused = new Subject<bool>(false));
    }

    public static Subject<bool> Paused { get; private set; } = new(false);

    /// <summary>Start-up hook, after the first scene.</summary>
    public static void Inject() => Instance?.SetExternalPauseStateGetter(AlwaysPaused);

    /// <summary>Decides whether a pause or a focus loss counts as paused.</summary>
    public void SetExternalPauseStateGetter(Func<bool> externalPauseStateGetter) =>
        _externalPauseStateGetter = externalPauseStateGetter
            ?? throw new ArgumentNullException(nameof(externalPauseStateGetter), "You cannot set a null external pause state getter");

    protected override void OnApplicationFocus(bool hasFocus) => Paused.Value = !hasFocus && _externalPauseStateGetter();

    protected override void OnApplicationPause(bool paused) => Paused.Value = paused && _externalPauseStateGetter();

    private static bool AlwaysPaused() => true;
}
