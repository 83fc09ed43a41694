/*
 * Checks the collecting event of the profile, which runs in periods of limited length and shows
 * another picture in each. No timer drives it: reading the event values notices that the end has
 * passed, moves the picture index on, clears the count and the reward flag, and stores a new end
 * time. The tests therefore move the clock and then read. The constructor registers three matching
 * sets of three sprites and starts the settings; single tests replace or remove that asset to
 * reach the fallbacks.
 */
using _Game.Scripts.LevelSystem;
using KelvoraGames.DorizoObjects.Managers;
using KelvoraGames.Managers;
using Platform.Rendering;
using Platform.Resources;
using Platform.Storage;
using Platform.UI;

namespace DorizoObjects.Tests.Profile;

public class CollectingEventTests : GameDataTest
{
    private const string Prefix = "ProfileManager";

    /// <summary>
    /// The three arrays share one order, so the same index must give the level picture, its icon
    /// and its greyed icon.
    /// </summary>
    private readonly Sprite[] _level = Sprites("acorn", "kite", "shell");
    private readonly Sprite[] _icons = Sprites("acorn_icon", "kite_icon", "shell_icon");
    private readonly Sprite[] _greyed = Sprites("acorn_grey", "kite_grey", "shell_grey");

    public CollectingEventTests()
    {
        ResourceCatalog.Register("EventObjectSprites", () => new EventObjectSprites
        {
            SpriteList = [.. _level],
            UISpriteList = [.. _icons],
            DeactivatedUISpriteList = [.. _greyed],
        });
        ResourceCatalog.Register("oneStarXpValues", () => new OneStarXpValues());
        StartSettings();
    }

    private static ProfileManager Profile => ProfileManager.Instance!;

    [Fact]
    public void the_first_read_starts_the_first_period_now_and_clears_the_count_and_the_reward()
    {
        Profile.CollectedEventObjectCount = 4;
        Profile.IsEventRewardCollected = true;

        // The read itself opens the period, so the values set just above are cleared by it.
        Assert.Equal(0, Profile.EventObjectSpriteIndex);

        Assert.Equal(StampIn(hours: 48), Profile.ObjectEventEndTime);
        Assert.Equal((0, false), (Profile.CollectedEventObjectCount, Profile.IsEventRewardCollected));
        Assert.Same(_level[0], Profile.GetEventObjectSprite());
    }

    [Fact]
    public void the_end_time_read_first_answers_the_0_it_found_and_stores_a_new_one()
    {
        // The getter answers with the value from before its own update. The new end time is
        // therefore checked in the store, not with a second read.
        Assert.Equal(0, Profile.ObjectEventEndTime);
        Assert.Equal(StampIn(hours: 48), Prefs.GetInt("ObjectEventEndTime", 0));
    }

    [Fact]
    public void a_period_moves_on_when_its_end_has_passed_and_the_new_one_starts_then()
    {
        // Read for its effect alone: it starts the first period, which ends 48 hours from here.
        _ = Profile.EventObjectSpriteIndex;
        Clock.Advance(TimeSpan.FromHours(47));
        Profile.CollectedEventObjectCount = 6;
        Assert.Equal(0, Profile.EventObjectSpriteIndex);
        Assert.Equal(6, Profile.CollectedEventObjectCount);

        // Now 49 hours after the start, one hour past the end. The flag is set before anything is
        // read, so the read below must clear it.
        Clock.Advance(TimeSpan.FromHours(2));
        Profile.IsEventRewardCollected = true;

        Assert.Same(_icons[1], Profile.GetEventObjectUISprite());
        Assert.Same(_greyed[1], Profile.GetEventObjectDeactivatedUISprite());
        Assert.Equal((0, false), (Profile.CollectedEventObjectCount, Profile.IsEventRewardCollected));
        // The new period is counted from the read that noticed the end, at hour 49, so it lasts
        // until hour 97 and not 96.
        Assert.Equal(StampIn(hours: 48), Profile.ObjectEventEndTime);
    }

    [Fact]
    public void the_last_picture_is_followed_by_the_first_and_a_long_absence_moves_on_by_one()
    {
        var seen = new List<int> { Profile.EventObjectSpriteIndex };
        for (var period = 0; period < 3; period++)
        {
            Clock.Advance(TimeSpan.FromHours(48));
            seen.Add(Profile.EventObjectSpriteIndex);
        }
        // Thirty days hold fifteen periods of 48 hours. Counting them all would bring index 0 back
        // to 0, since 15 is a multiple of 3, but a single move gives 1.
        Clock.Advance(TimeSpan.FromDays(30));
        seen.Add(Profile.EventObjectSpriteIndex);

        Assert.Equal([0, 1, 2, 0, 1], seen);
        Assert.Same(_level[1], Profile.GetEventObjectSprite());
    }

