using KelvoraGames.Managers;

namespace KelvoraGames.DorizoObjects.Profile;

/// <summary>
/// The game's time stamps: whole seconds, 32-bit, from 1970-01-01 00:00 to a time of the device clock's local time
/// (not universal time), truncated towards zero.
/// </summary>
internal static class TimeStamps
{
    private static readonly DateTime Epoch = new(1970, 1, 1);

    public static int Current => Of(DateTimeUtility.Now);

    public static int Of(DateTime time) => (int)(time - Epoch).TotalSeconds;
}
