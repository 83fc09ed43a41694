/*
 * Names the standard analytics events as constants, meant for the name argument of
 * SimulatedEngineServices.StandardEvent. That method rejects only a null or empty name and does
 * not check it against this list, so a misspelt literal would be recorded like a real event. The
 * string goes unchanged into the "name" field of the outbox line, which makes each value part of
 * the recorded data: editing one changes what is written, while renaming a constant does not.
 * Being const, the values are also compiled into calling assemblies, which must be rebuilt after a
 * change.
 */
namespace Platform.Sdk.EngineServices;

/// <summary>The engine analytics' own names of its standard events.</summary>
public static class EngineAnalyticsEvents
{
    public const string GameStart = "game_start";
    public const string GameOver = "game_over";
    public const string LevelStart = "level_start";
    public const string LevelComplete = "level_complete";
    public const string LevelFail = "level_fail";
    public const string LevelQuit = "level_quit";
    public const string LevelSkip = "level_skip";
    public const string LevelUp = "level_up";
    public const string ScreenVisit = "screen_visit";
    public const string CutsceneStart = "cutscene_start";
    public const string CutsceneSkip = "cutscene_skip";
    public const string FirstInteraction = "first_interaction";
    public const string TutorialStart = "tutorial_start";
    public const string TutorialStep = "tutorial_step";
    public const string TutorialComplete = "tutorial_complete";
    public const string TutorialSkip = "tutorial_skip";
    public const string PushNotificationEnable = "push_notification_enable";
    public const string PushNotificationClick = "push_notification_click";
    /// <summary>
    /// The value shortens "message" to "msg", so it cannot be derived from the constant's name.
    /// </summary>
    public const string ChatMessageSent = "chat_msg_sent";
    public const string AchievementUnlocked = "achievement_unlocked";
    public const string AchievementStep = "achievement_step";
    public const string UserSignup = "user_signup";
    public const string SocialShare = "social_share";
    public const string SocialShareAccept = "social_share_accept";
    public const string StoreOpened = "store_opened";
    public const string StoreItemClick = "store_item_click";
    public const string IapTransaction = "iap_transaction";
    public const string ItemAcquired = "item_acquired";
    public const string AdOffer = "ad_offer";
    public const string AdStart = "ad_start";
    public const string AdComplete = "ad_complete";
    public const string AdSkip = "ad_skip";
    public const string PostAdAction = "post_ad_action";
}
