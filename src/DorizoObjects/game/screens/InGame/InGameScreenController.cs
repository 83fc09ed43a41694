/*
 * Runs the in-game screen from level load to teardown. A load event leads to Spawn, which destroys
 * the held level, requests the template asynchronously and, on arrival, instantiates it and calls
 * PrepareLevel to fit and bind it. From then on the level's events drive the clock, panels and
 * zoom, while hints, skips, freezes and timers are delegated to the booster system. DestroyLevel
 * undoes the binding, so the subscriptions in the two methods must stay paired. Profile values
 * reach the widgets through bindings made once in AddHandlers.
 */
using KelvoraGames.DorizoObjects.App;
using System.Globalization;
using System.Numerics;
using _Game.Scripts.LevelSystem;
using KelvoraGames.CorvelCore.Runtime;
using KelvoraGames.Diagnostics;
using KelvoraGames.DorizoObjects.Managers;
using KelvoraGames.DorizoObjects.Types;
using KelvoraGames.DorizoObjects.UI.Models;
using KelvoraGames.DorizoObjects.UI.Views;
using Platform.Rendering;
using Platform.Scene;
using Platform.Tweening;
using Platform.UI;

namespace KelvoraGames.DorizoObjects.UI.Controllers;

/// <summary>
/// The screen every level is played in, and the host of the current level: whenever the level manager announces a
/// level, the screen destroys the one it holds, builds the new one into its viewport, fits it to the screen, binds
/// the level's events to its widgets and starts it.
/// </summary>
public sealed class InGameScreenController : Controller<InGameScreenView, InGameScreenModel>, IZoomAndPan, IInGameScreen
{
    public const string LevelAddressFormat = "Level ({0})";
    public const string DailyChallengeLevelAddressFormat = "DailyChallengeLevel ({0})";
    public const string HiddenObjectTitleKey = "FindAllDorizoObjects";
    public const string LevelTitleKeyPrefix = "Level";
    public const float ResetZoomSeconds = 0.1f;
    public const float ClockWarningSeconds = 10f;
    public const float ClockBeatGrowth = 0.15f;

    /// <summary>
    /// Set in PrepareLevel and null again after DestroyLevel. Between levels, or while a template
    /// loads, members reading it fall back to an empty list, null or zero.
    /// </summary>
    public LevelBase? LevelBase;

    private GameObject? level;
    private LevelData? currentLevelData;
    private LevelManager? levelManager;
    private float canvasRatio;
    /// <summary>
    /// Numbers the load requests. If request 4 is still loading when request 5 starts, the callback
    /// of 4 finds 5 here and returns without building its level.
    /// </summary>
    private int _spawnCount;
    /// <summary>
    /// Failed normal loads since the last template that arrived; SkipBrokenLevel uses it to stop
    /// after one round of the play order.
    /// </summary>
    private int _brokenLevelsInARow;
    private BoosterSystem? _boosters;

    /// <summary>The game services, handed over by whoever built this.</summary>
    public GameServices Services { get; set; } = null!;

    public IReadOnlyList<ClickableObject> ClickableObjects => LevelBase?.clickableObjectList ?? [];

    public EventClickableObject? EventClickableObject => LevelBase?.EventObject;

    public bool HasLevel => EngineObject.Exists(level);

    /// <summary>The hint, skip and time-freeze boosters, the clock's pause and resume and the experience bar.</summary>
    public BoosterSystem Boosters => _boosters ??= new BoosterSystem(this, View.CreateBoosterWidgets(), this, Services);

    public float CurrentZoom => View.simpleZoom?.CurrentZoom ?? 1f;

    public Transform? ClockGroup => View.ClockGroup?.Transform;

    public float RemainingTime => LevelBase?.RemainingTime ?? 0f;

    private static Logger Log => Logging.GetLogger(nameof(InGameScreenController));

    private RemoteConfigManager Settings => Services.RemoteConfig;

