namespace KelvoraGames.DorizoObjects.UI;

/// <summary>The analytics events the in-game and win screens send.</summary>
public interface IInGameAnalytics
{
    void SendRewardedEvent(string adSource);

    void SendDailyChallengeLevelStartedEvent();
}
