/*
 * Turns level sound and vibration requests into calls on the AudioManager singleton, found anew
 * each time.
 */
using KelvoraGames.DorizoObjects.Managers;
using static KelvoraGames.DorizoObjects.Managers.AudioManager;

namespace _Game.Scripts.LevelSystem;

/// <summary>Level sounds and vibrations through the game audio manager.</summary>
public sealed class GameLevelAudio : ILevelAudio
{
    /// <summary>
    /// A sound is requested by assigning the manager's active type, not by calling a method.
    /// </summary>
    public void PlaySfx(SfxType sfxType) => Manager.ActiveSfxType = sfxType;

    public void RunVibrate(bool success) => Manager.RunVibrate(success);

    private static AudioManager Manager => AudioManager.Instance ?? throw new InvalidOperationException(nameof(AudioManager) + " is not available.");
}
