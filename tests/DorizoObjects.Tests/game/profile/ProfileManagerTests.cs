/*
 * Checks the player's saved values: coins and boosters, settings, tutorial flags, chests,
 * per-level flags and the experience needed for one star. The constructor writes the game config,
 * registers a star table and event pictures, starts the settings and then hooks up a recorder for
 * analytics calls. Most tests change a value through ProfileManager and look at three places: the
 * value itself, the preference store and the events sent. The restart test writes the profile by
 * reflection, saves it to a file, opens it again and compares the two sets of values.
 */
using _Game.Scripts.LevelSystem;
using DorizoObjects.Tests.Analytics;
using KelvoraGames.DorizoObjects.Managers;
using KelvoraGames.DorizoObjects.Types;
using KelvoraGames.Managers;
using KelvoraGames.QuillanModule;
using Platform.Rendering;
using Platform.Resources;
using Platform.Storage;
using Platform.UI;

namespace DorizoObjects.Tests.Profile;

public class ProfileManagerTests : GameDataTest
{
    private const string Prefix = "ProfileManager";

    private readonly RecordingAnalytics _analytics = new();

    public ProfileManagerTests()
    {
        // Written before StartSettings, so a fresh profile begins with these counts of two hints
        // and one skip.
        WriteGameConfig(new() { ["firstTimeHintCount"] = 2, ["firstTimeSkipCount"] = 1 });
        // Entry n holds ten times n for n from 0 to 19, so a table answer differs from the plain
        // object count except at 0.
        ResourceCatalog.Register("oneStarXpValues", () => new OneStarXpValues { xpNeededForOneStarPerLevel = [.. Enumerable.Range(0, 20).Select(n => n * 10)] });
        ResourceCatalog.Register("EventObjectSprites", () => EventSprites("acorn", "kite", "shell"));
        StartSettings();
        _analytics.Register();
        AnalyticsManager.Instance!.Levels = new FakeLevelFacts();
    }

    private int CoinSpentEvents => _analytics.Calls.Count(call => call.EventName == "coin_spent");

    private static ProfileManager Profile => ProfileManager.Instance!;

    [Fact]
    public void one_coin_spent_event_each_time_the_running_total_crosses_a_multiple_of_the_step()
    {
        // Each spending in turn: the events it sends, and the total spent after it.
        (int Amount, int Events, int Total)[] spendings = [(-100, 0, 100), (-150, 1, 250), (-600, 1, 850), (-149, 0, 999), (-1, 1, 1000)];

        foreach (var (amount, events, total) in spendings)
        {
            // Cleared before each spending, which is also why one call is left for the Single
            // below.
            _analytics.Clear();
            Profile.AddMoney(amount);
            Assert.Equal((events, total), (CoinSpentEvents, Profile.TotalCoinSpentAmount));
        }
        // The balance may go below zero: AddMoney takes the full amount even when the player has
        // less.
        Assert.Equal(250 - 1000, Profile.GetMoney());
        Assert.Equal("IFirebaseAnalyticsService SendCustom coin_spent {level_index: 12, level_id: 57}", _analytics.Calls.Single().ToString());
    }

    [Fact]
    public void earning_coins_sends_nothing_and_leaves_the_spent_total()
    {
        Profile.AddMoney(-100);

        Profile.AddMoney(5000);

        Assert.Equal(100, Profile.TotalCoinSpentAmount);
        // The start balance of 250, less 100, plus 5000.
        Assert.Equal(5150, Profile.GetMoney());
        Assert.Equal(5150, Prefs.GetInt("Money", 0));
        Assert.Equal(0, CoinSpentEvents);
    }

    [Fact]
    public void a_spending_step_of_0_is_read_as_1_so_every_spending_sends_one_event()
    {
        Config.sendAnalyticsPerSpending = 0;

        Profile.AddMoney(-3);
        Profile.AddMoney(-4);

        // With a step of 1 the first spending passes 1, 2 and 3 and still sends one event.
        Assert.Equal(2, CoinSpentEvents);
        Assert.Equal(7, Profile.TotalCoinSpentAmount);
        Assert.Equal(2, Lines.Count(line => line == Plain("RemoteConfigManager", "sendAnalyticsPerSpending is 0; using 1.")));
    }

    /// <summary>
    /// A fresh profile holds 250 coins, 2 hints, 1 skip and no time freeze, and each row changes at
    /// most one of them. A reward type outside the enum, such as 9, leaves them as they are.
    /// </summary>
    [Theory]
    [InlineData(RewardType.Coin, 30, 280, 2, 1, 0)]
    [InlineData(RewardType.Coin, -10, 240, 2, 1, 0)]
    [InlineData(RewardType.Hint, 4, 250, 6, 1, 0)]
    [InlineData(RewardType.Skip, 3, 250, 2, 4, 0)]
    [InlineData(RewardType.TimeFreeze, 2, 250, 2, 1, 2)]
    [InlineData((RewardType)9, 2, 250, 2, 1, 0)]
    public void a_reward_adds_to_its_balance(RewardType type, int count, int money, int hints, int skips, int freezes)
    {
        Profile.AddReward(type, count);

        Assert.Equal((money, hints, skips, freezes), (Profile.GetMoney(), Profile.HintCount, Profile.SkipCount, Profile.TimeFreezeCount));
        // A negative coin reward is treated as a spending, so it also adds to the spent total.
        Assert.Equal(count == -10 ? 10 : 0, Profile.TotalCoinSpentAmount);
    }