    [Fact]
    public void screens_that_saw_the_end_pass_move_the_event_on()
    {
        _ = Profile.EventObjectSpriteIndex;
        Profile.CollectedEventObjectCount = 8;
        Clock.Advance(TimeSpan.FromHours(48));

        Profile.UpdateEventObjectSpriteIndex();

        // The update has already moved the event, and this read finds a running period, so the
        // index does not move a second time.
        Assert.Equal(1, Profile.EventObjectSpriteIndex);
        Assert.Equal(0, Profile.CollectedEventObjectCount);
        Assert.Equal(1, Profile.UpdateObjectEventEndTime(1));
    }

    [Fact]
    public void an_event_length_of_0_hours_is_read_as_1_hour_and_the_period_still_ends()
    {
        // Set before the first read, because the length is used when a period is opened.
        Config.objectEventDurationInHours = 0;

        _ = Profile.EventObjectSpriteIndex;
        Clock.Advance(TimeSpan.FromMinutes(61));

        Assert.Equal(1, Profile.EventObjectSpriteIndex);
        Assert.Equal(StampIn(hours: 1), Profile.ObjectEventEndTime);
        Assert.Contains(Plain("RemoteConfigManager", "objectEventDurationInHours is 0; using 1."), Lines);
    }

    [Fact]
    public void without_event_pictures_the_event_stays_at_its_first_period_and_shows_none()
    {
        // Replaces the full asset from the constructor with one whose lists are not filled.
        ResourceCatalog.Register("EventObjectSprites", () => new EventObjectSprites());

        _ = Profile.EventObjectSpriteIndex;
        Clock.Advance(TimeSpan.FromHours(49));

        Assert.Null(Profile.GetEventObjectSprite());
        // The default of -1 shows that 0 was really stored. Though the end passed an hour ago, the
        // index stays, as there is no next picture to move to.
        Assert.Equal(0, Prefs.GetInt("EventObjectSpriteIndex", -1));
        Assert.Contains(Plain(Prefix, "EventObjectSprites holds no sprites; the collecting event stays at its first period."), Lines);
        Assert.Contains(Plain(Prefix, "EventObjectSprites holds no sprites; the collecting event shows none."), Lines);
    }

    [Fact]
    public void without_the_event_asset_the_profile_says_so_once_it_opens()
    {
        ResourceCatalog.Unregister("EventObjectSprites");

        Assert.Null(Profile.GetEventObjectUISprite());
        // The message must be the first line in the log, so the missing asset is reported before
        // anything else.
        Assert.Equal(Plain(Prefix, "EventObjectSprites is not found; the collecting event shows no pictures."), Lines.First());
    }

    [Fact]
    public void a_saved_period_past_the_pictures_shows_the_picture_it_wraps_to()
    {
        Prefs.SetInt("EventObjectSpriteIndex", 7);
        // An end time ahead keeps the period running, so the read below deals only with the index
        // that is out of range: 7 mod 3 is 1.
        Prefs.SetInt("ObjectEventEndTime", StampIn(hours: 5));

        Assert.Same(_level[1], Profile.GetEventObjectSprite());
        Assert.Equal([Plain(Prefix, "EventObjectSpriteIndex 7 lies outside the 3 event sprites; showing 1.")], Lines);
        Clock.Advance(TimeSpan.FromHours(6));
        // The period has ended and the next picture follows the one shown, so the index is back
        // inside the three sprites.
        Assert.Equal(2, Profile.EventObjectSpriteIndex);
    }

    /// <summary>
    /// Counts from the clock at the moment of the call, so after an advance it means that many
    /// hours from the new time.
    /// </summary>
    private static int StampIn(int hours) => TimeUtil.GetTimeStampOf(DateTimeUtility.Now.AddHours(hours));

    /// <summary>
    /// The tests compare sprites by reference, so the names serve only to tell them apart.
    /// </summary>
    private static Sprite[] Sprites(params string[] names) => [.. names.Select(name => new Sprite(name, default, new Rect(0, 0, 16, 16)))];
}
