/*
 * Checks a profile store that keeps typed values in a cache above the platform preferences and
 * takes its defaults from the game settings. The constructor writes and starts those settings,
 * because Open builds the defaults while it initializes the store. The tests then change one side,
 * through the store or straight in Prefs, and read the other to learn where a value came from.
 * Callbacks land in _heard through Hear, so their order, number and values are compared as one
 * list.
 */
using System.Globalization;
using KelvoraGames.DorizoObjects.Profile;
using Platform.Storage;

namespace DorizoObjects.Tests.Profile;

public class ProfileStoreTests : GameDataTest
{
    /// <summary>
    /// Calls in the order they came. Init is true for the call made by binding and false for a
    /// later change; the loading test also adds (false, -1) itself as a mark.
    /// </summary>
    private readonly List<(bool Init, int Value)> _heard = [];

    /// <summary>
    /// The four amounts differ, so a default taken from the wrong setting fails its test.
    /// </summary>
    public ProfileStoreTests()
    {
        WriteGameConfig(new()
        {
            ["firstTimeMoney"] = 400,
            ["firstTimeHintCount"] = 2,
            ["firstTimeSkipCount"] = 1,
            ["firstTimeTimeFreezeCount"] = 3,
        });
        StartSettings();
    }

    [Fact]
    public void a_fresh_profile_starts_from_the_settings_and_the_cache_wins_over_a_given_default()
    {
        var store = Open();

        // The given default 5 loses to the cached 400.
        Assert.Equal(400, store.GetInt("Money", 5));
        Assert.Equal(2, store.GetInt("HintCount", 0));
        Assert.Equal(1, store.GetInt("SkipCount", 0));
        Assert.Equal(3, store.GetInt("TimeFreezeCount", 0));
        Assert.True(store.GetBool("IsMusicOn", false));
        Assert.False(store.GetBool("IsEventRewardCollected", true));
        Assert.Equal("Player 1", store.GetString("PlayerName", "x"));
        Assert.Equal(new DateTime(2026, 3, 1, 9, 0, 0), store.GetDateTime("LoginDateTime", DateTime.MinValue));
        // This key has no cached default, so the given 7 comes back.
        Assert.Equal(7, store.GetInt("DisplayLevelIndex", 7));
        // Money reads as 400 and still does not exist: opening a profile leaves its defaults out
        // of the store.
        Assert.False(store.Exists("Money"));
    }

    [Fact]
    public void defaults_are_built_when_the_profile_opens_so_they_take_the_settings_of_that_moment()
    {
        // Changed after the settings started and before Open, so the 900 shows the defaults are
        // built by Open.
        Config.firstTimeMoney = 900;

        Assert.Equal(900, Open().GetInt("Money", 0));
    }

    [Fact]
    public void a_key_without_default_is_cached_once_set_and_then_binds()
    {
        var store = Open();
        Assert.Throws<KeyNotFoundException>(() => store.BindInt("LevelStar_4", Hear));

        store.SetInt("LevelStar_4", 2);
        // Written behind the store's back. Reading 2 afterwards proves the value comes from the
        // cache and not from Prefs.
        Prefs.SetInt("LevelStar_4", 3);

        Assert.Equal(2, store.GetInt("LevelStar_4", 0));
        store.BindInt("LevelStar_4", Hear);
        Assert.Equal([(true, 2)], _heard);
    }

    [Fact]
    public void binding_a_key_that_has_no_default_fails_and_subscribes_nothing()
    {
        var store = Open();

        var error = Assert.Throws<KeyNotFoundException>(() => store.BindInt("DisplayLevelIndex", Hear));
        // Money has a default, but as an int, so looking it up among the bools fails as well.
        Assert.Throws<KeyNotFoundException>(() => store.UnbindBool("Money", (_, _) => { }));

        Assert.Equal("There is no field named DisplayLevelIndex. Bindable items need defaults defined.", error.Message);
        Assert.Empty(_heard);
    }

