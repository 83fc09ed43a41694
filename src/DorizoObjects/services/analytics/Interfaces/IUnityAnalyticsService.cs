/*
 * Contract for sending the engine's standard analytics events, on top of the custom events that
 * come with IAnalyticsService. Callers usually get an implementation through Quillan.Service,
 * which returns null when none is registered. Each sender takes the fixed arguments of its event
 * plus an optional eventData map for extra values. UnityAnalyticsService implements it by turning
 * the fixed arguments into named values and passing eventData beside them, so the two are not
 * merged there.
 */
namespace KelvoraGames.QuillanModule;

/// <summary>
/// The engine-analytics service: one sender per standard event of the engine's analytics. The level senders go by
/// index when one is given, else by name.
/// </summary>
public interface IUnityAnalyticsService : IAnalyticsService
{
    void SendGameStart(IReadOnlyDictionary<string, object>? eventData = null);

    /// <summary>
    /// Unlike the level senders, UnityAnalyticsService sends the name here even when an index is
    /// given: index 3 with "boss" gives both values, a null index gives the name alone.
    /// </summary>
    void SendGameOver(int? index, string? name, IReadOnlyDictionary<string, object>? eventData = null);

    /// <summary>
    /// Zero counts as a given index: 0 with "intro" sends index 0 and leaves the name out. With
    /// both null, the name is still sent, as a null value.
    /// </summary>
    void SendLevelStart(int? levelIndex, string? name, IReadOnlyDictionary<string, object>? eventData = null);

    void SendLevelEnd(int? levelIndex, string? name, IReadOnlyDictionary<string, object>? eventData = null);

    void SendLevelFail(int? levelIndex, string? name, IReadOnlyDictionary<string, object>? eventData = null);

    void SendLevelQuit(int? levelIndex, string? name, IReadOnlyDictionary<string, object>? eventData = null);

    void SendLevelSkip(int? levelIndex, string? name, IReadOnlyDictionary<string, object>? eventData = null);

    void SendLevelUp(int? levelIndex, string? name, IReadOnlyDictionary<string, object>? eventData = null);

    void SendScreenView(string name, IReadOnlyDictionary<string, object>? eventData = null);

    void SendCutSceneStart(string name, IReadOnlyDictionary<string, object>? eventData = null);

    void SendCutSceneSkip(string name, IReadOnlyDictionary<string, object>? eventData = null);

    void SendFirstInteraction(string actionId, IReadOnlyDictionary<string, object>? eventData = null);

    void SendTutorialBegin(string tutorialId, IReadOnlyDictionary<string, object>? eventData = null);

    /// <summary>
    /// The step index comes before the id, here and in SendAchievementStep.
    /// </summary>
    void SendTutorialStep(int stepIndex, string tutorialId, IReadOnlyDictionary<string, object>? eventData = null);

    void SendTutorialEnd(string tutorialId, IReadOnlyDictionary<string, object>? eventData = null);

    void SendTutorialSkip(string tutorialId, IReadOnlyDictionary<string, object>? eventData = null);

    void SendNotificationEnable(IReadOnlyDictionary<string, object>? eventData = null);

    void SendNotificationClick(string messageId, IReadOnlyDictionary<string, object>? eventData = null);

    void SendChatMsgSent(IReadOnlyDictionary<string, object>? eventData = null);

    void SendAchievementUnlocked(string achievementId, IReadOnlyDictionary<string, object>? eventData = null);

    void SendAchievementStep(int stepIndex, string achievementId, IReadOnlyDictionary<string, object>? eventData = null);

    void SendUserSignUp(string authNetwork, IReadOnlyDictionary<string, object>? eventData = null);

    /// <summary>
    /// Shares its four arguments and their order with SendSocialAccept. All four are strings, so
    /// the compiler does not notice swapped ones.
    /// </summary>
    void SendSocialShare(string shareType, string socialNetwork, string senderId, string recipientId,
        IReadOnlyDictionary<string, object>? eventData = null);

    void SendSocialAccept(string shareType, string socialNetwork, string senderId, string recipientId,
        IReadOnlyDictionary<string, object>? eventData = null);

    /// <summary>
    /// UnityAnalyticsService sends the store type as text: "premium" for Premium, "soft" for any
    /// other value.
    /// </summary>
    void SendStoreOpen(StoreType storeType, IReadOnlyDictionary<string, object>? eventData = null);

    void SendStoreItemClick(StoreType storeType, string itemId, string itemName,
        IReadOnlyDictionary<string, object>? eventData = null);

    void SendIapTransaction(string transactionContext, float price, string itemId, string itemType, string level,
        string transactionId, IReadOnlyDictionary<string, object>? eventData = null);

    /// <summary>
    /// The currency type takes the same two texts as a store type, though it has an enum of its
    /// own.
    /// </summary>
    void SendItemAcquired(AcquisitionType currencyType, string transactionContext, float amount, string itemId,
        string itemType, string level, string transactionId, IReadOnlyDictionary<string, object>? eventData = null);

    /// <summary>
    /// The ad senders take the same three arguments, so one ad can be followed from offer to
    /// post-ad action by repeating them.
    /// </summary>
    void SendAdOffer(bool rewarded, string network, string placementId, IReadOnlyDictionary<string, object>? eventData = null);

    void SendAdStart(bool rewarded, string network, string placementId, IReadOnlyDictionary<string, object>? eventData = null);

    void SendAdComplete(bool rewarded, string network, string placementId, IReadOnlyDictionary<string, object>? eventData = null);

    void SendAdSkip(bool rewarded, string network, string placementId, IReadOnlyDictionary<string, object>? eventData = null);

    void SendPostAdAction(bool rewarded, string network, string placementId, IReadOnlyDictionary<string, object>? eventData = null);
}
