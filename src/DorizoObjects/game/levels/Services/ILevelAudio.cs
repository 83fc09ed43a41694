using static KelvoraGames.DorizoObjects.Managers.AudioManager;

namespace _Game.Scripts.LevelSystem;

/// <summary>What levels ask of the game audio manager: an effect, and the success or error vibration.</summary>
public interface ILevelAudio
{
    void PlaySfx(SfxType sfxType);

    void RunVibrate(bool success);
}
