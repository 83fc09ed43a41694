/*
 * Tests the player data from its first start to a restart, through the static PlayerData
 * properties and the PlayerDataManager behind them. Each test first prepares the preferences, the
 * version or the game config, then calls Start, because the manager opens its store during
 * Initialize. A change made afterwards shows up in the properties, the preferences or the log
 * lines. All of this is static state, so a restart is played by resetting the platform while
 * carrying the preferences over.
 */
using DorizoObjects.Tests.Foundation;
using KelvoraGames.Framework;
using KelvoraGames.GameUtilities;
using KelvoraGames.Managers;
using KelvoraGames.UlmorModule;
using Platform.Device;
using Platform.Resources;
using Platform.Storage;

namespace DorizoObjects.Tests.Storage;

public sealed class PlayerDataTests : FoundationTest, IDisposable
{
    private readonly StoreTestContext _folder;

    // After the base constructor's reset, which would put the data folder back.
    public PlayerDataTests() => _folder = new StoreTestContext();

    /// <summary>
    /// The callback is registered before Initialize and the result is read straight after it, so
    /// the return value is null unless the answer arrives within that call.
    /// </summary>
    private static InitializationResult? Start()
    {
        InitializationResult? result = null;
        PlayerDataManager.Instance.WhenReady(answer => result = answer);
        PlayerDataManager.Instance.Initialize();
        return result;
    }

    private static void UseConfig(GameConfig config) => ResourceCatalog.Register("Config/GameConfig", () => config);

    [Fact]
    public void a_fresh_install_reads_the_defaults()
    {
        AppInfo.Version = "2.3.4";

        Assert.Equal(InitializationResult.Initialized, Start());

        Assert.Equal(1UL, PlayerData.Level);
        Assert.True(PlayerData.FirstSession);
        Assert.Equal("2.3.4", PlayerData.AppVersion);
    }

    /// <summary>
    /// Start is left out on purpose. The four calls below match the four expected lines one to one
    /// and in order, and none of them throws.
    /// </summary>
    [Fact]
    public void before_initialization_reads_give_defaults_and_every_call_logs_its_error()
    {
        Assert.Equal(1UL, PlayerData.Level);
        PlayerData.FirstSession = false;
        Assert.False(PlayerDataManager.Has("Level"));
        PlayerData.SaveManually();

        Assert.Equal(
            [
                Plain("PlayerDataManager", "Ulmor is null, returning defaultValue for Level"),
                Plain("PlayerDataManager", "Ulmor is null, couldn't save FirstSession"),
                Plain("PlayerDataManager", "Ulmor is null, returning false for Level"),
                Plain("PlayerDataManager", "Ulmor is null, couldn't save ulmor"),
            ],
            Lines);
    }

    [Fact]
    public void without_auto_save_a_value_is_written_by_the_next_save_event_and_survives_a_restart()
    {
        UseConfig(new GameConfig { AutoSave = false });
        Start();
        PlayerData.Level = 9;
        var key = AppInfo.Identifier + "_playerData";
        // Taken after the assignment, so the only thing between the two readings of the key is the
        // Save event.
        var before = Prefs.GetString(key);

        GlobalEventsManager.Save.Raise();

        // A changed text alone does not prove that the level was written, since two saves of equal
        // values differ too. The read of 9 after the restart does.
        Assert.NotEqual(before, Prefs.GetString(key));
        PlatformTestResetKeepingPrefs();
        Start();
        Assert.Equal(9UL, PlayerData.Level);
    }

    [Fact]
    public void persistent_data_keeps_the_store_in_a_file_and_nothing_in_the_preferences()
    {
        UseConfig(new GameConfig { DataType = DataType.PersistentData, AutoSave = true });
        Start();

        PlayerData.FirstSession = false;

        Assert.True(File.Exists(UlmorUtils.GetPersistentPath("playerData")));
        Assert.False(Prefs.HasKey(AppInfo.Identifier + "_playerData"));
    }

    [Fact]
    public void a_damaged_store_reports_failure_but_stays_in_use_with_defaults()
    {
        // Planted before Start under the key the manager uses, the application identifier plus
        // "_playerData", so that the first load meets it.
        Prefs.SetString(AppInfo.Identifier + "_playerData", "not a blob");

        Assert.Equal(InitializationResult.FailedToInitialize, Start());

        Assert.Contains(Plain("PlayerDataManager", "Error loading ulmor: CorruptedFile"), Lines);
        Assert.Equal(1UL, PlayerData.Level);
        // The failed start still leaves a working store: the level reads as the default 1, then
        // takes and returns 2.
        PlayerData.Level = 2;
        Assert.Equal(2UL, PlayerData.Level);
    }

    [Fact]
    public void a_second_initialize_answers_at_once_without_reopening()
    {
        UseConfig(new GameConfig { AutoSave = true });
        Start();
        PlayerData.Level = 5;
        // With the saved copy gone, a second opening would bring the level back to 1. Reading 5
        // below shows that the store in memory was kept.
        Prefs.DeleteAll();

        InitializationResult? second = null;
        PlayerDataManager.Instance.Initialize();
        PlayerDataManager.Instance.WhenReady(answer => second = answer);

        Assert.Equal(InitializationResult.Initialized, second);
        Assert.Equal(5UL, PlayerData.Level);
    }

    /// <summary>A restart: every static back to its first state, but the saved preferences kept.</summary>
    private static void PlatformTestResetKeepingPrefs()
    {
        // The store is picked up before the reset and put back after it. The identifier has to be
        // set again because the preference key is built from it.
        var store = Prefs.Store;
        Platform.Testing.PlatformTestReset.ResetAll();
        Prefs.Use(store);
        AppInfo.Identifier = AppId;
    }

    /// <summary>
    /// The class lists IDisposable again, so a call through the interface lands here. The plain
    /// Dispose call reaches the inherited method, after the data folder has been released.
    /// </summary>
    void IDisposable.Dispose()
    {
        _folder.Dispose();
        Dispose();
    }
}
