namespace KelvoraGames.DorizoObjects.Managers;

public sealed partial class AudioManager
{
    /// <summary>The game's music; a member's name is its clip name.</summary>
    public enum MusicType
    {
        None = 0,
        MainTheme = 1,
    }
}
