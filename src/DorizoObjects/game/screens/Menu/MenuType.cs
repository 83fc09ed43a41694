namespace KelvoraGames.DorizoObjects.UI;

/// <summary>The tabs of the home menu.</summary>
public enum MenuType
{
    None = 0,
    Home = 1,
    LevelSelection = 3,
}
