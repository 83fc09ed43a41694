/*
 * Keeps the music, sound and vibration switches in memory, all on at first; setting music raises
 * its event after storing, even when the value is unchanged.
 */
using KelvoraGames.DorizoObjects.Managers;

namespace DorizoObjects.Tests.Media;

internal sealed class FakeProfileSettings : AudioManager.IProfileSettings
{
    private bool _music = true;

    public event Action<bool>? OnMusicSettingChanged;

    public bool IsMusicsEnabled
    {
        get => _music;
        set
        {
            _music = value;
            OnMusicSettingChanged?.Invoke(value);
        }
    }

    public bool IsSoundsEnabled { get; set; } = true;

    public bool IsVibrationsEnabled { get; set; } = true;
}
