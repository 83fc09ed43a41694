namespace KelvoraGames.DorizoObjects.Types;

/// <summary>The chests a player fills: by completed levels, by stars, by the collecting event's objects, or daily.</summary>
public enum ChestType
{
    LevelChest = 0,
    StarChest = 1,
    EventChest = 2,
    DailyChest = 3,
}
