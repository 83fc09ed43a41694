using static KelvoraGames.DorizoObjects.Managers.AudioManager;

namespace KelvoraGames.DorizoObjects.App;

/// <summary>What levels, screens and boosters ask of the game audio manager.</summary>
public interface IAudioService
{
    /// <summary>Plays an effect, as setting the audio manager's active effect does.</summary>
    void PlaySfx(SfxType sfxType);

    /// <summary>The one click sound of every screen.</summary>
    void PlayUIClickSfx();

    /// <summary>The success or the error vibration.</summary>
    void RunVibrate(bool success);
}
