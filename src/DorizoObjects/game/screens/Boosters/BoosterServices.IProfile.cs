using KelvoraGames.DorizoObjects.Types;

namespace KelvoraGames.DorizoObjects.UI.Controllers;

public static partial class BoosterServices
{
    /// <summary>The player profile as the boosters and the popups use it; the member names are the profile manager's own.</summary>
    public interface IProfile
    {
        int HintCount { get; set; }

        int SkipCount { get; set; }

        int TimeFreezeCount { get; set; }

        int GetMoney();

        /// <summary>Adds coins; a negative amount spends them.</summary>
        void AddMoney(int amount);

        /// <summary>Adds coins or boosters of a kind.</summary>
        void AddReward(RewardType type, int count);

        /// <summary>The sound-effects switch; a change is written at once.</summary>
        bool IsSoundsEnabled { get; set; }

        bool IsMusicsEnabled { get; set; }

        bool IsVibrationsEnabled { get; set; }
    }
}
