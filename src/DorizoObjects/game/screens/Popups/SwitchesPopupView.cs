namespace KelvoraGames.DorizoObjects.UI.Views;

/// <summary>
/// The shared half of the pause and settings views: the sound, music and vibration switches, whose changes raise
/// the view's bool actions while its handlers are bound.
/// </summary>
public abstract class SwitchesPopupView : PopupView
{
    public AnimatedToggle? soundToggle;
    public AnimatedToggle? musicToggle;
    public AnimatedToggle? vibrationToggle;

    private readonly ViewToggleAction _sound = new();
    private readonly ViewToggleAction _music = new();
    private readonly ViewToggleAction _vibration = new();

    public event Action<bool> SoundUpdatedAction
    {
        add => _sound.Add(value);
        remove => _sound.Remove(value);
    }

    public event Action<bool> MusicUpdatedAction
    {
        add => _music.Add(value);
        remove => _music.Remove(value);
    }

    public event Action<bool> VibrationUpdatedAction
    {
        add => _vibration.Add(value);
        remove => _vibration.Remove(value);
    }

    protected override void AddHandlers()
    {
        _sound.Bind(soundToggle);
        _music.Bind(musicToggle);
        _vibration.Bind(vibrationToggle);
        AddButtonHandlers();
    }

    protected override void RemoveHandlers()
    {
        _sound.Unbind(soundToggle);
        _music.Unbind(musicToggle);
        _vibration.Unbind(vibrationToggle);
        RemoveButtonHandlers();
    }

    protected abstract void AddButtonHandlers();

    protected abstract void RemoveButtonHandlers();
}
