using KelvoraGames.DorizoObjects.App;
using System.Collections;
using System.Numerics;
using KelvoraGames.CorvelCore.Runtime;
using KelvoraGames.DorizoObjects.Managers;
using Platform.Routines;
using Platform.Scene;
using Platform.Timing;
using Platform.UI;

namespace _Game.Scripts.LevelSystem;

/// <summary>
/// What every level kind shares: the clock with its freeze and extra time, experience with a growing multiplier,
/// wrong-tap counting with a penalty, the saved state that lets a left level resume, the in-level ad break, the
/// completion test, and the win and loss handed to the level manager.
/// </summary>
public abstract class LevelBase : Behaviour
{
    public LevelData LevelData = new();
    public Controller? tutorial;
    public Controller? eventTutorial;
    public EventClickableObject? EventObject;
    public Button? wrongTapButton;
    public List<ClickableObject> clickableObjectList = [];

    protected int xpMultiplier;
    protected int currentXp;
    protected bool wrongTapsEnabled = true;
    protected int wrontTapCount;
    protected Camera? mainCamera;
    protected LevelManager? levelManager;
    protected float remainingTime;
    protected bool isGameDone;
    protected RemoteConfigManager? remoteConfigManager;
    protected bool isTimeCounting = true;
    protected bool hasTimeFinishedOnce;
    protected float totalTimeSpent;
    protected bool isTimeFreezed;
    protected float timeFreezeTimer;
    protected float wrongTapTimer;
    protected bool showAdBreak;

    private bool _adBreakOpened;
    private bool _allObjectsFound;
    private bool _winRecorded;
    private bool _eventTutorialDue;

    public event Action<float>? OnTimePassed;

    public event Action<bool>? OnLevelEnded;

    public event Action? OnTutorialChecked;

    public event Action<int>? OnXpChanged;

    public event Action? TimeFreezeEnded;

    /// <summary>Every frame of a time freeze: the seconds of freeze left.</summary>
    public event Action<float>? OnTimeFreezeTicked;

    public event Action? OnShowWrongTap;

    public event Action? OnSingleWrongTap;

    public event Action? OnAllObjectsAreFound;

    /// <summary>The game services, handed over by whoever built this.</summary>
    public GameServices Services { get; set; } = null!;

    public IReadOnlyList<ClickableObject> ClickableObjectList => clickableObjectList;

    public bool IsGameDone => isGameDone;

    public int MaxXp => GetMaxXp();

    public int ObjectCount => GetObjectCount();

    public bool WrongTapsEnabled { get => wrongTapsEnabled; set => wrongTapsEnabled = value; }

    /// <summary>While set, no tap counts as wrong, whatever <see cref="WrongTapsEnabled"/> says; clearing it leaves that switch as it was.</summary>
    public bool WrongTapsSuspended { get; set; }

    public float RemainingTime => remainingTime;

    public int CurrentXp => currentXp;

    public int XpMultiplier => xpMultiplier;

    public float TotalTimeSpent => totalTimeSpent;

    protected LevelManager Manager => levelManager ?? throw new InvalidOperationException(nameof(LevelManager) + " is not available.");

    protected RemoteConfigManager Settings =>
        remoteConfigManager ?? throw new InvalidOperationException(nameof(RemoteConfigManager) + " is not available.");

    protected int LevelId => LevelData.SavedStateId;

    protected float LevelDuration => Settings.GetLevelDuration(LevelData.levelType);

    public void StartTimer()
    {
        isGameDone = false;
        isTimeCounting = true;
        ToggleClickableObjects(true);
    }

    public void StopTimer() => isTimeCounting = false;

    public void AddTime(float amount)
    {
        remainingTime += amount;
        isTimeCounting = true;
    }

    public virtual void FreezeTime() => isTimeFreezed = true;

    public void ResetXpMultiplier()
    {
        xpMultiplier = 1;
        Manager.SetXpMultiplierInLevel(LevelId, xpMultiplier);
    }

    public void GainXp()
    {
        currentXp += xpMultiplier;
        Manager.SetXpEarnedInLevel(LevelId, currentXp);
        xpMultiplier += 1;
        Manager.SetXpMultiplierInLevel(LevelId, xpMultiplier);
        OnXpChanged?.Invoke(xpMultiplier);
    }

