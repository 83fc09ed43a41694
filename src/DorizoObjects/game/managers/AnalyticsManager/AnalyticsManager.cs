/*
 * Turns gameplay moments into analytics events for two services, Adjust and Firebase. A typical
 * method reads the level facts, forms the event name, and passes the actual send as a delegate to
 * Guarded, which runs it at once and logs any exception. Levels must be set before events that
 * report a level are sent. Some events use the same name for both services, while the booster
 * events name them differently.
 */
using System.Globalization;
using KelvoraGames.Diagnostics;
using KelvoraGames.DorizoObjects.Types;
using KelvoraGames.Framework;
using KelvoraGames.QuillanModule;

namespace KelvoraGames.DorizoObjects.Managers;

/// <summary>
/// The sender of the game's gameplay analytics events: names each event, attaches the level parameters and hands it
/// to the attribution and app-analytics services. A failing send is logged and never reaches the caller, so
/// analytics cannot stop play.
/// </summary>
public sealed class AnalyticsManager : SingletonBehaviour<AnalyticsManager>
{
    public static readonly string LogPrefix = "<ANALYTICS> ";

    private const string RewardedAdEvent = "rewarded_ad";
    private const string LevelCompleteTimeEvent = "level_complete_time";
    private const string AdSourceParameter = "ad_source";
    private const string TimeParameter = "time";

    /// <summary>The level facts the events report; the level manager sets itself here before the first level.</summary>
    public IAnalyticsLevelFacts? Levels { get; set; }

    /// <summary>
    /// Looked up through Quillan at each read and not cached here; null means no such service was
    /// found, which Required turns into an exception.
    /// </summary>
    public IFirebaseAnalyticsService? FirebaseService => Quillan.Service<IFirebaseAnalyticsService>();

    public IAdjustAnalyticsService? AdjustService => Quillan.Service<IAdjustAnalyticsService>();

    /// <summary>
    /// Throws while Levels is unset. Methods that read this before entering Guarded pass that
    /// exception to their caller; inside a guarded delegate it is only logged.
    /// </summary>
    private IAnalyticsLevelFacts Facts =>
        Levels ?? throw new InvalidOperationException(nameof(AnalyticsManager) + "." + nameof(Levels) + " is not set.");

    /// <summary>
    /// The event carries level parameters, so Levels is already read here.
    /// </summary>
    public void Initialize() => SendCustomEventFirebase("AnalyticsManagerInitialized");

    /// <summary>
    /// Goes to Adjust alone and carries no level parameters.
    /// </summary>
    public void SendCustomEvent(string eventName)
    {
        // Written before the attempt, so this entry also appears for a send that then fails.
        this.Info("Sent custom event: " + eventName);
        Guarded("CUSTOM ", eventName, () => Required(AdjustService).SendCustom(eventName));
    }

    public void SendCustomEventFirebase(string eventName)
    {
        this.Info("Sent custom event to Firebase: " + eventName);
        // The parameters are built inside the delegate, so a failure to read the level facts is
        // logged like a failed send.
        Guarded("CUSTOM FIREBASE ", eventName, () => Required(FirebaseService).SendCustom(eventName, GetEventParameters()));
    }

    public void SendLevelStartEvent()
    {
        var parameters = GetEventParameters();
        // Taken from the same map that is sent, so the event name and its level_index parameter
        // agree.
        var level = LevelNumber(parameters);
        var eventName = QuillanUtility.GetLevelEventName(level, EventConstants.LevelStartSuffix);
        this.Info("Sent event: " + eventName);
        Guarded("START LEVEL ", eventName, () =>
        {
            // Both services share one guard and Adjust goes first: if it throws, the Firebase send
            // and the last-level events below are skipped.
            Required(AdjustService).SendCustom(eventName, parameters);
            Required(FirebaseService).SendLevelStart(Decimal(level));
            // Level numbers count from 1: with 50 levels, display index 49 gives level 50 and
            // triggers the extra events. Each of those has its own guard, so one failing does not
            // stop the other.
            if (level == Facts.TotalLevelCount)
            {
                SendCustomEvent(EventConstants.LastLevelStart);
                SendCustomEventFirebase(EventConstants.LastLevelStart);
            }
        });
    }

    public void SendLevelEndEvent(bool success)
    {
        var parameters = GetEventParameters();
        var level = LevelNumber(parameters);
        var suffix = success ? EventConstants.LevelSuccessSuffix : EventConstants.LevelFailSuffix;
        var eventName = QuillanUtility.GetLevelEventName(level, suffix);
        this.Info("Sent event: " + eventName);
        Guarded(success ? "SUCCESS " : "FAIL ", eventName, () =>
        {
            Required(AdjustService).SendCustom(eventName, parameters);
            Required(FirebaseService).SendLevelEnd(Decimal(level), success);
            // Failing the last level sends only the ordinary fail event.
            if (success && level == Facts.TotalLevelCount)
            {
                SendCustomEvent(EventConstants.LastLevelComplete);
                SendCustomEventFirebase(EventConstants.LastLevelComplete);
            }
        });
    }

    public void SendRestartEvent() => SendLevelBoosterEvent(EventConstants.LevelReplaySuffix);

    /// <summary>
    /// A skip is also reported as a successful end, so skipping the last level sends the last-level
    /// completion events too.
    /// </summary>
    public void SendSkipLevelEvent()
    {
        SendLevelBoosterEvent(EventConstants.SkipLevelSuffix);
        SendLevelEndEvent(true);
    }

    public void SendHintUsageEvent() => SendLevelBoosterEvent(EventConstants.HintUsageSuffix);

