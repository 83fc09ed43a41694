namespace _Game.Scripts.LevelSystem;

/// <summary>The input guard's several-fingers flag and the device-time stamp that level play reads.</summary>
public interface ILevelDevice
{
    /// <summary>Several fingers are on the screen, or were within the guard's cool-down.</summary>
    bool WasMultipleFingerActive { get; }

    /// <summary>Whole seconds from 1970-01-01 00:00 to the device clock's local time.</summary>
    int CurrentTimeStamp { get; }
}
