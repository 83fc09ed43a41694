/*
 * Gives the in-game and win screens the profile through an interface, keeping no state of its own:
 * reads, writes and key bindings go straight to the profile manager singleton. Values are
 * therefore as current as the manager's, and a change made here is seen by its other users.
 */
using KelvoraGames.DorizoObjects.Managers;
using KelvoraGames.Framework;
using Platform.UI;

namespace KelvoraGames.DorizoObjects.UI;

/// <summary>The in-game and win screens' profile: the profile manager's own members.</summary>
public sealed class InGameProfile : IInGameProfile
{
    public int DisplayLevelIndex => Manager.DisplayLevelIndex;

    public bool IsFreeLevelRewardClaimed { get => Manager.IsFreeLevelRewardClaimed; set => Manager.IsFreeLevelRewardClaimed = value; }

    public bool IsChestTutorialShown => Manager.IsChestTutorialShown;

    public bool IsEventInGameTutorialShown => Manager.IsEventInGameTutorialShown;

    public bool IsEventMenuTutorialShown => Manager.IsEventMenuTutorialShown;

    /// <summary>
    /// Looked up on each access and not cached, so this object may be created before the manager
    /// exists; using a member too early throws an exception that names the manager.
    /// </summary>
    private static ProfileManager Manager => ProfileManager.Instance ?? throw new InvalidOperationException(nameof(ProfileManager) + " is not available.");

    public int GetMoney() => Manager.GetMoney();

    public void AddMoney(int amount) => Manager.AddMoney(amount);

    public bool IsEventChestFull() => Manager.IsEventChestFull();

    public bool IsStarChestFull() => Manager.IsStarChestFull();

    public bool IsLevelChestFull() => Manager.IsLevelChestFull();

    public bool GetIsCurrentEventObjectCollected() => Manager.GetIsCurrentEventObjectCollected();

    public void SetCurrentEventObjectCollected() => Manager.SetCurrentEventObjectCollected();

    public Sprite? GetEventObjectUISprite() => Manager.GetEventObjectUISprite();

    public int GetOneStarXpValueForCurrentLevel(int objectCount) => Manager.GetOneStarXpValueForCurrentLevel(objectCount);

    public void BindInt(string key, Subject<int>.SubscriptionCallback callback) => Manager.BindInt(key, callback);
}