    public void ResetXpData()
    {
        ResetXpMultiplier();
        Manager.SetXpEarnedInLevel(LevelId, 0);
    }

    /// <summary>
    /// The kind has opened its own tutorial or not. The event tutorial due comes only in a level without one, so two
    /// tutorials never hold the level at once; otherwise it waits for the next level that shows the event object.
    /// </summary>
    public void TutorialChecked()
    {
        if (_eventTutorialDue && tutorial is null)
            eventTutorial = Services.Screens.OpenEventInGameTutorial();
        _eventTutorialDue = false;
        OnTutorialChecked?.Invoke();
    }

    public void WinDelay(float delayTime) => StartCoroutine(AfterDelay(delayTime, Win));

    /// <summary>The success stamp <paramref name="stampDelay"/> seconds from now, then the win <paramref name="winDelay"/> seconds after that.</summary>
    protected void StampThenWin(SuccessFailStamp? stamp, float stampDelay, float winDelay) =>
        StartCoroutine(AfterDelay(stampDelay, () =>
        {
            stamp?.ShowSuccess();
            WinDelay(winDelay);
        }));

    public void LoseDelay(float delayTime, bool failTypeTime)
    {
        isTimeCounting = false;
        isGameDone = true;
        StartCoroutine(AfterDelay(delayTime, () => Lose(failTypeTime)));
    }

    public void LevelEnded() => OnLevelEnded?.Invoke(true);

    public void GameDone()
    {
        isGameDone = true;
        isTimeCounting = false;
    }

    protected virtual void OnAwake()
    {
    }

    protected virtual void OnStart()
    {
        xpMultiplier = Manager.GetXpMultiplierInLevel(LevelId);
        currentXp = Manager.GetXpEarnedInLevel(LevelId);
        OnXpChanged?.Invoke(xpMultiplier);
        var saved = Manager.GetTimeLeftInLevel(LevelId);
        if (saved > 0)
            remainingTime = saved;
        totalTimeSpent = LevelDuration - (remainingTime - 1f);
        PrepareEventObject();
        PrepareClickableObjects();
    }

    protected virtual void PrepareClickableObjects()
    {
        for (var i = 0; i < clickableObjectList.Count; i++)
        {
            if (IsFoundFlagSaved(i))
                clickableObjectList[i].SetClicked();
        }
    }

    protected virtual void ResetClickableObjectsData()
    {
        for (var i = 0; i < clickableObjectList.Count; i++)
            SaveFoundFlag(i, false);
    }

    protected virtual void OnEventObjectClicked(ClickableObject clickableObject) => Services.Profile.CollectedEventObjectCount += 1;

    protected virtual void OnObjectClicked(ClickableObject clickableObject)
    {
        if (isGameDone)
            return;
        SaveFoundFlag(GetIndexOfClickableObject(clickableObject), true);
    }

    protected virtual void OnObjectClickedAgain(ClickableObject clickableObject)
    {
    }

    protected virtual void OnObjectClickedBefore(ClickableObject clickableObject)
    {
    }

    /// <summary>
    /// The completion test. A true answer decides the level: the saved state is cleared and the win is recorded at
    /// once, so a level left during the win delay is not played again as unplayed. Kinds that test again once a find
    /// has been shown get true again, without a second decision.
    /// </summary>
    protected virtual bool AreAllObjectsFound(int foundCount)
    {
        if (_allObjectsFound)
            return true;
        if (foundCount < clickableObjectList.Count)
        {
            CheckAdBreak(foundCount);
            return false;
        }
        _allObjectsFound = true;
        OnAllObjectsAreFound?.Invoke();
        ResetClickableObjectsData();
        ResetXpData();
        isGameDone = true;
        isTimeCounting = false;
        RecordWin();
        return true;
    }

    /// <summary>
    /// The completion test for kinds that count a find once it has been shown: true once, as the last find is shown.
    /// Earlier finds only check the ad break, and none after the level was lost.
    /// </summary>
    protected bool IsLastFindShown(int shownCount)
    {
        if (shownCount == clickableObjectList.Count)
            return AreAllObjectsFound(shownCount);
        if (!isGameDone)
            AreAllObjectsFound(shownCount);
        return false;
    }