    /// <summary>
    /// Filled in by Initialize; an earlier use, or a missing manager, throws here with a clear
    /// message.
    /// </summary>
    private LevelManager Levels => levelManager ?? throw new InvalidOperationException(nameof(LevelManager) + " is not available.");

    public InGameScreenView GetView() => View;

    public T? GetLevel<T>() where T : LevelBase => LevelBase as T;

    public void OnLevelLoad() => SpawnLevel(Levels.CurrentLevelIndex);

    /// <summary>
    /// The number shown to the player comes from the profile, while the level to load comes from
    /// the remote config's id for the play position, so the two can differ.
    /// </summary>
    public void SpawnLevel(int levelIndex) =>
        Spawn(Services.Profile.DisplayLevelIndex + 1, LevelAddressFormat, Settings.GetLevelId(levelIndex), dailyChallenge: false);

    public void OnDailyChallengeLevelLoad()
    {
        var dailyIndex = Levels.CurrentDailyChallengeLevelIndex;
        Spawn(dailyIndex + 1, DailyChallengeLevelAddressFormat, Settings.GetDailyChallengeLevelId(dailyIndex), dailyChallenge: true);
    }

    /// <summary>
    /// Destroying the level here also takes its handlers off, so a closed screen no longer reacts
    /// to level events.
    /// </summary>
    public override void Close()
    {
        base.Close();
        DestroyLevel();
    }

    /// <summary>Fits the new level, binds it to the screen and starts its widgets; it runs before the level's first frame.</summary>
    public void PrepareLevel()
    {
        var root = level!;
        var rect = root.GetComponent<RectTransform>()!;
        // Fitting only scales the viewport; pan and zoom then need the new rectangle because the
        // one they held belonged to the previous level.
        FitLevel(rect);
        if (View.multiTouchScrollRect is { } pan)
        {
            pan.Content = rect;
            pan.NormalizedPosition = new Vector2(0.5f, 0.5f);
        }
        if (View.simpleZoom is { } zoom)
            zoom.Content = rect;

        // The level must be stored before the calls below: the title reads this field, and the
        // boosters and the clock's duration depend on the component and its data.
        LevelBase = root.GetComponent<LevelBase>()!;
        currentLevelData = LevelBase.LevelData;
        // No hint, no combo and no freeze at the start of a level.
        Boosters.PrepareLevel(new BoosterLevel(LevelBase));
        GetLocalizationTexts();
        // Shows the full duration for this level type at once, so the clock does not keep the
        // previous level's last time, red warning or beat until the first tick.
        OnTimePassed(Settings.GetLevelDuration(currentLevelData.levelType));

        // Each handler added here is removed in DestroyLevel; add or drop them in both places.
        LevelBase.OnXpChanged += Boosters.OnXPChanged;
        LevelBase.OnTimePassed += OnTimePassed;
        LevelBase.OnLevelEnded += OnLevelEnded;
        LevelBase.TimeFreezeEnded += Boosters.TimeFreezeEnded;
        LevelBase.OnTimeFreezeTicked += OnTimeFreezeTicked;
        LevelBase.OnShowWrongTap += ShowWrongTap;
        LevelBase.OnAllObjectsAreFound += OnAllObjectsAreFound;
        LevelBase.OnTutorialChecked += CheckDailyBonus;

        View.SetLevelTypeItems(LevelBase);
        View.ClockGroup?.SetActive(true);
        if (View.stopButton is { } stop)
            stop.Interactable = true;
        ToggleZoomAndPan(true);
        ResetZoom();
        Services.Screens.CloseLoading();
        Services.Ads.ShowBanner();
    }

