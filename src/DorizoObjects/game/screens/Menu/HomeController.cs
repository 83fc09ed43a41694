/*
 * Runs the menu's home tab: it draws chest, event and daily challenge progress from the profile
 * and turns taps into calls on the screen service. Opening connects the button listeners and
 * profile bindings and registers for ticks; closing undoes both, so profile changes do not reach a
 * closed tab. The bindings feed the drawing methods and the two cached timestamps, which the tick
 * and the daily check then read. A full chest on a profile without the chest tutorial puts the tab
 * in tutorial mode, and the next chest tap ends it in OpenChest. Services has to be set before any
 * of this runs.
 */
using System.Globalization;
using KelvoraGames.CorvelCore.Runtime;
using KelvoraGames.DorizoObjects.App;
using KelvoraGames.DorizoObjects.Managers;
using KelvoraGames.DorizoObjects.Types;
using KelvoraGames.DorizoObjects.UI.Views;
using Platform.Scene;
using Platform.Tweening;

namespace KelvoraGames.DorizoObjects.UI.Controllers;

/// <summary>
/// The home tab. Play starts the furthest level reached; the chests open their reward; the first full chest of a
/// profile blocks everything else until it is tapped. Bound to the profile and ticked once a second only while open.
/// </summary>
public sealed class HomeController : Controller<HomeView>, ITickable
{
    /// <summary>
    /// Written by its profile binding alone; 0 means there is no end to count down to.
    /// </summary>
    private int _eventEndTime;
    private int _dailyChallengePlayTimestamp;
    private bool _tutorialOpen;
    /// <summary>
    /// Keeps connecting and disconnecting in pairs: a second Open adds no duplicate listeners, and
    /// OnDestroy after Close finds nothing left to remove.
    /// </summary>
    private bool _handlersConnected;

    public GameServices Services { get; set; } = null!;

    public bool IsTutorialOpen => _tutorialOpen;

    /// <summary>Not when every daily level has been played; otherwise when no daily challenge was won today.</summary>
    public bool IsDailyChallengePlayable =>
        Services.Profile.DailyChallengeLevelIndex < Services.Levels.TotalDailyChallengeLevelCount
        && !Services.Time.IsDateToday(_dailyChallengePlayTimestamp);

    private IProfileService Profile => Services.Profile;

    public override void Open()
    {
        base.Open();
        ConnectHandlers();
        Services.Time.RegisterTickable(this);
        // Comes after ConnectHandlers because the check reads the play timestamp that one of the
        // bindings writes.
        CheckDailyChallenge();
        // The menu part follows the in-game part of the event tutorial. Neither flag is written
        // here, so it opens again on each opening until IsEventMenuTutorialShown is set elsewhere.
        if (!Profile.IsEventMenuTutorialShown && Profile.IsEventInGameTutorialShown)
            Services.Screens.OpenEventMenuTutorial();
    }

    public override void Close()
    {
        base.Close();
        DisconnectHandlers();
        Services.Time.UnregisterTickable(this);
    }

    public void Tick()
    {
        if (_eventEndTime == 0)
            return;
        var left = Services.Time.TimeLeftText(_eventEndTime);
        // Both labels get the same text, so whichever of the two timers is showing is up to date.
        if (View.EventTimeText is { } time)
            time.Text = left;
        if (View.EventTimeDeactivatedText is { } deactivatedTime)
            deactivatedTime.Text = left;
        // From the end time on, each tick asks the profile to move the event on; a changed end
        // time comes back through its binding into _eventEndTime.
        if (Services.Time.CurrentTimeStamp >= _eventEndTime)
            Profile.UpdateEventObjectSpriteIndex();
        // Repeated on ticks because the day can change while the tab is open, without any profile
        // value changing.
        CheckDailyChallenge();
    }

    public void OnPlayClicked()
    {
        Services.Audio.PlayUIClickSfx();
        Services.Screens.PlayLevelFromMenu(Services.Levels.MaxDisplayLevelIndex);
    }

    public void OnLevelChestClicked() => OpenChest(ChestType.LevelChest, View.ChestTutorial);

    public void OnStarChestClicked() => OpenChest(ChestType.StarChest, View.ChestTutorial);

    public void OnEventClicked()
    {
        if (Profile.IsEventRewardCollected)
            return;
        OpenChest(ChestType.EventChest, View.EventChestTutorial);
    }

    public void OnDailyChallengeClicked()
    {
        // SetTutorialMode leaves the daily button alone, since its Interactable holds the playable
        // state that CheckDailyChallenge compares, so the tutorial has to be respected here.
        if (_tutorialOpen)
            return;
        Services.Audio.PlayUIClickSfx();
        Services.Screens.PlayDailyChallengeFromMenu();
    }

