/*
 * Builds the five typed profile maps and seeds them with defaults, without reading or writing any
 * stored value. A seeded key counts as cached, so Get returns the default and ignores the store
 * until the map's Load has run: with 500 coins stored, Money still reads as FirstTimeMoney before
 * that. Load then passes each default to the read as its fallback.
 */
using KelvoraGames.DorizoObjects.Managers;
using KelvoraGames.DorizoObjects.Types;
using KelvoraGames.Managers;

namespace KelvoraGames.DorizoObjects.Profile;

/// <summary>
/// The cached profile values, one map per kind, with the defaults a fresh install starts from. The starting balances
/// come from the game settings, so those must be loaded first.
/// </summary>
public sealed class UserProfile
{
    public UserProfile()
    {
        SetDefaults();
    }

    public ProfileMap<bool> boolData { get; private set; } = null!;

    public ProfileMap<int> intData { get; private set; } = null!;

    public ProfileMap<float> floatData { get; private set; } = null!;

    public ProfileMap<string> stringData { get; private set; } = null!;

    public ProfileMap<DateTime> dateData { get; private set; } = null!;

    /// <summary>
    /// Replaces all five maps with new ones, so callbacks bound to the earlier maps do not carry
    /// over and the values must be loaded again.
    /// </summary>
    public void SetDefaults()
    {
        // Checked before any map is replaced, so a missing manager leaves the existing maps as
        // they were.
        var settings = RemoteConfigManager.Instance ?? throw new InvalidOperationException(nameof(RemoteConfigManager) + " is gone.");

        boolData = new ProfileMap<bool>(PreferenceEncoding.ReadBool, PreferenceEncoding.WriteBool);
        boolData.AddDefault(UserConstants.IsSoundOn, true);
        boolData.AddDefault(UserConstants.IsMusicOn, true);
        boolData.AddDefault(UserConstants.IsVibrationOn, true);
        boolData.AddDefault(UserConstants.IsEventRewardCollected, false);

        intData = new ProfileMap<int>(PreferenceEncoding.ReadInt, PreferenceEncoding.WriteInt);
        intData.AddDefault(UserConstants.Money, settings.FirstTimeMoney);
        intData.AddDefault(UserConstants.MaxLevelUnlocked, 0);
        intData.AddDefault(UserConstants.CollectedEventObjectCount, 0);
        intData.AddDefault(UserConstants.EventObjectSpriteIndex, 0);
        intData.AddDefault(UserConstants.ObjectEventEndTime, 0);
        intData.AddDefault(UserConstants.CurrentLevelChestProgress, 0);
        intData.AddDefault(UserConstants.CurrentStarChestProgress, 0);
        intData.AddDefault(UserConstants.SkipCount, settings.FirstTimeSkipCount);
        intData.AddDefault(UserConstants.HintCount, settings.FirstTimeHintCount);
        intData.AddDefault(UserConstants.TimeFreezeCount, settings.FirstTimeTimeFreezeCount);
        intData.AddDefault(UserConstants.DailyChallengePlayTimestamp, 0);

        // Seeded with nothing, so Load and Save have no keys to visit here and Bind throws until a
        // Set caches the key.
        floatData = new ProfileMap<float>(PreferenceEncoding.ReadFloat, PreferenceEncoding.WriteFloat);

        stringData = new ProfileMap<string>(PreferenceEncoding.ReadString, PreferenceEncoding.WriteString);
        stringData.AddDefault(UserConstants.PlayerName, UserConstants.DefaultPlayerName);

        dateData = new ProfileMap<DateTime>(PreferenceEncoding.ReadDateTime, PreferenceEncoding.WriteDateTime);
        // The time of this call, not a fixed date; Load hands it to the read as the fallback.
        dateData.AddDefault(UserConstants.LoginDateTime, DateTimeUtility.Now);
    }
}
