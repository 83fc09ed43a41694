/*
 * Passes reads and writes to the current ProfileManager and keeps no copy, so values are as fresh
 * as the manager's own. A missing manager throws on first use, not at construction.
 */
using KelvoraGames.DorizoObjects.Managers;
using KelvoraGames.DorizoObjects.Types;

namespace KelvoraGames.DorizoObjects.UI.Controllers;

/// <summary>The boosters' coins and owned boosters, and the sound, music and vibration switches, through the profile manager.</summary>
public sealed class BoosterProfile : BoosterServices.IProfile
{
    private static ProfileManager Profile => ProfileManager.Instance ?? throw new InvalidOperationException(nameof(ProfileManager) + " is not available.");

    /// <summary>
    /// A decrement such as HintCount -= 1 is a read and then a write, each with its own manager
    /// lookup.
    /// </summary>
    public int HintCount { get => Profile.HintCount; set => Profile.HintCount = value; }

    public int SkipCount { get => Profile.SkipCount; set => Profile.SkipCount = value; }

    public int TimeFreezeCount { get => Profile.TimeFreezeCount; set => Profile.TimeFreezeCount = value; }

    public int GetMoney() => Profile.GetMoney();

    /// <summary>
    /// The sign goes on unchanged: spending 50 coins means passing -50, after comparing GetMoney
    /// with the price.
    /// </summary>
    public void AddMoney(int amount) => Profile.AddMoney(amount);

    public void AddReward(RewardType type, int count) => Profile.AddReward(type, count);

    public bool IsSoundsEnabled { get => Profile.IsSoundsEnabled; set => Profile.IsSoundsEnabled = value; }

    public bool IsMusicsEnabled { get => Profile.IsMusicsEnabled; set => Profile.IsMusicsEnabled = value; }

    public bool IsVibrationsEnabled { get => Profile.IsVibrationsEnabled; set => Profile.IsVibrationsEnabled = value; }
}