    [Fact]
    public void switching_a_setting_to_its_current_value_raises_nothing_and_writes_nothing()
    {
        var heard = new List<string>();
        Profile.OnMusicSettingChanged += on => heard.Add("music " + on);
        Profile.OnSoundSettingChanged += on => heard.Add("sound " + on);
        Profile.OnVibrationSettingChanged += on => heard.Add("vibration " + on);

        Profile.IsMusicsEnabled = true;
        Profile.IsSoundsEnabled = false;
        Profile.IsVibrationsEnabled = false;
        Profile.IsVibrationsEnabled = false;

        // Music is on by default, so setting it to true is no change. Vibration is switched off
        // twice but heard once.
        Assert.Equal(["sound False", "vibration False"], heard);
        Assert.False(Prefs.HasKey("IsMusicOn"));
        Assert.Equal((0, 0), (Prefs.GetInt("IsSoundOn", -1), Prefs.GetInt("IsVibrationOn", -1)));
    }

    [Fact]
    public void tutorial_flags_that_write_on_change_leave_the_store_alone_when_unchanged()
    {
        Profile.IsLevelTypeATutorialShown = false;
        Profile.IsEventMenuTutorialShown = false;
        Profile.TotalCoinSpentAmount = 0;
        Profile.IsDailyBonusTutorialShown = true;

        Assert.False(Prefs.HasKey("IsLevelTypeATutorialShown"));
        Assert.False(Prefs.HasKey("TotalCoinSpentAmount"));
        // Unlike the two above, this flag is stored even when the value is unchanged. The default
        // of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, Prefs.GetInt("IsEventMenuTutorialShown", -1));
        Assert.Equal(1, Prefs.GetInt("IsDailyBonusTutorialShown", -1));
    }

    [Fact]
    public void a_fresh_profile_reads_its_boosters_from_the_settings()
    {
        Assert.Equal((2, 1, 0, 250), (Profile.HintCount, Profile.SkipCount, Profile.TimeFreezeCount, Profile.GetMoney()));
        Assert.Equal(0, Profile.DisplayLevelIndex);
    }

    [Fact]
    public void chests_are_full_at_their_settings_and_the_event_chest_only_until_its_reward_is_taken()
    {
        Profile.CurrentStarChestProgress = 9;
        Profile.CurrentLevelChestProgress = 10;
        Profile.CollectedEventObjectCount = 10;

        Assert.False(Profile.IsStarChestFull());
        Assert.True(Profile.IsLevelChestFull());
        Assert.True(Profile.IsEventChestFull());
        // Once the reward is taken, the chest is no longer full even with 25 objects collected.
        Profile.IsEventRewardCollected = true;
        Profile.CollectedEventObjectCount = 25;
        Assert.False(Profile.IsEventChestFull());
    }

    [Fact]
    public void per_level_flags_are_keyed_by_the_display_index_in_plain_decimal()
    {
        Profile.SetIsLevelCompleted(4, true);
        // The current-level calls below use the display index, so they must act on level 12.
        Profile.DisplayLevelIndex = 12;
        Profile.SetCurrentEventObjectCollected();

        Assert.True(Profile.GetIsLevelCompletedShown(4));
        // Level 40 begins with the same digit as level 4 but has a key of its own.
        Assert.False(Profile.GetIsLevelCompletedShown(40));
        Assert.True(Profile.GetIsCurrentEventObjectCollected());
        Assert.True(Profile.GetIsEventObjectCollectedAtLevel(12));
        Assert.Equal((1, 1), (Prefs.GetInt("IsLevelCompleted4", 0), Prefs.GetInt("IsEventObjectCollectedAtLevel12", 0)));
    }

    /// <summary>
    /// The table has entries 0 to 19. With 19 objects its last entry gives 190, and from 20 on the
    /// object count itself is the answer.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(7, 70)]
    [InlineData(19, 190)]
    [InlineData(20, 20)]
    [InlineData(25, 25)]
    public void one_star_needs_the_table_entry_of_the_object_count_or_the_count_past_the_table(int objects, int xp)
    {
        Assert.Equal(xp, Profile.GetOneStarXpValueForCurrentLevel(objects));
    }

    [Fact]
    public void without_a_one_star_table_one_star_needs_the_object_count()
    {
        ResourceCatalog.Unregister("oneStarXpValues");

        Assert.Equal(12, Profile.GetOneStarXpValueForCurrentLevel(12));
        Assert.Contains(Plain(Prefix, "oneStarXpValues is not found; one star needs as much experience as the level has objects."), Lines);
    }