    /// <summary>Takes the level's events off the screen and destroys the level, with any tutorial it opened.</summary>
    public void DestroyLevel()
    {
        // Makes repeated calls harmless: Spawn calls this before each load, including the first,
        // when no level is held yet.
        if (!EngineObject.Exists(level))
            return;
        // Runs while LevelBase is still set, and before the handlers come off and the object is
        // destroyed.
        Boosters.DestroyLevel();
        if (LevelBase is { } levelBase)
        {
            levelBase.OnXpChanged -= Boosters.OnXPChanged;
            levelBase.OnTimePassed -= OnTimePassed;
            levelBase.OnLevelEnded -= OnLevelEnded;
            levelBase.TimeFreezeEnded -= Boosters.TimeFreezeEnded;
            levelBase.OnTimeFreezeTicked -= OnTimeFreezeTicked;
            levelBase.OnShowWrongTap -= ShowWrongTap;
            levelBase.OnAllObjectsAreFound -= OnAllObjectsAreFound;
            levelBase.OnTutorialChecked -= CheckDailyBonus;
            if (levelBase.EventObject is { } eventObject)
                eventObject.OnEventObjectClicked -= View.OnEventObjectClicked;
        }
        EngineObject.Destroy(level);
        // Tutorials are unmounted through the UI manager in a step of their own, apart from the
        // level object. They are read from LevelBase, so this must come before the field is
        // cleared.
        foreach (var tutorial in new[] { LevelBase?.tutorial, LevelBase?.eventTutorial })
        {
            if (tutorial is not null && EngineObject.Exists(tutorial))
                UIManager.Instance!.Unmount(tutorial);
        }
        level = null;
        LevelBase = null;
    }

    public void GetLocalizationTexts()
    {
        if (View.titleText is { } title && LevelBase is not null)
            title.Text = Title(LevelBase.LevelData, LevelBase as DilemmaLevel);
    }

    public void OnLanguageChange() => GetLocalizationTexts();

    /// <summary>The clock; in its last <see cref="ClockWarningSeconds"/> it turns red and beats once a second.</summary>
    public void OnTimePassed(float newTime)
    {
        // True above 0 and up to 10 seconds, both for the red background and the beat; at exactly
        // 0 both are off.
        var warning = newTime > 0f && newTime <= ClockWarningSeconds;
        View.timerWarningBG?.SetActive(warning);
        if (View.timeText is not { } clock)
            return;
        clock.Text = ClockText.Format(newTime);
        // The fraction of the second sets the size: 9.75 gives 1 + 0.15 × 0.75 = 1.1125 and 9.0
        // gives 1. As time runs down, the clock jumps to almost 1.15 just after each whole second
        // and shrinks back to 1.
        var beat = warning ? 1f + (ClockBeatGrowth * (newTime - MathF.Floor(newTime))) : 1f;
        clock.Transform.LocalScale = new Vector3(beat, beat, 1f);
    }