    protected override void Initialize()
    {
        base.Initialize();
        // A zero-based index, shown one higher: index 0 reads as level 1.
        var furthest = Services.Levels.MaxDisplayLevelIndex;
        if (View.LevelPortraitTMP is { } portrait)
            portrait.Text = Services.Texts.LocalizedLevelText(furthest + 1, LetterCase.Upper);
        // Despite the method's name, its result is the sprite itself.
        if (View.LevelImage is { } image)
            image.Sprite = Services.Levels.GetLevelThumbnailIndex(furthest);
    }

    // Everything is connected on opening and disconnected on closing.
    protected override void AddHandlers()
    {
    }

    protected override void OnDestroy() => DisconnectHandlers();

    private void ConnectHandlers()
    {
        if (_handlersConnected)
            return;
        _handlersConnected = true;
        View.PlayButton?.OnClick.AddListener(OnPlayClicked);
        View.StarChestButton?.OnClick.AddListener(OnStarChestClicked);
        View.LevelChestButton?.OnClick.AddListener(OnLevelChestClicked);
        View.DailyChallengeButton?.OnClick.AddListener(OnDailyChallengeClicked);
        View.EventButton?.OnClick.AddListener(OnEventClicked);
        // The handlers ignore their init flag, so a stored value and a later change are drawn
        // alike. The order matters when several chests are full: the event count is bound before
        // the star progress and that before the level progress, and the first handler to start the
        // tutorial makes the later ones skip it.
        Profile.BindInt(UserConstants.EventObjectSpriteIndex, OnEventObjectChanged);
        Profile.BindInt(UserConstants.CollectedEventObjectCount, OnEventProgressChanged);
        Profile.BindInt(UserConstants.ObjectEventEndTime, OnEventEndTimeChanged);
        Profile.BindBool(UserConstants.IsEventRewardCollected, OnEventCollectedChanged);
        Profile.BindInt(UserConstants.CurrentStarChestProgress, OnStarChestProgressChanged);
        Profile.BindInt(UserConstants.CurrentLevelChestProgress, OnLevelChestProgressChanged);
        Profile.BindInt(UserConstants.DailyChallengePlayTimestamp, OnDailyChallengePlayed);
    }

    private void DisconnectHandlers()
    {
        if (!_handlersConnected)
            return;
        _handlersConnected = false;
        View.PlayButton?.OnClick.RemoveListener(OnPlayClicked);
        View.StarChestButton?.OnClick.RemoveListener(OnStarChestClicked);
        View.LevelChestButton?.OnClick.RemoveListener(OnLevelChestClicked);
        View.DailyChallengeButton?.OnClick.RemoveListener(OnDailyChallengeClicked);
        View.EventButton?.OnClick.RemoveListener(OnEventClicked);
        // Has to mirror ConnectHandlers: a binding added there but left out here would stay
        // attached to a closed tab and be bound a second time on the next opening.
        Profile.UnbindInt(UserConstants.EventObjectSpriteIndex, OnEventObjectChanged);
        Profile.UnbindInt(UserConstants.CollectedEventObjectCount, OnEventProgressChanged);
        Profile.UnbindInt(UserConstants.ObjectEventEndTime, OnEventEndTimeChanged);
        Profile.UnbindBool(UserConstants.IsEventRewardCollected, OnEventCollectedChanged);
        Profile.UnbindInt(UserConstants.CurrentStarChestProgress, OnStarChestProgressChanged);
        Profile.UnbindInt(UserConstants.CurrentLevelChestProgress, OnLevelChestProgressChanged);
        Profile.UnbindInt(UserConstants.DailyChallengePlayTimestamp, OnDailyChallengePlayed);
    }

    /// <summary>The event chest's progress and full chest for a collected count; the count binding draws the stored one.</summary>
    public void ShowEventProgress(int collected)
    {
        var target = Services.RemoteConfig.TotalEventObjectCount;
        // With 15 of 20 collected the bar is filled to 0.75 and the text reads "15/20". A target
        // of 0 gives an empty bar instead of a division by zero.
        if (View.EventProgressBar is { } bar)
            bar.FillAmount = target > 0 ? (float)collected / target : 0f;
        if (View.EventProgressText is { } text)
            text.Text = collected.ToString(CultureInfo.InvariantCulture) + "/" + target.ToString(CultureInfo.InvariantCulture);
        var eventButton = View.EventButton;
        // Not full yet, or already rewarded: there is nothing to tap, so the button is hidden. The
        // plain chest picture shows only in the first case.
        if (collected < target || Profile.IsEventRewardCollected)
        {
            View.EventChestImage?.SetActive(!Profile.IsEventRewardCollected);
            if (eventButton is null)
                return;
            eventButton.GameObject.SetActive(false);
            eventButton.Transform.KillTweens();
            // A punch killed midway leaves the scale wherever it was, so it is put back to 1 for
            // the next showing.
            eventButton.Transform.LocalScale = System.Numerics.Vector3.One;
            return;
        }
        if (eventButton is null)
            return;
        if (!Profile.IsChestTutorialShown && !_tutorialOpen)
        {
            // Tutorial mode disables the event button along with the others, so it must be enabled
            // again afterwards, not before.
            SetTutorialMode(true);
            eventButton.Interactable = true;
            View.EventChestTutorial?.SetActive(true);
        }
        View.EventChestImage?.SetActive(false);
        eventButton.GameObject.SetActive(true);
        // A punch already running is killed first, so a redraw never piles a second one on it.
        eventButton.Transform.KillTweens();
        eventButton.Transform.LocalScale = System.Numerics.Vector3.One;
        eventButton.Transform.PunchScale(new System.Numerics.Vector3(0.05f), 0.8f, 3, 1f).SetLoops(-1);
    }

