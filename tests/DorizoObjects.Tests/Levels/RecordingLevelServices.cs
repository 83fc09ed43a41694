/*
 * Implements the six service interfaces of level play on one object, so that sounds, ads,
 * analytics, screens and device calls land in a single list in the order they happen. A test sets
 * the values the level reads, such as CurrentTimeStamp, and checks the lines afterwards. The two
 * text methods only compute their answer and record nothing.
 */
using static KelvoraGames.DorizoObjects.Managers.AudioManager;
using _Game.Scripts.LevelSystem;

namespace DorizoObjects.Tests.Levels;

/// <summary>Every outside call of level play, in one list, so that tests can check what happened and in which order.</summary>
public sealed class RecordingLevelServices : ILevelAudio, ILevelAds, ILevelAnalytics, ILevelScreens, ILevelDevice, ILevelTexts
{
    public List<string> Calls { get; } = [];

    public double InterstitialCooldown { get; set; }

    /// <summary>
    /// Stays null until InterstitialNextShowTime is assigned, which lets a test tell "not
    /// scheduled" from any date.
    /// </summary>
    public DateTime? NextShowTime { get; private set; }

    public bool WasMultipleFingerActive { get; set; }

    public int CurrentTimeStamp { get; set; } = 1_000_000;

    public DateTime InterstitialNextShowTime { set => NextShowTime = value; }

    /// <summary>
    /// Filters Calls anew at each enumeration, so a kept reference also sees later sounds; it
    /// relies on the "sfx " prefix that PlaySfx writes.
    /// </summary>
    public IEnumerable<string> Sounds => Calls.Where(c => c.StartsWith("sfx ", StringComparison.Ordinal));

    public void PlaySfx(SfxType sfxType) => Calls.Add("sfx " + sfxType);

    public void RunVibrate(bool success) => Calls.Add("vibrate " + (success ? "success" : "error"));

    public void ShowInterstitial(string adTag) => Calls.Add("interstitial " + adTag);

    public void SendLevelStartEvent() => Calls.Add("level start");

    public void SendRestartEvent() => Calls.Add("restart");

    public void SendLevelEndEvent(bool success) => Calls.Add("level end " + success);

    public void SendLevelTimeEvent(int time) => Calls.Add("level time " + time);

    public void SendDailyChallengeLevelCompletedEvent() => Calls.Add("daily completed");

    /// <summary>
    /// Only records the request, so no UI is needed to win a level here.
    /// </summary>
    public void OpenWin() => Calls.Add("open WinController");

    public void OpenTimeIsUp() => Calls.Add("open TimeIsUpController");

    public void OpenFail() => Calls.Add("open FailController");

    public void OpenAdBreakPopup() => Calls.Add("open AdBreakPopupController");

    public void OpenEventInGameTutorial() => Calls.Add("open EventInGameTutorialController");

    public KelvoraGames.CorvelCore.Runtime.Controller? OpenLevelTutorial(LevelType levelType)
    {
        Calls.Add("open " + levelType + " tutorial");
        return null;
    }

    public void RequestRating() => Calls.Add("rating");

    public string LocalizedLvlText(int number) => "Lvl " + number;

    /// <summary>
    /// With the default time stamp of 1,000,000, an end of 1,000,090 gives "90s"; an end in the
    /// past gives a negative number.
    /// </summary>
    public string TimeLeftText(int endTimeStamp) => (endTimeStamp - CurrentTimeStamp) + "s";
}
