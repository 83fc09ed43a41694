namespace KelvoraGames.DorizoObjects.UI.Controllers;

public static partial class BoosterServices
{
    /// <summary>The player profile as the boosters use it; the member names are the profile manager's own.</summary>
    public interface IProfile
    {
        int HintCount { get; set; }

        int SkipCount { get; set; }

        int TimeFreezeCount { get; set; }

        int GetMoney();

        /// <summary>Adds coins; a negative amount spends them.</summary>
        void AddMoney(int amount);
    }
}
