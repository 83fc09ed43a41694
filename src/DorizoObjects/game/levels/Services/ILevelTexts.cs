namespace _Game.Scripts.LevelSystem;

/// <summary>The localized texts that levels draw on their pictures.</summary>
public interface ILevelTexts
{
    /// <summary>The level label of <paramref name="number"/> (key "Lvl_x", fallback "Lvl {0}").</summary>
    string LocalizedLvlText(int number);

    /// <summary>The time left until a device-time stamp, as the clock texts show it.</summary>
    string TimeLeftText(int endTimeStamp);
}
