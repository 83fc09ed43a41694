namespace KelvoraGames.DorizoObjects.Managers;

public sealed partial class AudioManager
{
    /// <summary>The player's sound settings as the audio manager reads them (the profile provides them).</summary>
    public interface IProfileSettings
    {
        bool IsMusicsEnabled { get; }

        bool IsSoundsEnabled { get; }

        bool IsVibrationsEnabled { get; }

        event Action<bool>? OnMusicSettingChanged;
    }
}