    /// <summary>
    /// The store is switched to a file before anything is written. The setters change only the
    /// values in memory, so the file must be missing until the Save event is raised.
    /// </summary>
    [Fact]
    public void a_restart_keeps_every_profile_value_once_the_save_event_wrote_the_store()
    {
        var file = Path.Combine(AppFolders.StreamingAssetsPath, "prefs.json");
        Prefs.Use(PreferenceStore.Open(file));
        var written = WriteEveryValue();
        Assert.False(File.Exists(file));

        GlobalEventsManager.Save.Raise();
        Restart();
        // Opened anew from the file, so the values read below come from disk and not from the
        // store that wrote them.
        Prefs.Use(PreferenceStore.Open(file));
        StartSettings();

        Assert.Equal(written, ReadEveryValue());
    }

    /// <summary>
    /// Gives the profile values that differ from the defaults and returns what a later read must
    /// find. The properties come from reflection, so a new int or bool property is covered without
    /// a change here.
    /// </summary>
    private Dictionary<string, object> WriteEveryValue()
    {
        // Done before the loop because spending also raises TotalCoinSpentAmount. After the loop
        // it would alter a value already recorded.
        Profile.AddMoney(-40);
        var values = new Dictionary<string, object>();
        var next = 3;
        foreach (var property in ValueProperties())
        {
            // A flag is set to the opposite of its present value. Numbers count up by 7 from 10,
            // so two properties that share a key by mistake would show different results.
            object value = property.PropertyType == typeof(bool) ? !(bool)property.GetValue(Profile)! : next += 7;
            property.SetValue(Profile, value);
            values[property.Name] = value;
        }
        // An end time ahead keeps the stored event period from moving on at the next read.
        Profile.ObjectEventEndTime = TimeUtil.GetTimeStampOf(DateTimeUtility.Now.AddDays(30));
        values["ObjectEventEndTime"] = Profile.ObjectEventEndTime;
        // The loop gave this index a number of 10 or more, which lies outside the three pictures;
        // 2 is the last valid one.
        Profile.EventObjectSpriteIndex = 2;
        values["EventObjectSpriteIndex"] = 2;
        Profile.SetIsLevelCompleted(4, true);
        Profile.SetIsEventObjectCollectedAtLevel(5, true);
        Profile.SetDailyBonusUnlockTime(1_800_000_000);
        Profile.SetCurrentDailyBonusIndex(6);
        Profile.SetFloat("Volume", 0.5f);
        Profile.SetString("PlayerName", "Ada");
        Profile.SetDateTime("LoginDateTime", new DateTime(2025, 1, 2, 3, 4, 5, DateTimeKind.Local));
        // Adds the values set through methods, as the getters return them now. Entries from the
        // loop keep the value that was written, so a setter that stores something else is still
        // caught. The loop runs over a separate dictionary, so adding to this one is allowed.
        foreach (var (key, value) in ReadEveryValue().Where(entry => !values.ContainsKey(entry.Key)))
            values[key] = value;
        return values;
    }

    /// <summary>
    /// Used both before the restart and after it, so the two sides have the same keys. Profile is
    /// looked up at each use and so gives the instance that is current.
    /// </summary>
    private static Dictionary<string, object> ReadEveryValue()
    {
        var values = ValueProperties().ToDictionary(property => property.Name, property => property.GetValue(Profile)!);
        values["Money"] = Profile.GetMoney();
        values["IsLevelCompleted4"] = Profile.GetIsLevelCompletedShown(4);
        values["IsEventObjectCollectedAtLevel5"] = Profile.GetIsEventObjectCollectedAtLevel(5);
        values["DailyBonusUnlockTime"] = Profile.GetDailyBonusUnlockTime();
        values["CurrentDailyBonusIndex"] = Profile.GetCurrentDailyBonusIndex();
        // The defaults here differ from the values written, so a lost entry cannot pass as a kept
        // one.
        values["Volume"] = Profile.GetFloat("Volume", 0f);
        values["PlayerName"] = Profile.GetString("PlayerName", "");
        values["LoginDateTime"] = Profile.GetDateTime("LoginDateTime", DateTime.MinValue);
        return values;
    }

    /// <summary>
    /// DeclaredOnly leaves out properties inherited from base classes. CanWrite is also true for a
    /// setter that is not public, and reflection can call it.
    /// </summary>
    private static IEnumerable<System.Reflection.PropertyInfo> ValueProperties() =>
        typeof(ProfileManager).GetProperties(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.DeclaredOnly)
            .Where(property => property.CanWrite && (property.PropertyType == typeof(int) || property.PropertyType == typeof(bool)));

    /// <summary>
    /// Builds the three lists from the same names in the same order, so one index fits all of them.
    /// </summary>
    private static EventObjectSprites EventSprites(params string[] names) => new()
    {
        SpriteList = [.. names.Select(name => Sprite(name))],
        UISpriteList = [.. names.Select(name => Sprite(name + "_icon"))],
        DeactivatedUISpriteList = [.. names.Select(name => Sprite(name + "_grey"))],
    };

    private static Sprite Sprite(string name) => new(name, default, new Rect(0, 0, 16, 16));
}
