/*
 * Runs the daily bonus popup from the profile's current day index and unlock time. Opening
 * refreshes the model's seconds to unlock, draws the day buttons and may start the tutorial. The
 * model's subscription keeps isTimeDone up to date and redraws once the bonus unlocks while the
 * popup is open. A press on the collectable day reaches OnCollect, which pays, saves the next
 * unlock time and index, and starts the delayed close.
 */
using System.Collections;
using System.Numerics;
using KelvoraGames.DorizoObjects.Managers;
using KelvoraGames.Managers;
using KelvoraGames.DorizoObjects.UI.Models;
using KelvoraGames.DorizoObjects.UI.Views;
using Platform.Routines;
using Platform.Tweening;

namespace KelvoraGames.DorizoObjects.UI.Controllers;

/// <summary>
/// The seven-day daily bonus: days collected in this cycle, today's collectable day and the days to come. Collecting
/// pays the day's coins, unlocks the next bonus at the next local midnight, moves the cycle on and closes a while
/// later; leaving keeps the bonus collectable. Closing continues the level. The first opening points at the day.
/// </summary>
public sealed class DailyBonusController : PopupController<DailyBonusView>
{
    public const int DayCount = 7;
    public const float TutorialDelaySeconds = 1f;
    public const float CloseDelaySeconds = 1.5f;
    public const float FingerPulseSeconds = 0.3f;

    private DailyBonusModel? model;
    private bool isTimeDone;
    /// <summary>
    /// True while a collectable day is drawn; it keeps later model updates from redrawing the
    /// buttons again and again.
    /// </summary>
    private bool unlockedButtonShown;

    public DailyBonusModel Model => model ??= CreateModel();

    public override void OnViewOpenBegin()
    {
        Services.Audio.PlaySfx(AudioManager.SfxType.Sparkes);
        base.OnViewOpenBegin();
        // CloseLater hides this button after a collection, so each opening has to bring it back.
        View.exitButton?.GameObject.SetActive(true);
        foreach (var button in View.dailyBonusButtons)
            button.OnCollect = OnCollect;
        // The model outlives one opening, so its value is refreshed before the buttons are drawn
        // from isTimeDone.
        Model.Set(DailyBonusModel.TimeToUnlockDailyBonus, SecondsToUnlock());
        DrawButtons();
        if (!Services.Profile.IsDailyBonusTutorialShown)
            StartCoroutine(ShowTutorial());
    }

    public override void OnViewCloseEnd()
    {
        base.OnViewCloseEnd();
        View.tutorialFinger?.SetActive(false);
        UIManager.Instance?.ContinueLevel();
        foreach (var button in View.dailyBonusButtons)
            button.OnCollect = null;
    }

    public void OnExitButtonClicked() => Close();

    /// <summary>
    /// The finger's pulse loops without end and would not finish by itself; this asks the base
    /// class to end such tweens when the popup has closed.
    /// </summary>
    protected override bool KillsOwnTweensOnCloseEnd => true;

    protected override void AddPopupHandlers()
    {
        View.exitButton?.OnClick.AddListener(OnExitButtonClicked);
        Model.Subscribe(DailyBonusModel.TimeToUnlockDailyBonus, (_, value) =>
        {
            // Strictly below zero: at exactly 0 seconds the day is still locked, at -0.5 it is
            // collectable.
            isTimeDone = Convert.ToDouble(value, System.Globalization.CultureInfo.InvariantCulture) < 0d;
            if (isTimeDone && !unlockedButtonShown)
                DrawButtons();
        });
    }

    private DailyBonusModel CreateModel()
    {
        var created = new DailyBonusModel(SecondsToUnlock());
        created.Bind();
        return created;
    }

    private double SecondsToUnlock() => TimeUtil.GetTimeLeft(Services.Profile.DailyBonusUnlockTime);

    private void DrawButtons()
    {
        var index = Services.Profile.CurrentDailyBonusIndex;
        unlockedButtonShown = false;
        for (var p = 0; p < View.dailyBonusButtons.Count; p++)
        {
            var button = View.dailyBonusButtons[p];
            var amount = Services.Config.GetDailyBonus(p);
            // With index 2 and the time done, days 0 and 1 are past, day 2 is present and days 3
            // to 6 are future. Before the time is done, day 2 is drawn as future too.
            if (p < index)
            {
                button.MakePast(amount);
            }
            else if (p == index && isTimeDone)
            {
                button.MakePresent(amount);
                unlockedButtonShown = true;
            }
            else
            {
                button.MakeFuture(amount);
            }
        }
    }

    private void OnCollect(int day)
    {
        View.tutorialFinger?.SetActive(false);
        var profile = Services.Profile;
        profile.AddMoney(Services.Config.GetDailyBonus(day));
        // Date drops the time of day, so a bonus collected at 23:50 unlocks the next one ten
        // minutes later, not after 24 hours.
        profile.DailyBonusUnlockTime = TimeUtil.GetTimeStampOf(DateTimeUtility.Now.Date.AddDays(1));
        // Wraps after the last day: day 6 gives 7 % 7 = 0, and the next cycle starts with no past
        // days.
        profile.CurrentDailyBonusIndex = (day + 1) % DayCount;
        FlyCoins(day);
        StartCoroutine(CloseLater());
    }

    private void FlyCoins(int day)
    {
        if (day >= 0 && day < View.dailyBonusButtons.Count)
            RewardPopups.FlyCoinsToInGameCounter(View.dailyBonusButtons[day].Transform.Position);
    }

    private IEnumerator ShowTutorial()
    {
        yield return new WaitForSeconds(TutorialDelaySeconds);
        if (View.tutorialFinger is { } finger)
        {
            finger.SetActive(true);
            // Starts the pulse from full size even if an earlier one stopped midway; it then
            // swings between 1 and 1.2.
            finger.Transform.LocalScale = Vector3.One;
            finger.Transform.ScaleTo(Vector3.One * 1.2f, FingerPulseSeconds).SetLoops(-1, LoopType.Yoyo).SetId(nameof(DailyBonusController));
        }

        Services.Profile.IsDailyBonusTutorialShown = true;
    }

    private IEnumerator CloseLater()
    {
        // With the exit button hidden, the player cannot close the popup by it during the wait.
        View.exitButton?.GameObject.SetActive(false);
        yield return new WaitForSeconds(CloseDelaySeconds);
        Close();
    }
}
