using KelvoraGames.DorizoObjects.App;
using System.Globalization;
using KelvoraGames.Diagnostics;
using KelvoraGames.DorizoObjects.Types;
using Platform.Scene;
using Platform.UI;

namespace KelvoraGames.DorizoObjects.UI.Controllers;

/// <summary>
/// What the in-game screen does while a level runs: the hint, skip and time-freeze boosters with their payment, the
/// rewarded coins, the booster widgets, the pause and resume of the level clock and the experience bar. The screen
/// owns one and hands it each level it prepares.
/// </summary>
public sealed class BoosterSystem
{
    public const string RewardedHintButtonTag = "rewardedHintButton";

    private readonly BoosterWidgets _widgets;
    private readonly HintBooster _hint;
    private readonly XpBarPresenter _xpBar;

    /// <param name="owner">The screen; the hint and the combo timer run as its routines.</param>
    public BoosterSystem(Behaviour owner, BoosterWidgets widgets, IZoomAndPan zoom, GameServices services)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(widgets);
        ArgumentNullException.ThrowIfNull(zoom);
        ArgumentNullException.ThrowIfNull(services);
        _widgets = widgets;
        Services = services;
        _hint = new HintBooster(owner, widgets, zoom, services);
        _xpBar = new XpBarPresenter(owner, widgets, services);
    }

    public GameServices Services { get; }

    public IBoosterLevel? Level { get; private set; }

    public bool IsHintActive => _hint.IsHintActive;

    public bool IsFreezeActive { get; private set; }

    public bool StopXpTimer => _xpBar.StopXpTimer;

    public bool IsComboRunning => _xpBar.IsComboRunning;

    /// <summary>A new level is prepared: no hint, no combo, no freeze.</summary>
    public void PrepareLevel(IBoosterLevel level)
    {
        ArgumentNullException.ThrowIfNull(level);
        _hint.ResetHint();
        _xpBar.SetLevel(level);
        Level = level;
        TimeFreezeEnded();
    }

    /// <summary>The level is about to be destroyed: the hint marker comes home and the combo stops.</summary>
    public void DestroyLevel()
    {
        _hint.ResetHint();
        _xpBar.SetLevel(null);
        Level = null;
    }

    public void HintClicked(bool isFree) => _hint.HintClicked(Level, isFree);

    public void UseHint(IHintTarget target) => _hint.UseHint(RequiredLevel, target);

    public IHintTarget? GetActiveClickableObject() =>
        Level is { } level ? HintBooster.GetActiveClickableObject(level) : null;

    public int GetIndexOf(IHintTarget target) => Level?.GetIndexOf(target) ?? -1;

    public void HintEnd() => _hint.HintEnd();

    public void ResetHint() => _hint.ResetHint();

    /// <summary>Skips the level with 0 stars, once a booster was used in it.</summary>
    public void SkipClick()
    {
        if (Level is not { } level || level.IsGameDone)
            return;
        if (!Services.Levels.GetIsBoosterUsedInLevel(level.LevelId))
        {
            Services.Screens.OpenBoosterNotUsed();
            return;
        }
        if (BoosterPayment.TryPay(Services, RewardType.Skip))
            UseSkip();
    }

    /// <summary>Leaves the level unfinished with 0 stars, its saved state cleared as a win clears it, and loads the next.</summary>
    public void UseSkip()
    {
        var level = RequiredLevel;
        var levels = Services.Levels;
        Services.Analytics.SendSkipLevelEvent();
        // The clock would save its time left again before the level is destroyed at the end of the frame.
        level.StopTimer();
        levels.SetLevelStarWithIndex(levels.DisplayLevelIndex, 0);
        ClearSavedState(levels, level);
        levels.CurrentLevelIndex += 1;
        levels.DisplayLevelIndex += 1;
        levels.LoadLevel(levels.CurrentLevelIndex);
    }

    public void TimeFreezerClick()
    {
        if (Level is not { } level || level.IsGameDone)
            return;
        if (BoosterPayment.TryPay(Services, RewardType.TimeFreeze))
            FreezeTime();
    }

    public void FreezeTime()
    {
        var level = RequiredLevel;
        Services.Levels.SetIsBoosterUsedInLevel(level.LevelId, true);
        Services.Analytics.SendTimeFreezeEvent();
        ShowFreeze(true);
        level.FreezeTime();
    }

    public void TimeFreezeEnded() => ShowFreeze(false);

    public void RewardedClicked()
    {
        Services.Ads.ShowRewarded(RewardedSuccess, null, RewardedHintButtonTag);
        Services.Analytics.SendRewardedEvent(RewardedHintButtonTag);
    }

    public void RewardedSuccess() => Services.Profile.AddMoney(Services.Config.rewardedCoinAmount);

    /// <summary>Pauses the level clock and the combo timer (tutorials, popups).</summary>
    public void StopTimer()
    {
        Level?.StopTimer();
        _xpBar.StopXpTimer = true;
    }

    /// <summary>Resumes the clock, except of a level already decided; the combo runs again unless a freeze holds it.</summary>
    public void StartTimer()
    {
        if (Level is { IsGameDone: false } level)
            level.StartTimer();
        _xpBar.StopXpTimer = IsFreezeActive;
    }

    public void ContinueLevel() => StartTimer();

    /// <summary>Extra time after a time-out: the seconds are added, the clock shows again and the lost level runs on.</summary>
    public void ContinueLevelWithExtraTime(float time)
    {
        if (Level is not { } level)
            return;
        Log.Info("The level goes on with " + time.ToString(CultureInfo.InvariantCulture) + " more seconds.");
        level.AddTime(time);
        _widgets.ClockGroup?.SetActive(true);
        level.StartTimer();
        _xpBar.StopXpTimer = IsFreezeActive;
    }

    /// <summary>The pause button: the clock stops, then the pause popup opens.</summary>
    public void OpenExitUI()
    {
        StopTimer();
        Services.Audio.PlayUIClickSfx();
        Services.Screens.OpenExitPopup();
    }

    public void SetWrongTapsPossible(bool value)
    {
        if (Level is { } level)
            level.WrongTapsEnabled = value;
    }

    public void OnXPChanged(int xpMultiplier) => _xpBar.OnXPChanged(xpMultiplier);

    public void UpdateXpVisuals() => _xpBar.UpdateXpVisuals();

    public void InstantUpdateXpBar() => _xpBar.InstantUpdateXpBar();

    public void UpdateXpTimerBar() => _xpBar.UpdateXpTimerBar();

    /// <summary>Each booster shows its count while the player owns some, else its price; the ad icons stay hidden.</summary>
    public void UpdateBoosters(int money)
    {
        var profile = Services.Profile;
        ShowCountOrPrice(profile.HintCount, _widgets.hintAdIcon, _widgets.hintPriceText, _widgets.hintCountText);
        ShowCountOrPrice(profile.SkipCount, _widgets.skipAdIcon, _widgets.skipPriceText, _widgets.skipCountText);
        ShowCountOrPrice(profile.TimeFreezeCount, _widgets.timeFreezeAdIcon, _widgets.timeFreezePriceText, _widgets.timeFreezeCountText);
    }

    public void OnHintCountChanged(bool init, int value) => ShowCount(_widgets.hintCountText, value);

    public void OnSkipCountChanged(bool init, int value) => ShowCount(_widgets.skipCountText, value);

    public void OnTimeFreezeCountChanged(bool init, int value) => ShowCount(_widgets.timeFreezeCountText, value);

    /// <summary>The profile's coins changed; the screen has stored them in its model.</summary>
    public void OnMoneyUpdatedOnProfileManager(bool init, int value) => UpdateBoosters(value);

    private static Logger Log => Logging.GetLogger(nameof(BoosterSystem));

    private IBoosterLevel RequiredLevel => Level ?? throw new InvalidOperationException("No level is in play.");

    private static void ClearSavedState(ILevelService levels, IBoosterLevel level)
    {
        var id = level.LevelId;
        for (var i = 0; i < level.ClickableObjectCount; i++)
            levels.SetIsClickableObjectClicked(id, i, false);
        levels.SetXpMultiplierInLevel(id, 1);
        levels.SetXpEarnedInLevel(id, 0);
        levels.SetTimeLeftInLevel(id, 0);
        levels.SetIsBoosterUsedInLevel(id, false);
    }

    private void ShowFreeze(bool frozen)
    {
        if (_widgets.timeFreezeButton is { } button)
            button.Interactable = !frozen;
        _widgets.timerNormalBG?.SetActive(!frozen);
        _widgets.timerFreezedBG?.SetActive(frozen);
        IsFreezeActive = frozen;
        _xpBar.StopXpTimer = frozen;
    }

    private void ShowCount(Label? countText, int value)
    {
        if (countText is not null)
            countText.Text = value.ToString(CultureInfo.InvariantCulture);
        UpdateBoosters(Services.Profile.GetMoney());
    }

    private static void ShowCountOrPrice(int count, GameObject? adIcon, Label? priceText, Label? countText)
    {
        adIcon?.SetActive(false);
        var owned = count > 0;
        priceText?.Transform.Parent?.GameObject.SetActive(!owned);
        countText?.Transform.Parent?.GameObject.SetActive(owned);
    }
}