    private void OpenChest(ChestType chest, GameObject? tutorialMarker)
    {
        // Any chest tap during the tutorial finishes it. The shown flag is stored before the
        // reward opens, so progress redrawn by the reward cannot start the tutorial again.
        if (_tutorialOpen)
        {
            SetTutorialMode(false);
            Profile.IsChestTutorialShown = true;
            tutorialMarker?.SetActive(false);
        }
        Services.Audio.PlayUIClickSfx();
        Services.Screens.OpenChestReward(chest, FlyCoins);
    }

    // The coins fly to the menu's coin counter; the counter itself follows the coins added to the profile.
    private void FlyCoins(System.Numerics.Vector3 source)
    {
        if (View.CoinMoveTarget is { } target)
            RewardPopups.FlyCoins(source, target.Position);
    }

    private void CheckDailyChallenge()
    {
        var playable = IsDailyChallengePlayable;
        // The view is called only when the state differs, so the check on every tick does not
        // redraw an unchanged button.
        if (View.DailyChallengeButton is { } button && button.Interactable != playable)
            View.SetDailyChallengeStatus(playable);
    }

    private void OnEventEndTimeChanged(bool init, int value) => _eventEndTime = value;

    private void OnDailyChallengePlayed(bool init, int value) => _dailyChallengePlayTimestamp = value;

    private void OnEventObjectChanged(bool init, int value) => View.SetEventCollectedStatus(Profile.IsEventRewardCollected, EventObjectSprite());

    /// <summary>
    /// The status comes from the callback but the sprite from the profile, so the two agree only if
    /// the profile already holds the new value when it notifies.
    /// </summary>
    private void OnEventCollectedChanged(bool init, bool collected) => View.SetEventCollectedStatus(collected, EventObjectSprite());

    private Platform.UI.Sprite? EventObjectSprite() =>
        Profile.IsEventRewardCollected ? Profile.GetEventObjectDeactivatedUISprite() : Profile.GetEventObjectUISprite();

    private void OnStarChestProgressChanged(bool init, int progress) =>
        ShowChestProgress(progress, Services.RemoteConfig.StarCountForStarChestReward, View.StarChestButton, View.StarChestProgressBar, View.SetStarChestStatus);

    private void OnLevelChestProgressChanged(bool init, int progress) =>
        ShowChestProgress(progress, Services.RemoteConfig.LevelCountForLevelChestReward, View.LevelChestButton, View.LevelChestProgressBar, View.SetLevelChestStatus);

    /// <summary>
    /// Shared by the star and level chests, which differ only in target, controls and view method.
    /// Progress 7 of 10 fills 0.7 and is not ready; 10 or more is ready. A target of 0 counts as
    /// ready with an empty bar.
    /// </summary>
    private void ShowChestProgress(int progress, int target, Platform.UI.Button? button, Platform.UI.Image? bar, Action<bool> setStatus)
    {
        if (bar is not null)
            bar.FillAmount = target > 0 ? (float)progress / target : 0f;
        var ready = progress >= target;
        if (ready && !Profile.IsChestTutorialShown && !_tutorialOpen && button is not null)
        {
            SetTutorialMode(true);
            button.Interactable = true;
            if (View.ChestTutorial is { } marker)
            {
                // Both chests share one marker, so it is moved onto the chest that became full.
                marker.Transform.Position = button.Transform.Position;
                marker.SetActive(true);
            }
        }
        setStatus(ready);
    }

    private void OnEventProgressChanged(bool init, int collected) => ShowEventProgress(collected);

    /// <summary>
    /// Switches the four listed buttons together; a caller opening the mode then enables the one
    /// chest to be tapped. The menu is flagged as blocked too, if one is found, so the block
    /// reaches beyond this tab.
    /// </summary>
    private void SetTutorialMode(bool open)
    {
        _tutorialOpen = open;
        foreach (var button in new[] { View.PlayButton, View.StarChestButton, View.LevelChestButton, View.EventButton })
        {
            if (button is not null)
                button.Interactable = !open;
        }
        if (UIManager.Instance?.FindFirst<MenuController>() is { } menu)
            menu.IsMenuBlocked = open;
    }
}
