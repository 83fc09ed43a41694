/*
 * Holds the game's tunable values with a default for each in code, so GameInitializeManager can
 * fall back to a plain new instance when the asset is missing. That manager passes its instance to
 * RegisterRemoteConfig only after the player data and consent steps have answered.
 * PlayerDataManager has picked its store and the loading routine has started by then, so values
 * those two read come from the asset or the defaults. Code that copies a field earlier keeps the
 * old value; read the field at the moment of use. GetDailyBonus turns a day index into one of the
 * seven bonus fields.
 */
using KelvoraGames.Diagnostics;
using KelvoraGames.ZephyrinModule;

namespace KelvoraGames.GameUtilities;

/// <summary>
/// The game's settings asset, loaded from "Config/GameConfig". Remote settings overwrite the marked fields.
/// </summary>
public sealed class GameConfig
{
    /// <summary>
    /// Every level id from 0 to 280 once: a fixed opening, the other ids below 150 in rising order, then 150 to 280,
    /// and 20 last. Nothing plays this list; the game plays <see cref="levelOrderByVersion"/>.
    /// </summary>
    public static readonly string DefaultLevelOrder = BuildDefaultLevelOrder();

    /// <summary>
    /// The attribute's string is the key a remote value is matched by, here and below. It is
    /// separate from the C# name (sceneId answers to "gameSceneId"), so a field can be renamed
    /// freely, while changing the key cuts it off from values published under the old one.
    /// </summary>
    [RemoteSetting("levelOrder")]
    public string levelOrder = DefaultLevelOrder;

    /// <summary>
    /// Stays null until the asset or a remote value fills it, so a reader must handle null;
    /// DefaultLevelOrder is not substituted here.
    /// </summary>
    [RemoteSetting("levelOrderByVersion")]
    public string? levelOrderByVersion = null;

    /// <summary>
    /// The fourteen daily challenge fields run from 000 to 013, and each default equals the number
    /// in its name. Every slot has its own key, so one can be changed remotely without resending
    /// the others.
    /// </summary>
    [RemoteSetting("dailyChallengeLevel000")]
    public int dailyChallengeLevel000 = 0;

    [RemoteSetting("dailyChallengeLevel001")]
    public int dailyChallengeLevel001 = 1;

    [RemoteSetting("dailyChallengeLevel002")]
    public int dailyChallengeLevel002 = 2;

    [RemoteSetting("dailyChallengeLevel003")]
    public int dailyChallengeLevel003 = 3;

    [RemoteSetting("dailyChallengeLevel004")]
    public int dailyChallengeLevel004 = 4;

    [RemoteSetting("dailyChallengeLevel005")]
    public int dailyChallengeLevel005 = 5;

    [RemoteSetting("dailyChallengeLevel006")]
    public int dailyChallengeLevel006 = 6;

    [RemoteSetting("dailyChallengeLevel007")]
    public int dailyChallengeLevel007 = 7;

    [RemoteSetting("dailyChallengeLevel008")]
    public int dailyChallengeLevel008 = 8;

    [RemoteSetting("dailyChallengeLevel009")]
    public int dailyChallengeLevel009 = 9;

    [RemoteSetting("dailyChallengeLevel010")]
    public int dailyChallengeLevel010 = 10;

    [RemoteSetting("dailyChallengeLevel011")]
    public int dailyChallengeLevel011 = 11;

    [RemoteSetting("dailyChallengeLevel012")]
    public int dailyChallengeLevel012 = 12;

    [RemoteSetting("dailyChallengeLevel013")]
    public int dailyChallengeLevel013 = 13;

    /// <summary>
    /// Each of the five level kinds has its own duration key, so retuning one leaves the other four
    /// at their values.
    /// </summary>
    [RemoteSetting("levelDurationDilemma")]
    public int levelDurationDilemma = 120;

    [RemoteSetting("levelDurationCollectSame")]
    public int levelDurationCollectSame = 100;

    [RemoteSetting("levelDurationDorizoObject")]
    public int levelDurationDorizoObject = 150;

    [RemoteSetting("levelDurationMultipleChoice")]
    public int levelDurationMultipleChoice = 120;

    [RemoteSetting("levelDurationProve")]
    public int levelDurationProve = 120;

    /// <summary>
    /// Days 0 to 6 each have a switch, a title and a text under separate keys; PlusD7 has only a
    /// switch here.
    /// </summary>
    [RemoteSetting("notificationEnabledD0")]
    public bool notificationEnabledD0 = true;

    [RemoteSetting("notificationEnabledD1")]
    public bool notificationEnabledD1 = true;

    [RemoteSetting("notificationEnabledD2")]
    public bool notificationEnabledD2 = true;

    [RemoteSetting("notificationEnabledD3")]
    public bool notificationEnabledD3 = true;

    [RemoteSetting("notificationEnabledD4")]
    public bool notificationEnabledD4 = true;

    [RemoteSetting("notificationEnabledD5")]
    public bool notificationEnabledD5 = true;

    [RemoteSetting("notificationEnabledD6")]
    public bool notificationEnabledD6 = true;