    [Fact]
    public void bound_callbacks_hear_the_current_value_at_once_then_only_changes()
    {
        var store = Open();
        store.BindInt("Money", Hear);

        // The same value as the cached default, so no callback is due.
        store.SetInt("Money", 400);
        // With the key gone from Prefs, setting 400 again still stays silent: a change is judged
        // against the cache, not the store.
        Prefs.DeleteKey("Money");
        store.SetInt("Money", 400);
        store.SetInt("Money", 350);
        store.UnbindInt("Money", Hear);
        // After unbinding, the value still reaches Prefs but no longer reaches Hear.
        store.SetInt("Money", 10);

        Assert.Equal([(true, 400), (false, 350)], _heard);
        Assert.Equal(10, Prefs.GetInt("Money", -1));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void a_bool_is_stored_as_1_or_0_and_only_1_reads_as_true(int stored, bool expected)
    {
        Prefs.SetInt("IsLevelCompleted3", stored);
        Prefs.SetInt("IsSoundOn", stored);

        var store = Open();

        // The fallback is the opposite of the expected value, so an answer that came from the
        // fallback fails. A stored 2 must give false although true is offered.
        Assert.Equal(expected, store.GetBool("IsLevelCompleted3", !expected));
        Assert.Equal(expected, store.GetBool("IsSoundOn", !expected));
        store.SetBool("IsRatingShown", true);
        store.SetBool("IsSoundOn", false);
        Assert.Equal((1, 0), (Prefs.GetInt("IsRatingShown", -1), Prefs.GetInt("IsSoundOn", -1)));
    }

    [Fact]
    public void loading_puts_stored_values_over_the_defaults_and_tells_bound_callbacks()
    {
        var store = Open();
        store.BindInt("Money", Hear);
        Prefs.SetInt("Money", 75);
        Prefs.SetString("PlayerName", "Ada");
        // Replaces the int 75 under the same key with a float. An int read then finds nothing
        // usable, so the first load keeps 400 and sends no change.
        Prefs.SetFloat("Money", 1f);

        // The mark lands between the binding call and the 75 of the second load, which shows that
        // the completion callback runs once and that the first load reported no change of Money.
        store.Load(() => _heard.Add((false, -1)));

        Assert.Equal("Ada", store.GetString("PlayerName", ""));
        Assert.Equal(400, store.GetInt("Money", 0));
        Prefs.SetInt("Money", 75);
        store.Load(null);
        Assert.Equal([(true, 400), (false, -1), (false, 75)], _heard);
    }

    [Theory]
    [InlineData(DateTimeKind.Local)]
    [InlineData(DateTimeKind.Utc)]
    [InlineData(DateTimeKind.Unspecified)]
    public void a_date_time_is_kept_as_the_decimal_text_of_its_binary_form(DateTimeKind kind)
    {
        var store = Open();
        // The extra ticks are finer than a millisecond, so a text form that rounds the time would
        // fail.
        var time = new DateTime(2025, 12, 24, 18, 30, 5, kind).AddTicks(1234);

        store.SetDateTime("LoginDateTime", time);

        Assert.Equal(time.ToBinary().ToString(CultureInfo.InvariantCulture), Prefs.GetString("LoginDateTime", ""));
        // A second store starts with a cache of its own, so the time has to come back from the
        // stored text.
        var reopened = Open();
        Assert.Equal(time, reopened.GetDateTime("LoginDateTime", DateTime.MinValue));
        // DateTime equality ignores the kind, so it needs a check of its own.
        Assert.Equal(kind, reopened.GetDateTime("LoginDateTime", DateTime.MinValue).Kind);
    }

    [Theory]
    [InlineData("yesterday")]
    [InlineData("")]
    [InlineData("9223372036854775807")]
    public void a_stored_date_time_that_does_not_decode_leaves_the_default(string stored)
    {
        Prefs.SetString("LoginDateTime", stored);
        Prefs.SetString("SomeDate", stored);
        var fallback = new DateTime(2000, 1, 1);

        var store = Open();

        // A key with a profile default falls back to that default, while SomeDate has none and
        // takes the caller's value.
        Assert.Equal(new DateTime(2026, 3, 1, 9, 0, 0), store.GetDateTime("LoginDateTime", fallback));
        Assert.Equal(fallback, store.GetDateTime("SomeDate", fallback));
    }

    [Fact]
    public void floats_and_texts_without_defaults_go_through_the_store()
    {
        var store = Open();

        store.SetFloat("Volume", 0.25f);
        store.SetString("Nick", "Bo");

        Assert.Equal(0.25f, Prefs.GetFloat("Volume", 0f));
        Assert.Equal("Bo", Prefs.GetString("Nick", ""));
        Assert.Equal(0.25f, Open().GetFloat("Volume", 1f));
        Assert.True(store.Exists("Nick"));
    }

    [Fact]
    public void reset_writes_a_fresh_profile_over_the_stored_one()
    {
        var store = Open();
        store.SetInt("Money", 3);
        store.SetBool("IsMusicOn", false);

        store.Reset();

        Assert.Equal(400, store.GetInt("Money", 0));
        // The -1 would show a missing key, so both values were really written; true is stored as
        // 1.
        Assert.Equal((400, 1), (Prefs.GetInt("Money", -1), Prefs.GetInt("IsMusicOn", -1)));
    }

    /// <summary>
    /// Every call gives a new cache over the same Prefs, which lets a test tell what was stored
    /// from what was merely cached.
    /// </summary>
    private static BasicProfileHelper Open()
    {
        var store = new BasicProfileHelper();
        store.Initialize();
        return store;
    }

    private void Hear(bool init, int value) => _heard.Add((init, value));
}
