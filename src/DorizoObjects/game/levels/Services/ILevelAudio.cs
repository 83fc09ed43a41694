namespace _Game.Scripts.LevelSystem;

/// <summary>What levels ask of the game audio manager: an effect by its clip name, and the success or error vibration.</summary>
public interface ILevelAudio
{
    void PlaySfx(string sfxName);

    void RunVibrate(bool success);
}