    [RemoteSetting("notificationEnabledPlusD7")]
    public bool notificationEnabledPlusD7 = true;

    [RemoteSetting("notificationTitleD0")]
    public string notificationTitleD0 = "You did a great job! 👏👏🎉";

    [RemoteSetting("notificationTitleD1")]
    public string notificationTitleD1 = "It is time to get your daily reward. 🏆💰";

    [RemoteSetting("notificationTitleD2")]
    public string notificationTitleD2 = "Are the levels a piece of cake for you? 🧠";

    [RemoteSetting("notificationTitleD3")]
    public string notificationTitleD3 = "Knock, knock. Are you there? 👀";

    [RemoteSetting("notificationTitleD4")]
    public string notificationTitleD4 = "Unleash your inner detective! 🔍";

    [RemoteSetting("notificationTitleD5")]
    public string notificationTitleD5 = "It's time to come back! 👋🏻🖐🏻";

    [RemoteSetting("notificationTitleD6")]
    public string notificationTitleD6 = "Can you complete more levels? 👊🏻😎";

    [RemoteSetting("notificationTextD0")]
    public string notificationTextD0 = "Maintain your pace in the search for hidden objects.";

    /// <summary>
    /// Day 4 repeats this text and day 6 repeats that of day 3, but the keys differ, so a remote
    /// change to one does not alter its twin.
    /// </summary>
    [RemoteSetting("notificationTextD1")]
    public string notificationTextD1 = "Begin the quest for hidden objects! 🚀";

    [RemoteSetting("notificationTextD2")]
    public string notificationTextD2 = "Come and show your skills! 😎";

    [RemoteSetting("notificationTextD3")]
    public string notificationTextD3 = "New tricky levels of Spyglen are waiting for you. 💪🏻";

    [RemoteSetting("notificationTextD4")]
    public string notificationTextD4 = "Begin the quest for hidden objects! 🚀";

    [RemoteSetting("notificationTextD5")]
    public string notificationTextD5 = "You can discover more hidden objects and win rewards. Come into play!";

    [RemoteSetting("notificationTextD6")]
    public string notificationTextD6 = "New tricky levels of Spyglen are waiting for you. 💪🏻";

    [RemoteSetting("testValue")]
    public bool testValue = false;

    [RemoteSetting("firstTimeMoney")]
    public int firstTimeMoney = 250;

    [RemoteSetting("enableInterstitials")]
    public bool enableInterstitials = false;

    [RemoteSetting("enableBanner")]
    public bool enableBanner = false;

    [RemoteSetting("wrongTapPunishDuration")]
    public int wrongTapPunishDuration = 5;

    [RemoteSetting("extraSecondsWithAd")]
    public int extraSecondsWithAd = 60;

    [RemoteSetting("timeFreezeDuration")]
    public int timeFreezeDuration = 30;

    /// <summary>
    /// Counted in hours: the default of 48 is two days.
    /// </summary>
    [RemoteSetting("objectEventDurationInHours")]
    public int objectEventDurationInHours = 48;

    [RemoteSetting("totalEventObjectCount")]
    public int totalEventObjectCount = 10;

    [RemoteSetting("skipCost")]
    public int skipCost = 100;

    [RemoteSetting("hintCost")]
    public int hintCost = 50;

    [RemoteSetting("timeFreezeCost")]
    public int timeFreezeCost = 25;

    [RemoteSetting("isTimeFreezeActive")]
    public bool isTimeFreezeActive = true;

    [RemoteSetting("isXpBarActive")]
    public bool isXpBarActive = true;

    /// <summary>
    /// The only fractional number among these settings; the other numeric ones are whole.
    /// </summary>
    [RemoteSetting("xpBarReductionDuration")]
    public float xpBarReductionDuration = 10f;

    [RemoteSetting("sendAnalyticsPerSpending")]
    public int sendAnalyticsPerSpending = 250;

    [RemoteSetting("levelSuccessReward")]
    public int levelSuccessReward = 10;

    [RemoteSetting("starCountForStarChestReward")]
    public int starCountForStarChestReward = 10;

    [RemoteSetting("levelCountForLevelChestReward")]
    public int levelCountForLevelChestReward = 10;

    [RemoteSetting("firstTimeHintCount")]
    public int firstTimeHintCount = 0;

    [RemoteSetting("firstTimeSkipCount")]
    public int firstTimeSkipCount = 0;

    [RemoteSetting("firstTimeTimeFreezeCount")]
    public int firstTimeTimeFreezeCount = 0;

    [RemoteSetting("showInterBeforeMainMenu")]
    public bool showInterBeforeMainMenu = true;

    [RemoteSetting("wrongTapCounterTime")]
    public int wrongTapCounterTime = 2;

    [RemoteSetting("wrongTapCountForPunishment")]
    public int wrongTapCountForPunishment = 4;

    [RemoteSetting("rewardedCoinAmount")]
    public int rewardedCoinAmount = 25;

    [RemoteSetting("loopBackLevelIndex")]
    public int loopBackLevelIndex = 19;

    [RemoteSetting("adBoosterCount")]
    public int adBoosterCount = 1;

    [RemoteSetting("dailyChallengeLevelLoopEnabled")]
    public bool dailyChallengeLevelLoopEnabled = true;