    public void OnTimeFreezeTicked(float secondsLeft)
    {
        // Rounds up so the label shows 3 for 2.1 seconds left and reaches 0 only when no time
        // remains.
        if (View.timeFreezeLeftText is { } label)
            label.Text = ((int)MathF.Ceiling(secondsLeft)).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Pauses the level clock and the combo timer.</summary>
    public void StopTimer() => Boosters.StopTimer();

    /// <summary>At a level start without a tutorial, once the bonus has unlocked: the clock stops and the daily bonus opens; its close resumes the clock.</summary>
    public void CheckDailyBonus()
    {
        // The property pattern fails both when a tutorial is set and when no level is held, so
        // either case leaves the clock running.
        if (!Services.OffersDailyBonus || LevelBase is not { tutorial: null, eventTutorial: null } || Services.Time.CurrentTimeStamp < Services.Profile.DailyBonusUnlockTime)
            return;
        StopTimer();
        RewardPopups.OpenDailyBonus();
    }

    /// <summary>Resumes the level clock, unless the level is decided, and the combo timer.</summary>
    public void StartTimer() => Boosters.StartTimer();

    /// <summary>A hint; tutorials ask for free ones.</summary>
    public void HintClicked(bool isFree) => Boosters.HintClicked(isFree);

    public void SetWrongTapsPossible(bool value) => Boosters.SetWrongTapsPossible(value);

    /// <summary>
    /// Does the same for a win and a loss: the clock disappears, the zoom returns to 1 and the
    /// player can no longer move the picture. PrepareLevel turns the clock and the input on again.
    /// </summary>
    public void OnLevelEnded(bool isWon)
    {
        View.ClockGroup?.SetActive(false);
        ResetZoom();
        ToggleZoomAndPan(false);
    }

    public void OnAllObjectsAreFound()
    {
        // Blocks the exit dialog's button once everything is found; PrepareLevel enables it for
        // the next level.
        if (View.stopButton is { } stop)
            stop.Interactable = false;
    }

    public void ShowWrongTap()
    {
        // The panel appears only if the remote config sets a penalty time; with 0 a wrong tap
        // shows nothing here.
        if (Settings.WrongTapPunishDuration > 0)
            View.wrongTapPanel?.SetActive(true);
    }

    public void ZoomOutAndCenter()
    {
        ResetZoom();
        ToggleZoomAndPan(false);
    }

    public void ResetZoom() => View.simpleZoom?.ZoomTo(1f, ResetZoomSeconds);

    public void ToggleZoomAndPan(bool isActive)
    {
        if (View.simpleZoom is { } zoom)
            zoom.Enabled = isActive;
        if (View.multiTouchScrollRect is { } pan)
            pan.Enabled = isActive;
    }

    /// <summary>
    /// The level's title by its kind: the hidden-object kinds share one, every other level has its own text; a dilemma
    /// without one names its two answers.
    /// </summary>
    public static string Title(LevelData levelData, DilemmaLevel? dilemma = null)
    {
        ArgumentNullException.ThrowIfNull(levelData);
        var localization = LocalizationManager.Instance!;
        // Level id 12 gives the key "Level12".
        var ownKey = LevelTitleKeyPrefix + levelData.levelId.ToString(CultureInfo.InvariantCulture);
        // Arm order matters for a dilemma: its own text wins, then a title made from its two
        // options. Without text and without a dilemma object it falls to the last arm, which looks
        // up the same key with an empty default.
        return levelData.levelType switch
        {
            LevelType.DorizoObject or LevelType.DailyChallenge => localization.Get(HiddenObjectTitleKey, string.Empty, LetterCase.None),
            LevelType.Dilemma when localization.TryGet(ownKey, out var text) => text,
            LevelType.Dilemma when dilemma is not null => localization.GetDilemmaLevelTitle(dilemma.FirstOption, dilemma.SecondOption),
            _ => localization.Get(ownKey, string.Empty, LetterCase.None),
        };
    }

    /// <summary>The collected-event counter: "value/total", the bar filling towards value / total, then the panel's state.</summary>
    public void OnCollectedEventObjectCountChanged(bool init, int value)
    {
        var panel = View.eventPanel;
        if (panel is null)
            return;
        var total = Settings.TotalEventObjectCount;
        if (panel.collectedText is { } counter)
            counter.Text = value.ToString(CultureInfo.InvariantCulture) + "/" + total.ToString(CultureInfo.InvariantCulture);
        if (panel.collectedProgressImage is { } bar)
        {
            // A total of 0 gives an empty bar instead of a division by zero; 3 of 10 gives 0.3.
            var fill = total > 0 ? value / (float)total : 0f;
            // Stops a fill still running or waiting on its delay, so two tweens do not pull the
            // bar to different values. The first call fills quickly, 0.1 seconds after a 0.1
            // second delay; later ones take 0.4 seconds after 0.5.
            Tweens.KillTarget(bar);
            bar.FillTo(fill, init ? 0.1f : 0.4f).SetDelay(init ? 0.1f : 0.5f).SetTarget(bar);
        }
        if (value == total)
            panel.AllCollected();
        else
            panel.NotAllCollected();
    }

    protected override void Initialize()
    {
        base.Initialize();
        // Needed before the first spawn, because FitLevel divides this ratio by the screen's; for
        // the 1080x1920 canvas it is about 1.778.
        canvasRatio = ReferenceCanvas.Height / (float)ReferenceCanvas.Width;
        levelManager = LevelManager.Instance;
        // The current level is spawned directly because the load handlers are attached only below;
        // later loads arrive through the events. The level manager must already be stored, since
        // Levels throws without it.
        OnLevelLoad();
        Levels.OnLevelLoad += OnLevelLoad;
        Levels.OnDailyChallengeLevelLoad += OnDailyChallengeLevelLoad;
        SetText(View.hintPriceText, Settings.HintCost);
        SetText(View.skipPriceText, Settings.SkipCost);
        SetText(View.timeFreezePriceText, Settings.TimeFreezeCost);
        if (View.rewardedAdCoinAmountText is { } rewarded)
            rewarded.Text = "+" + Settings.RewardedCoinAmount.ToString(CultureInfo.InvariantCulture);
        if (View.buttomButtonsParent is { } buttons && View.androidBottomButtonsPosition is { } anchor)
            buttons.Position = anchor.Position;
    }

    protected override void AddHandlers()
    {
        // Whichever panel reports that all its objects are found, the view zooms out and locks pan
        // and zoom.
        if (View.dorizoObjectPanel is { } hiddenObjectPanel)
            hiddenObjectPanel.OnAllObjectsFound += ZoomOutAndCenter;
        if (View.collectSamePanel is { } collectSamePanel)
            collectSamePanel.OnAllObjectsFound += ZoomOutAndCenter;
        if (View.dilemmaLevelPanel is { } dilemmaPanel)
            dilemmaPanel.OnAllObjectsFound += ZoomOutAndCenter;
        if (View.multipleChoicePanel is { } multipleChoicePanel)
            multipleChoicePanel.OnAllObjectsFound += ZoomOutAndCenter;
        View.skipButton?.OnClick.AddListener(Boosters.SkipClick);
        View.hintButton?.OnClick.AddListener(() => Boosters.HintClicked(false));
        View.timeFreezeButton?.OnClick.AddListener(Boosters.TimeFreezerClick);
        View.rewardedHintButton?.OnClick.AddListener(Boosters.RewardedClicked);
        View.stopButton?.OnClick.AddListener(Boosters.OpenExitUI);
        var screens = UIManager.Instance!;
        screens.OnContinueLevel += Boosters.ContinueLevel;
        screens.OnContinueLevelWithExtraTime += Boosters.ContinueLevelWithExtraTime;
        LocalizationManager.OnLanguageChange += OnLanguageChange;
        var profile = Services.Profile;
        // BindInt calls back at once, so these handlers already run during AddHandlers and fill
        // the widgets with current values. Money is put into the model before the boosters hear of
        // it; the model's subscription below writes the label.
        profile.BindInt(UserConstants.Money, (init, value) =>
        {
            Model.Set(InGameScreenModel.Money, value);
            Boosters.OnMoneyUpdatedOnProfileManager(init, value);
        });
        profile.BindInt(UserConstants.EventObjectSpriteIndex, (_, _) => OnEventSpriteChanged());
        profile.BindInt(UserConstants.CollectedEventObjectCount, OnCollectedEventObjectCountChanged);
        profile.BindInt(UserConstants.ObjectEventEndTime, (_, value) =>
        {
            if (View.eventPanel is { } panel)
                panel.EventEndTime = value;
        });
        profile.BindInt(UserConstants.HintCount, Boosters.OnHintCountChanged);
        profile.BindInt(UserConstants.SkipCount, Boosters.OnSkipCountChanged);
        profile.BindInt(UserConstants.TimeFreezeCount, Boosters.OnTimeFreezeCountChanged);
        Model.Subscribe(InGameScreenModel.Money, (_, value) => SetText(View.moneyText, Convert.ToInt32(value, CultureInfo.InvariantCulture)));
        Model.Subscribe(InGameScreenModel.HintsAllowed, (_, value) => SetInteractable(View.hintButton, value));
        Model.Subscribe(InGameScreenModel.SkipAllowed, (_, value) => SetInteractable(View.skipButton, value));
        Model.Subscribe(InGameScreenModel.TimeFreezeAllowed, (_, value) => SetInteractable(View.timeFreezeButton, value));
    }

    /// <summary>
    /// Shared by normal and daily levels. The old level goes first, then the loading screen covers
    /// the wait until PrepareLevel closes it. The rest runs in the load callback, so the new level
    /// may not exist yet when this method returns.
    /// </summary>
    private void Spawn(int shownNumber, string addressFormat, int levelId, bool dailyChallenge)
    {
        DestroyLevel();
        if (View.levelText is { } number)
            number.Text = LocalizationManager.Instance!.LocalizedLvlText(shownNumber);
        Services.Screens.OpenLoading();
        var address = string.Format(CultureInfo.InvariantCulture, addressFormat, levelId);
        // A later spawn replaces an earlier one whose template has not arrived yet.
        var spawn = ++_spawnCount;
        LevelTemplates.Load(address, template =>
        {
            // Also drops a template that arrives after the screen was destroyed, when there is no
            // viewport to build into.
            if (spawn != _spawnCount || IsDestroyed)
                return;
            if (template is null)
            {
                SkipBrokenLevel(address, dailyChallenge);
                return;
            }
            // One loaded template ends the run of failures, so broken levels scattered through the
            // order do not add up.
            _brokenLevelsInARow = 0;
            // The level field must be set before PrepareLevel, which reads it without a null
            // check.
            level = template.Instantiate(View.viewport);
            PrepareLevel();
            // Only a normal level is reported to the level manager as started; a daily challenge
            // sends its analytics event instead.
            if (dailyChallenge)
                Services.Analytics.SendDailyChallengeLevelStartedEvent();
            else
                Levels.LevelStarted();
        });
    }

    // A level file that is missing or broken must not stop play: the next position of the play order starts instead.
    private void SkipBrokenLevel(string address, bool dailyChallenge)
    {
        // A daily challenge is not replaced, and it leaves the counter alone because the left side
        // decides first. With 5 levels, the first four failures in a row move on and the fifth
        // stops, which ends the recursion through SpawnLevel. A total of 0 counts as 1, so the
        // first failure stops.
        if (dailyChallenge || ++_brokenLevelsInARow >= Math.Max(Levels.TotalLevelCount, 1))
        {
            Log.Error($"The level \"{address}\" cannot be loaded; no level starts.");
            return;
        }
        Log.Error($"The level \"{address}\" cannot be loaded; the next level of the play order starts instead.");
        // The level manager's index is moved, not just a local one, so that a further failure
        // continues from the new position; the looped lookup keeps the position within the play
        // order.
        Levels.CurrentLevelIndex = Levels.GetLevelIndexLooped(Levels.CurrentLevelIndex + 1);
        SpawnLevel(Levels.CurrentLevelIndex);
    }

    private void FitLevel(RectTransform levelRect)
    {
        if (View.viewport is not { } viewport)
            return;
        // On a 1080x2400 screen the ratio is 2.222, so the side is 1.778 / 2.222 × 1080 = 864, and
        // a level 1080 wide gets scale 0.8. A null side gives scale 1, which also clears the scale
        // left by an earlier level.
        var side = InGameLevelFit.FittedSide(Services.ScreenPixelSize(), canvasRatio);
        var scale = side is { } fitted ? InGameLevelFit.ScaleFor(levelRect.Size.X, fitted) : 1f;
        viewport.LocalScale = new Vector3(scale, scale, 1f);
    }

    private void OnEventSpriteChanged()
    {
        // May be null: the panel's icon then takes the null, while the level's event object keeps
        // the image it has.
        var sprite = Services.Profile.GetEventObjectUISprite();
        if (View.eventPanel?.objectSprite is { } icon)
            icon.Sprite = sprite;
        if (LevelBase?.EventObject is { } eventObject && sprite is not null)
            eventObject.SetImage(sprite);
    }

    private static void SetText(Label? label, int value)
    {
        if (label is not null)
            label.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    private static void SetInteractable(Button? button, object? value)
    {
        // The model hands over a plain object, so anything but a boxed true, null included,
        // disables the button.
        if (button is not null)
            button.Interactable = value is true;
    }
}
