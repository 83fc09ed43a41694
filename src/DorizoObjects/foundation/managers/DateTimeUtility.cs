using Platform.Device;

namespace KelvoraGames.Managers;

public static class DateTimeUtility
{
    /// <summary>The device clock's local time, unmoved by changes the user makes to the system clock.</summary>
    public static DateTime Now => DeviceClock.Now;
}
