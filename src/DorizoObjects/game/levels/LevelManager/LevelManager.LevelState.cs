/*
 * Keeps a level's booster use, XP, remaining time and tapped objects in the player profile, so
 * they outlast the level object. Getters and setters build the same key through Text or ObjectKey,
 * and a changed prefix on one side would lose the saved value. A getter hands the profile the
 * default meant for a level with nothing stored.
 */
using System.Globalization;

namespace KelvoraGames.DorizoObjects.Managers;

/// <summary>The saved state of a level in play, under keys made of a fixed prefix and the level's content id.</summary>
public sealed partial class LevelManager
{
    public bool GetIsBoosterUsedInLevel(int levelId) => Profile.GetBool("IsBoosterUsed_" + Text(levelId), false);

    public void SetIsBoosterUsedInLevel(int levelId, bool value) => Profile.SetBool("IsBoosterUsed_" + Text(levelId), value);

    /// <summary>
    /// Falls back to 1, the neutral factor, where the other numbers here fall back to 0.
    /// </summary>
    public int GetXpMultiplierInLevel(int levelId) => Profile.GetInt("XpMultiplierInLevel_" + Text(levelId), 1);

    public void SetXpMultiplierInLevel(int levelId, int value) => Profile.SetInt("XpMultiplierInLevel_" + Text(levelId), value);

    public int GetXpEarnedInLevel(int levelId) => Profile.GetInt("XpEarnedInLevel_" + Text(levelId), 0);

    public void SetXpEarnedInLevel(int levelId, int value) => Profile.SetInt("XpEarnedInLevel_" + Text(levelId), value);

    public int GetTimeLeftInLevel(int levelId) => Profile.GetInt("TimeLeftInLevel_" + Text(levelId), 0);

    public void SetTimeLeftInLevel(int levelId, int value) => Profile.SetInt("TimeLeftInLevel_" + Text(levelId), value);

    public bool IsClickableObjectClicked(int levelId, int index) => Profile.GetBool(ObjectKey("IsClickableObjectClicked_", levelId, index), false);

    public void SetIsClickableObjectClicked(int levelId, int index, bool value) =>
        Profile.SetBool(ObjectKey("IsClickableObjectClicked_", levelId, index), value);

    /// <summary>
    /// The separate prefix keeps these taps apart from those of a regular level with the same id.
    /// </summary>
    public bool IsDailyChallengeClickableObjectClicked(int levelId, int index) =>
        Profile.GetBool(ObjectKey("IsDailyChallengeClickableObjectClicked_", levelId, index), false);

    public void SetIsDailyChallengeClickableObjectClicked(int levelId, int index, bool value) =>
        Profile.SetBool(ObjectKey("IsDailyChallengeClickableObjectClicked_", levelId, index), value);

    /// <summary>
    /// The underscore keeps number pairs distinct: level 1 with index 12 ends in "1_12", level 11
    /// with index 2 in "11_2"; without it both would end in "112".
    /// </summary>
    private static string ObjectKey(string prefix, int levelId, int index) => prefix + Text(levelId) + "_" + Text(index);

    /// <summary>
    /// Invariant formatting gives the same key whatever the device's language.
    /// </summary>
    private static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);
}