    /// <summary>Opens the ad break at exactly the target find, at most once per level.</summary>
    protected virtual void CheckAdBreak(int foundCount)
    {
        if (!showAdBreak || _adBreakOpened || foundCount != Settings.InLevelIntersTargetCount || Services.Ads.InterstitialCooldown > 0)
            return;
        _adBreakOpened = true;
        Services.Screens.OpenAdBreakPopup();
    }

    /// <summary>Shows the decided win: the interstitial, the win screen and the end event.</summary>
    protected virtual void Win()
    {
        RecordWin();
        Manager.ShowLevelResult(true, true);
        RaiseLevelEnded(true);
    }

    /// <summary>
    /// The lasting part of a win: stars, the level time, the completion and the next level, the cleared clock and
    /// booster flag. The clock has stopped at the decision, and the level-time event goes before the play order moves
    /// on, so that it names the level that was won.
    /// </summary>
    protected virtual void RecordWinResult()
    {
        if (showAdBreak)
            Services.Ads.InterstitialNextShowTime = WallClock.UtcNow.UtcDateTime.AddSeconds(-1);
        var stars = AwardStars();
        Manager.SetLevelStarWithIndex(Services.Profile.DisplayLevelIndex, stars);
        Services.Analytics.SendLevelTimeEvent((int)MathF.Round(totalTimeSpent, MidpointRounding.ToEven));
        Manager.RecordLevelCompleted(true);
        Manager.SetTimeLeftInLevel(LevelId, 0);
        Manager.SetIsBoosterUsedInLevel(LevelId, false);
    }

    protected void RaiseLevelEnded(bool isWin) => OnLevelEnded?.Invoke(isWin);

    protected int AwardStars()
    {
        if (!hasTimeFinishedOnce)
            return Manager.CalculateLevelStar(remainingTime, LevelDuration, currentXp, GetMaxXp(), GetObjectCount());
        Manager.LastLevelStarCount = 1;
        return 1;
    }

    protected virtual void Lose(bool failTypeTime)
    {
        ToggleClickableObjects(false);
        isGameDone = true;
        isTimeCounting = false;
        Manager.LevelCompleted(false, failTypeTime);
        Manager.SetTimeLeftInLevel(LevelId, 0);
        Manager.SetIsBoosterUsedInLevel(LevelId, false);
        hasTimeFinishedOnce = true;
        ResetClickableObjectsData();
        ResetXpData();
        OnLevelEnded?.Invoke(false);
        Services.Analytics.SendLevelTimeEvent((int)totalTimeSpent);
    }

    protected virtual void ToggleClickableObjects(bool isEnabled)
    {
        foreach (var clickable in clickableObjectList)
        {
            if (!clickable.IsClicked)
                clickable.isClickable = isEnabled;
        }
    }

    protected virtual void WrongTap(Vector3 position)
    {
        if (!wrongTapsEnabled || WrongTapsSuspended || Services.Input.WasMultipleFingerActive)
            return;
        wrontTapCount += 1;
        OnSingleWrongTap?.Invoke();
        if (wrontTapCount >= Settings.WrongTapCountForPunishment)
        {
            OnShowWrongTap?.Invoke();
            wrongTapTimer = 0f;
            wrontTapCount = 0;
        }
        Services.Audio.RunVibrate(false);
    }

    protected virtual void ReduceTime(float deltaTime)
    {
        totalTimeSpent += deltaTime;
        if (isTimeFreezed)
        {
            timeFreezeTimer += deltaTime;
            OnTimeFreezeTicked?.Invoke(MathF.Max(Settings.TimeFreezeDuration - timeFreezeTimer, 0f));
            if (timeFreezeTimer >= Settings.TimeFreezeDuration)
            {
                timeFreezeTimer = 0f;
                isTimeFreezed = false;
                TimeFreezeEnded?.Invoke();
            }
            return;
        }
        remainingTime = MathF.Max(remainingTime - deltaTime, 0f);
        Manager.SetTimeLeftInLevel(LevelId, (int)MathF.Round(remainingTime, MidpointRounding.ToEven));
        OnTimePassed?.Invoke(remainingTime);
        if (remainingTime <= 0f)
            Lose(true);
    }