    public void SendTimeFreezeEvent() => SendLevelBoosterEvent(EventConstants.TimeFreezeSuffix);

    /// <summary>A hint in the first level; <paramref name="objectIndex"/> is the target's position in the level's list plus 1.</summary>
    public void SendFirstLevelHintEvent(int objectIndex) =>
        SendToBoth(FirstLevelEventName(EventConstants.HintUsageSuffix, objectIndex));

    /// <summary>An object found in the first level; <paramref name="objectIndex"/> is its position plus 1.</summary>
    public void SendFirstLevelObjectFoundEvent(int objectIndex) =>
        SendToBoth(FirstLevelEventName(EventConstants.ClueSuffix, objectIndex));

    /// <summary>
    /// Number 2 gives "tutorial_completed_2"; unlike the hint and clue events, the name has no
    /// level part.
    /// </summary>
    public void SendFirstLevelTutorialCompletedEvent(int number) =>
        SendToBoth(EventConstants.TutorialCompletedSuffix + "_" + Decimal(number));

    /// <summary>Sent when a rewarded ad is asked for, whatever its outcome.</summary>
    public void SendRewardedEvent(string adSource)
    {
        var parameters = GetEventParameters();
        // GetEventParameters returns a new map per call, so this extra key stays out of other
        // events.
        parameters[AdSourceParameter] = adSource;
        Guarded("CUSTOM FIREBASE ", RewardedAdEvent, () => Required(FirebaseService).SendCustom(RewardedAdEvent, parameters));
    }

    /// <summary>The spent amount is not part of the event.</summary>
    public void SendCoinSpentEvent(int number) => SendCustomEventFirebase(EventConstants.CoinSpent);

    /// <summary><paramref name="time"/> is the whole seconds the level was played.</summary>
    public void SendLevelTimeEvent(int time)
    {
        var parameters = GetEventParameters();
        parameters[TimeParameter] = time;
        Guarded("CUSTOM FIREBASE ", LevelCompleteTimeEvent,
            () => Required(FirebaseService).SendCustom(LevelCompleteTimeEvent, parameters));
    }

    public void SendDailyChallengeLevelStartedEvent() =>
        SendDailyChallengeEvent(EventConstants.DailyChallengeLevelStart, "START ");

    public void SendDailyChallengeLevelCompletedEvent() =>
        SendDailyChallengeEvent(EventConstants.DailyChallengeLevelSuccess, "SUCCESS ");

    /// <summary>A new map: "level_index" is the display index plus 1, "level_id" the content id at that display index.</summary>
    public Dictionary<string, object> GetEventParameters()
    {
        var facts = Facts;
        var displayLevelIndex = facts.DisplayLevelIndex;
        return new Dictionary<string, object>
        {
            [EventConstants.LevelIndex] = displayLevelIndex + 1,
            [EventConstants.LevelID] = facts.GetLevelId(displayLevelIndex),
        };
    }

    /// <summary>
    /// Adjust gets no parameters, so the level number goes into its event name; Firebase gets the
    /// bare suffix, such as "hint", with the level in the parameters.
    /// </summary>
    private void SendLevelBoosterEvent(string suffix)
    {
        var level = Facts.DisplayLevelIndex + 1;
        SendCustomEvent(QuillanUtility.GetLevelEventName(level, suffix));
        SendCustomEventFirebase(suffix);
    }

    private void SendToBoth(string eventName)
    {
        SendCustomEvent(eventName);
        SendCustomEventFirebase(eventName);
    }

    /// <summary>
    /// Uses the daily challenge's own index and ids instead of the display index; daily index 0 is
    /// reported as level_index 1.
    /// </summary>
    private void SendDailyChallengeEvent(string eventName, string label)
    {
        var facts = Facts;
        var dailyIndex = facts.CurrentDailyChallengeLevelIndex;
        var parameters = new Dictionary<string, object>
        {
            [EventConstants.LevelIndex] = dailyIndex + 1,
            [EventConstants.LevelID] = facts.GetDailyChallengeLevelId(dailyIndex),
        };
        this.Info("Sent event: " + eventName);
        Guarded(label, eventName, () =>
        {
            Required(AdjustService).SendCustom(eventName, parameters);
            Required(FirebaseService).SendCustom(eventName, parameters);
        });
    }

    /// <summary>
    /// Runs the delegate synchronously and swallows what it throws, logging the label and event
    /// name first, then the exception.
    /// </summary>
    private void Guarded(string label, string eventName, Action send)
    {
        try
        {
            send();
        }
        catch (Exception exception)
        {
            this.Error(LogPrefix + label + eventName);
            exception.Log();
        }
    }

    /// <summary>
    /// The level is fixed at 1: suffix "hint" with object index 3 gives "level_index_1_hint_3".
    /// </summary>
    private static string FirstLevelEventName(string suffix, int objectIndex) =>
        EventConstants.LevelIndex + "_1_" + suffix + "_" + Decimal(objectIndex);

    /// <summary>
    /// Unboxing needs the stored value to be exactly an int; storing a long or a string under this
    /// key would make the cast throw.
    /// </summary>
    private static int LevelNumber(Dictionary<string, object> parameters) => (int)parameters[EventConstants.LevelIndex];

    /// <summary>
    /// The invariant culture keeps numbers in event names the same whatever the device's language.
    /// </summary>
    private static string Decimal(int number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Called only inside delegates given to Guarded, so a missing service ends as a log entry
    /// naming its interface.
    /// </summary>
    private static T Required<T>(T? service) where T : class, IAnalyticsService =>
        service ?? throw new InvalidOperationException("No " + typeof(T).Name + " is registered with Quillan.");
}
