/*
 * Passes each read and write straight to PlayerDataManager and caches nothing, so before the store
 * is opened reads give the defaults and writes are dropped with a logged error.
 */
using Platform.Device;

namespace KelvoraGames.GameUtilities;

/// <summary>Typed access to the facts the player-data store keeps. "Level" is stored as an unsigned 64-bit number.</summary>
public static class PlayerData
{
    public const string LevelKey = "Level";
    public const string FirstSessionKey = "FirstSession";
    public const string AppVersionKey = "AppVersion";

    public static ulong Level
    {
        get => PlayerDataManager.Get(LevelKey, 1UL);
        set => PlayerDataManager.Set(LevelKey, value);
    }

    /// <summary>
    /// True until GameInitializeManager clears it on quit, so it holds for the whole first run.
    /// </summary>
    public static bool FirstSession
    {
        get => PlayerDataManager.Get(FirstSessionKey, true);
        set => PlayerDataManager.Set(FirstSessionKey, value);
    }

    /// <summary>
    /// Defaults to the running version, so a fresh install does not count as an update.
    /// </summary>
    public static string AppVersion
    {
        get => PlayerDataManager.Get(AppVersionKey, AppInfo.Version);
        set => PlayerDataManager.Set(AppVersionKey, value);
    }

    public static void SaveManually() => PlayerDataManager.Save();
}