    protected virtual int GetMaxXp()
    {
        var count = clickableObjectList.Count;
        return count * (count + 1) / 2;
    }

    protected virtual int GetObjectCount() => clickableObjectList.Count;

    protected virtual int GetIndexOfClickableObject(ClickableObject clickableObject) => clickableObjectList.IndexOf(clickableObject);

    protected override void Awake()
    {
        foreach (var clickable in clickableObjectList)
        {
            clickable.OnClicked += OnObjectClicked;
            clickable.OnClickedAgain += OnObjectClickedAgain;
            clickable.OnClickedBefore += OnObjectClickedBefore;
            clickable.index = GetIndexOfClickableObject(clickable);
        }
        if (wrongTapButton is not null)
        {
            var router = wrongTapButton.GetComponent<LevelTapRouter>();
            wrongTapButton.OnClick.AddListener(() => WrongTap(new Vector3(router?.LastTapPosition ?? Vector2.Zero, 0f)));
            wrongTapButton.Interactable = true;
        }
        wrontTapCount = 0;
        mainCamera = Camera.Main;
        levelManager = LevelManager.Instance;
        remoteConfigManager = Services.RemoteConfig;
        remainingTime = LevelDuration + 1f;
        hasTimeFinishedOnce = false;
        SetUpAdBreak();
        OnAwake();
    }

    protected override void Start() => OnStart();

    protected override void Update()
    {
        var deltaTime = Time.DeltaTime;
        if (!isGameDone && isTimeCounting)
            ReduceTime(deltaTime);
        if (wrontTapCount > 0)
        {
            wrongTapTimer += deltaTime;
            if (wrongTapTimer >= Settings.WrongTapCounterTime)
            {
                wrongTapTimer = 0f;
                wrontTapCount = 0;
            }
        }
    }

    protected bool IsFoundFlagSaved(int index) => LevelData.levelType == LevelType.DailyChallenge
        ? Manager.IsDailyChallengeClickableObjectClicked(LevelData.levelId, index)
        : Manager.IsClickableObjectClicked(LevelId, index);

    protected void SaveFoundFlag(int index, bool value)
    {
        if (LevelData.levelType == LevelType.DailyChallenge)
            Manager.SetIsDailyChallengeClickableObjectClicked(LevelData.levelId, index, value);
        else
            Manager.SetIsClickableObjectClicked(LevelId, index, value);
    }

    /// <summary>Records the win once, however many ways lead to it.</summary>
    protected void RecordWin()
    {
        if (_winRecorded)
            return;
        _winRecorded = true;
        isGameDone = true;
        RecordWinResult();
    }

    private void SetUpAdBreak()
    {
        if (Services.Ads.HasNoAds || !Settings.InLevelIntersEnabled)
        {
            showAdBreak = false;
            return;
        }
        showAdBreak = GetObjectCount() >= Settings.AdBreakLevelObjectCount;
        if (showAdBreak)
            Services.Ads.InterstitialNextShowTime = WallClock.UtcNow.UtcDateTime.AddSeconds(Settings.InLevelIntersElapsedTime);
    }

    private void PrepareEventObject()
    {
        if (EventObject is null)
            return;
        var profile = Services.Profile;
        if (profile.CollectedEventObjectCount >= Settings.TotalEventObjectCount)
        {
            EventObject.GameObject.SetActive(false);
            return;
        }
        EventObject.OnClicked += OnEventObjectClicked;
        EventObject.SetImage(profile.GetEventObjectSprite());
        var shown = !profile.GetIsCurrentEventObjectCollected() && profile.LastPlayedLevelIndex > 1;
        EventObject.GameObject.SetActive(shown);
        _eventTutorialDue = shown && !profile.IsEventInGameTutorialShown;
    }

    private static IEnumerator AfterDelay(float seconds, Action then)
    {
        yield return new WaitForSeconds(seconds);
        then();
    }
}
