namespace KelvoraGames.GameUtilities;

/// <summary>Where the player-data store keeps its blob.</summary>
public enum DataType
{
    PlayerPrefs = 0,
    PersistentData = 1,
}
