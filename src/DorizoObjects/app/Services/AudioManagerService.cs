/*
 * Turns sound and vibration requests into calls on the current AudioManager instance, and throws
 * when there is none.
 */
using KelvoraGames.DorizoObjects.Managers;
using static KelvoraGames.DorizoObjects.Managers.AudioManager;

namespace KelvoraGames.DorizoObjects.App;

/// <summary>Sounds and vibrations through the game audio manager.</summary>
public sealed class AudioManagerService : IAudioService
{
    private static AudioManager Manager => AudioManager.Instance ?? throw ManagerMissing.Of(nameof(AudioManager));

    /// <summary>
    /// Assigning the active effect is itself the request to play.
    /// </summary>
    public void PlaySfx(SfxType sfxType) => Manager.ActiveSfxType = sfxType;

    public void PlayUIClickSfx() => PlaySfx(SfxType.Pluck);

    public void RunVibrate(bool success) => Manager.RunVibrate(success);
}
