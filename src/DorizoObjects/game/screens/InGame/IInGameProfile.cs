using KelvoraGames.Framework;
using Platform.UI;

namespace KelvoraGames.DorizoObjects.UI;

/// <summary>The player profile as the in-game and win screens use it; the member names are the profile manager's own.</summary>
public interface IInGameProfile
{
    int DisplayLevelIndex { get; }

    bool IsFreeLevelRewardClaimed { get; set; }

    bool IsChestTutorialShown { get; }

    bool IsEventInGameTutorialShown { get; }

    bool IsEventMenuTutorialShown { get; }

    int GetMoney();

    /// <summary>Adds coins; a negative amount spends them.</summary>
    void AddMoney(int amount);

    bool IsEventChestFull();

    bool IsStarChestFull();

    bool IsLevelChestFull();

    bool GetIsCurrentEventObjectCollected();

    void SetCurrentEventObjectCollected();

    Sprite? GetEventObjectUISprite();

    int GetOneStarXpValueForCurrentLevel(int objectCount);

    /// <summary>Calls back at once with the current value of the key, then on every change.</summary>
    void BindInt(string key, Subject<int>.SubscriptionCallback callback);
}