    [RemoteSetting("adBreakLevelObjectCount")]
    public int adBreakLevelObjectCount = 18;

    [RemoteSetting("inLevelIntersTargetCount")]
    public int inLevelIntersTargetCount = 10;

    [RemoteSetting("inLevelIntersElapsedTime")]
    public int inLevelIntersElapsedTime = 30;

    [RemoteSetting("inLevelIntersEnabled")]
    public bool inLevelIntersEnabled = false;

    /// <summary>
    /// GetDailyBonus returns these seven by index. With the defaults a full week adds up to 10 + 25
    /// + 50 + 75 + 100 + 150 + 250 = 660 coins. An eighth day would need a new field, a new switch
    /// arm and a wider range in the error message.
    /// </summary>
    [RemoteSetting("dailyBonus1")]
    public int dailyBonus1 = 10;

    [RemoteSetting("dailyBonus2")]
    public int dailyBonus2 = 25;

    [RemoteSetting("dailyBonus3")]
    public int dailyBonus3 = 50;

    [RemoteSetting("dailyBonus4")]
    public int dailyBonus4 = 75;

    [RemoteSetting("dailyBonus5")]
    public int dailyBonus5 = 100;

    [RemoteSetting("dailyBonus6")]
    public int dailyBonus6 = 150;

    [RemoteSetting("dailyBonus7")]
    public int dailyBonus7 = 250;

    /// <summary>Coins of daily bonus day <paramref name="index"/> + 1; any index outside 0 to 6 is an error.</summary>
    public int GetDailyBonus(int index) => index switch
    {
        0 => dailyBonus1,
        1 => dailyBonus2,
        2 => dailyBonus3,
        3 => dailyBonus4,
        4 => dailyBonus5,
        5 => dailyBonus6,
        6 => dailyBonus7,
        _ => throw new ArgumentOutOfRangeException(nameof(index), index, "A daily bonus day index is 0 to 6."),
    };

    /// <summary>
    /// The JSON parser is named because the target is an array: the remote value must be a JSON
    /// list of strings, such as ["a","b"], not comma-separated text like the level order.
    /// </summary>
    [RemoteSetting("promoGameIds", parserType: RemoteSettingAttribute.Parser.JSON)]
    public string[] PromoGameIdsAnd = ["cranwick1And", "cranwick2And"];

    public string[] PromoGameIdsIos = ["cranwick1Ios", "cranwick2Ios"];

    [RemoteSetting("promoRecurrance")]
    public int promoRecurrance = 10;

    /// <summary>
    /// PlayerDataManager copies these flags once, when it first creates its logger, so a later
    /// overwrite does not reach that logger.
    /// </summary>
    [RemoteSetting("gameLogFlags")]
    public LogFlags _logFlags = LogFlags.Error;

    /// <summary>
    /// Has no remote key, and PlayerDataManager reads it once, when it opens the store.
    /// PersistentData selects the persistent path and any other value selects PlayerPrefs. Changing
    /// it opens a different store, and PlayerDataManager copies nothing across from the previous
    /// one.
    /// </summary>
    public DataType DataType = DataType.PlayerPrefs;

    /// <summary>
    /// When false, PlayerDataManager saves on the global save event; when true, it skips that
    /// subscription and passes the flag on to the store.
    /// </summary>
    public bool AutoSave = false;

    /// <summary>
    /// Passed to LoadSceneAsync once, at the start of the loading routine, so a value that arrives
    /// later does not switch the scene already being loaded.
    /// </summary>
    [RemoteSetting("gameSceneId")]
    public int sceneId = 1;

    [RemoteSetting("openDebugMenuOnTestDevices")]
    public bool OpenDebugMenuOnTestDevices = false;

    /// <summary>
    /// Null or an empty list means no tester, and the advertising id is then not even fetched. Ids
    /// are compared ordinally, so letter case must match exactly.
    /// </summary>
    [RemoteSetting("gameTestDeviceIds", parserType: RemoteSettingAttribute.Parser.JSON)]
    public string[]? TestDeviceIds = null;

    /// <summary>
    /// Reads the field on each call, so it follows a remote overwrite.
    /// </summary>
    public LogFlags LogFlags => _logFlags;

    private static string BuildDefaultLevelOrder()
    {
        // These ids must be distinct, below 150 and different from the last id. The filter below
        // removes them only from 0 to 149, so a 160 placed here would appear twice in the result.
        int[] head = [98, 99, 38, 105, 112, 107, 109, 118, 149, 17, 1, 91];
        const int last = 20;
        // Leaves 150 - 12 - 1 = 137 ids, beginning 0, 2, 3 because 1 is already in the opening.
        var middle = Enumerable.Range(0, 150).Where(id => id != last && !head.Contains(id));
        // The second argument of Range is a count, not an end: 131 ids from 150 reach 280. The
        // total is 12 + 137 + 131 + 1 = 281, and the text begins "98,99,38" and ends "279,280,20"
        // with no spaces.
        return string.Join(",", head.Concat(middle).Concat(Enumerable.Range(150, 131)).Append(last));
    }
}
