/*
 * Sends custom and standard events to the engine's analytics SDK held by KQUnityBridge. Inject
 * registers the instance with Quillan, which starts it once consent and remote settings have
 * answered. Both sending paths go through WhenInitialized: SendCustom first translates the event
 * name to its token, while the standard senders build named arguments and share Forward. The SDK
 * is looked up when a call runs, not when it is made. Each path logs after handing the event over.
 */
using System.Text;
using KelvoraGames.Framework;
using KelvoraGames.SDKBridges;
using Platform.Sdk.EngineServices;
using static Platform.Sdk.EngineServices.EngineAnalyticsEvents;
using EventData = System.Collections.Generic.IReadOnlyDictionary<string, object>;

namespace KelvoraGames.QuillanModule;

/// <summary>
/// The engine analytics service: custom events by token and one forwarder per standard event of the engine's
/// analytics. It starts no SDK of its own (<see cref="KQUnityBridge"/> does) and answers its start at once; calls
/// made before that wait and run in call order.
/// </summary>
public sealed class UnityAnalyticsService
    : Service<UnityAnalyticsService, Quillan, QuillanConfig, QuillanDebugger>, IUnityAnalyticsService
{
    /// <summary>
    /// Lives as long as the service, so a repeated SendCustom with the same tokenless name stays
    /// silent after its first warning.
    /// </summary>
    private readonly TokenlessEvents _tokenlessEvents = new();

    /// <summary>
    /// Read anew on each use rather than kept in a field, because the program may install another
    /// SDK object later.
    /// </summary>
    private static SimulatedEngineServices Sdk => KQUnityBridge.Sdk;

    /// <summary>The start hook: hands the service to <see cref="Quillan"/>.</summary>
    public static void Inject() => Instance.RegisterToModule();

    /// <summary>
    /// Quillan ignores a second registration of the same instance and logs a warning.
    /// </summary>
    public override void RegisterToModule() => Quillan.RegisterService(this);

    /// <summary>
    /// Reports success without asking the SDK, so the result speaks for this service alone. Quillan
    /// counts it towards its own start.
    /// </summary>
    protected override void Initialize(Action<InitializationResult> setResult) => setResult(InitializationResult.Initialized);

    /// <summary>
    /// The checks and the token lookup sit inside the delayed action. A call made early therefore
    /// uses the event table as it is when the call runs, including values that remote settings have
    /// written by then.
    /// </summary>
    public void SendCustom(string eventName, EventData? parameters = null) =>
        WhenInitialized(() =>
        {
            if (string.IsNullOrEmpty(eventName))
            {
                // Logged when the action runs, so for an early call it can appear well after the
                // faulty call was made.
                Logger.Error("eventName is invalid!");
                return;
            }
            // A name without a table entry comes back unchanged and is sent as its own token, with
            // a warning from QuillanUtility. An entry without a token gives an empty string, which
            // the next check stops.
            var token = QuillanUtility.GetToken<IUnityAnalyticsService>(eventName) ?? "";
            if (!_tokenlessEvents.Allows(eventName, token, Logger))
                return;
            // The SDK receives the token, not the caller's event name; the log line below shows
            // neither, only the parameters.
            Sdk.CustomEvent(token, parameters);
            Logger.Debug("SendCustom\n" + ParameterText(parameters));
        }, nameof(SendCustom));

    /// <summary>
    /// An empty argument list still produces a dictionary, so the SDK gets an empty map rather than
    /// null.
    /// </summary>
    public void SendGameStart(EventData? eventData = null) => Forward(nameof(SendGameStart), GameStart, [], eventData);

    /// <summary>
    /// Does not use Level: the keys are "index" and "name", and the name goes along even with an
    /// index. Index 3 and "boss" send both; a null index sends only the name.
    /// </summary>
    public void SendGameOver(int? index, string? name, EventData? eventData = null) =>
        Forward(nameof(SendGameOver), GameOver, index is { } value ? [("index", value), ("name", name)] : [("name", name)], eventData);

    public void SendLevelStart(int? levelIndex, string? name, EventData? eventData = null) =>
        Forward(nameof(SendLevelStart), LevelStart, Level(levelIndex, name), eventData);

    /// <summary>
    /// Method and event names differ here: the engine's event is LevelComplete. The method name
    /// serves only as the operation label for waiting and logging.
    /// </summary>
    public void SendLevelEnd(int? levelIndex, string? name, EventData? eventData = null) =>
        Forward(nameof(SendLevelEnd), LevelComplete, Level(levelIndex, name), eventData);

    public void SendLevelFail(int? levelIndex, string? name, EventData? eventData = null) =>
        Forward(nameof(SendLevelFail), LevelFail, Level(levelIndex, name), eventData);

    public void SendLevelQuit(int? levelIndex, string? name, EventData? eventData = null) =>
        Forward(nameof(SendLevelQuit), LevelQuit, Level(levelIndex, name), eventData);

    public void SendLevelSkip(int? levelIndex, string? name, EventData? eventData = null) =>
        Forward(nameof(SendLevelSkip), LevelSkip, Level(levelIndex, name), eventData);

    /// <summary>
    /// Passes the same index or name choice as the other level senders, so an index of 0 is sent as
    /// "level_index" and not replaced by the name.
    /// </summary>
    public void SendLevelUp(int? levelIndex, string? name, EventData? eventData = null) =>
        Forward(nameof(SendLevelUp), LevelUp, Level(levelIndex, name), eventData);

    /// <summary>
    /// Sent as ScreenVisit with the key "screen_name"; the cutscene senders use "scene_name"
    /// instead.
    /// </summary>
    public void SendScreenView(string name, EventData? eventData = null) =>
        Forward(nameof(SendScreenView), ScreenVisit, [("screen_name", name)], eventData);

    public void SendCutSceneStart(string name, EventData? eventData = null) =>
        Forward(nameof(SendCutSceneStart), CutsceneStart, [("scene_name", name)], eventData);

    public void SendCutSceneSkip(string name, EventData? eventData = null) =>
        Forward(nameof(SendCutSceneSkip), CutsceneSkip, [("scene_name", name)], eventData);

    public void SendFirstInteraction(string actionId, EventData? eventData = null) =>
        Forward(nameof(SendFirstInteraction), FirstInteraction, [("action_id", actionId)], eventData);

    public void SendTutorialBegin(string tutorialId, EventData? eventData = null) =>
        Forward(nameof(SendTutorialBegin), TutorialStart, [("tutorial_id", tutorialId)], eventData);

    /// <summary>
    /// The index keeps its int type in the argument map; it is not turned into text before the SDK
    /// gets it.
    /// </summary>
    public void SendTutorialStep(int stepIndex, string tutorialId, EventData? eventData = null) =>
        Forward(nameof(SendTutorialStep), TutorialStep, [("step_index", stepIndex), ("tutorial_id", tutorialId)], eventData);

    public void SendTutorialEnd(string tutorialId, EventData? eventData = null) =>
        Forward(nameof(SendTutorialEnd), TutorialComplete, [("tutorial_id", tutorialId)], eventData);

    public void SendTutorialSkip(string tutorialId, EventData? eventData = null) =>
        Forward(nameof(SendTutorialSkip), TutorialSkip, [("tutorial_id", tutorialId)], eventData);

    public void SendNotificationEnable(EventData? eventData = null) =>
        Forward(nameof(SendNotificationEnable), PushNotificationEnable, [], eventData);

    public void SendNotificationClick(string messageId, EventData? eventData = null) =>
        Forward(nameof(SendNotificationClick), PushNotificationClick, [("message_id", messageId)], eventData);

    public void SendChatMsgSent(EventData? eventData = null) => Forward(nameof(SendChatMsgSent), ChatMessageSent, [], eventData);

    public void SendAchievementUnlocked(string achievementId, EventData? eventData = null) =>
        Forward(nameof(SendAchievementUnlocked), AchievementUnlocked, [("achievement_id", achievementId)], eventData);

    public void SendAchievementStep(int stepIndex, string achievementId, EventData? eventData = null) =>
        Forward(nameof(SendAchievementStep), AchievementStep, [("step_index", stepIndex), ("achievement_id", achievementId)], eventData);

    public void SendUserSignUp(string authNetwork, EventData? eventData = null) =>
        Forward(nameof(SendUserSignUp), UserSignup, [("auth_network", authNetwork)], eventData);

    /// <summary>
    /// Differs from SendSocialAccept only in the event, since both build their arguments through
    /// Share. A key changed there changes both events.
    /// </summary>
    public void SendSocialShare(string shareType, string socialNetwork, string senderId, string recipientId, EventData? eventData = null) =>
        Forward(nameof(SendSocialShare), SocialShare, Share(shareType, socialNetwork, senderId, recipientId), eventData);

    public void SendSocialAccept(string shareType, string socialNetwork, string senderId, string recipientId, EventData? eventData = null) =>
        Forward(nameof(SendSocialAccept), SocialShareAccept, Share(shareType, socialNetwork, senderId, recipientId), eventData);

    public void SendStoreOpen(StoreType storeType, EventData? eventData = null) =>
        Forward(nameof(SendStoreOpen), StoreOpened, [("type", StoreTypeName(storeType))], eventData);

    /// <summary>
    /// Uses the same "type" key and texts as SendStoreOpen, so opens and clicks of one store can be
    /// matched.
    /// </summary>
    public void SendStoreItemClick(StoreType storeType, string itemId, string itemName, EventData? eventData = null) =>
        Forward(nameof(SendStoreItemClick), StoreItemClick, [("type", StoreTypeName(storeType)), ("item_id", itemId), ("item_name", itemName)], eventData);

    /// <summary>
    /// Here the level is free text under the key "level", unlike the level senders with their
    /// "level_index" or "level_name".
    /// </summary>
    public void SendIapTransaction(string transactionContext, float price, string itemId, string itemType, string level,
        string transactionId, EventData? eventData = null) =>
        Forward(nameof(SendIapTransaction), IapTransaction,
        [
            ("transaction_context", transactionContext), ("price", price), ("item_id", itemId), ("item_type", itemType),
            ("level", level), ("transaction_id", transactionId),
        ], eventData);

    /// <summary>
    /// Premium becomes "premium" and any other currency type becomes "soft", so a new enum member
    /// would be sent as "soft" until this line handles it.
    /// </summary>
    public void SendItemAcquired(AcquisitionType currencyType, string transactionContext, float amount, string itemId,
        string itemType, string level, string transactionId, EventData? eventData = null) =>
        Forward(nameof(SendItemAcquired), ItemAcquired,
        [
            ("currency_type", currencyType == AcquisitionType.Premium ? "premium" : "soft"), ("transaction_context", transactionContext),
            ("amount", amount), ("item_id", itemId), ("item_type", itemType), ("level", level), ("transaction_id", transactionId),
        ], eventData);

    /// <summary>
    /// The offer, start, complete, skip and post-ad events all take their arguments from Ad and so
    /// carry identical keys.
    /// </summary>
    public void SendAdOffer(bool rewarded, string network, string placementId, EventData? eventData = null) =>
        Forward(nameof(SendAdOffer), AdOffer, Ad(rewarded, network, placementId), eventData);

    public void SendAdStart(bool rewarded, string network, string placementId, EventData? eventData = null) =>
        Forward(nameof(SendAdStart), AdStart, Ad(rewarded, network, placementId), eventData);

    public void SendAdComplete(bool rewarded, string network, string placementId, EventData? eventData = null) =>
        Forward(nameof(SendAdComplete), AdComplete, Ad(rewarded, network, placementId), eventData);

    public void SendAdSkip(bool rewarded, string network, string placementId, EventData? eventData = null) =>
        Forward(nameof(SendAdSkip), AdSkip, Ad(rewarded, network, placementId), eventData);

    public void SendPostAdAction(bool rewarded, string network, string placementId, EventData? eventData = null) =>
        Forward(nameof(SendPostAdAction), PostAdAction, Ad(rewarded, network, placementId), eventData);

    /// <summary>By index when one is given (the name is then not sent), else by name.</summary>
    private static (string, object?)[] Level(int? levelIndex, string? name) =>
        levelIndex is { } index ? [("level_index", index)] : [("level_name", name)];

    /// <summary>
    /// The key names are part of what the SDK receives; they must stay distinct, because Forward
    /// builds a dictionary from them.
    /// </summary>
    private static (string, object?)[] Share(string shareType, string socialNetwork, string senderId, string recipientId) =>
        [("share_type", shareType), ("social_network", socialNetwork), ("sender_id", senderId), ("recipient_id", recipientId)];

    /// <summary>
    /// The flag stays a bool in the map, so an ad without reward sends "rewarded" as false rather
    /// than leaving the key out.
    /// </summary>
    private static (string, object?)[] Ad(bool rewarded, string network, string placementId) =>
        [("rewarded", rewarded), ("network", network), ("placement_id", placementId)];

    /// <summary>
    /// Any value other than Premium, even one outside the enum, gives "soft".
    /// </summary>
    private static string StoreTypeName(StoreType storeType) => storeType == StoreType.Premium ? "premium" : "soft";

    /// <summary>
    /// The common path of the standard senders. The operation names the call for WhenInitialized
    /// and the log; standardEvent is what the SDK gets. The fixed arguments are captured when the
    /// sender is called, but eventData is held by reference, so a map the caller changes before a
    /// waiting call runs is sent with those changes.
    /// </summary>
    private void Forward(string operation, string standardEvent, (string Name, object? Value)[] arguments, EventData? eventData) =>
        WhenInitialized(() =>
        {
            // ToDictionary throws on a repeated key, so each sender's argument names must be
            // unique. Null values are allowed and reach the SDK as null. The caller's eventData
            // stays a separate argument, so a key it shares with the fixed ones causes no clash
            // here.
            Sdk.StandardEvent(standardEvent, arguments.ToDictionary(argument => argument.Name, argument => argument.Value, StringComparer.Ordinal), eventData);
            // Shows only the caller's extra data; the fixed arguments do not appear in the log.
            Logger.Debug(operation + ", \n" + ParameterText(eventData));
        }, operation);

    /// <summary>"Parameters:" and one line per entry with a value; empty for an absent map.</summary>
    private static string ParameterText(EventData? parameters)
    {
        // Without a map the log line ends after the operation name and line break.
        if (parameters is null)
            return "";
        // An empty map still gives this heading. With score 1.5 and a null bonus the text is the
        // heading followed by "score: 1.5".
        var text = new StringBuilder("Parameters:\n");
        foreach (var (key, value) in parameters)
        {
            // Skips null only in the log text; the map handed to the SDK still contains the entry.
            if (value is null)
                continue;
            // ParameterValueText formats numbers in the invariant culture, so 1.5 is not logged as
            // "1,5" on a device with another locale.
            text.Append(key).Append(": ").Append(ParameterValueText.Of(value)).Append('\n');
        }
        return text.ToString();
    }
}
