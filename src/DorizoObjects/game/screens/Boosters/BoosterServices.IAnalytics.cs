namespace KelvoraGames.DorizoObjects.UI.Controllers;

public static partial class BoosterServices
{
    /// <summary>The analytics events of the boosters and the result screens.</summary>
    public interface IAnalytics
    {
        void SendHintUsageEvent();

        /// <summary>The hint of the very first level, with the 1-based position of the hinted object.</summary>
        void SendFirstLevelHintEvent(int objectNumber);

        void SendSkipLevelEvent();

        void SendTimeFreezeEvent();

        void SendRewardedEvent(string adSource);
    }
}
