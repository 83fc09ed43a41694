using KelvoraGames.DorizoObjects.App;
using System.Collections;
using System.Globalization;
using _Game.Scripts.LevelSystem;
using KelvoraGames.CorvelCore.Runtime;
using KelvoraGames.DorizoObjects.Managers;
using KelvoraGames.DorizoObjects.UI.Models;
using KelvoraGames.DorizoObjects.UI.Views;
using KelvoraGames.IbbetModule;
using Platform.Rendering;
using Platform.Routines;
using Platform.Storage;
using Platform.Tweening;
using Platform.UI;
using static KelvoraGames.DorizoObjects.Managers.AudioManager;

namespace KelvoraGames.DorizoObjects.UI.Controllers;

/// <summary>
/// The win screen over the in-game screen: it reveals the stars one by one, shows the time that was left, offers the
/// level reward (free the very first time, through a rewarded ad afterwards), promotes another game every few levels,
/// and sends the player on to the next level or, when a chest or event tutorial is due or the level was a daily
/// challenge, home.
/// </summary>
public sealed class WinController : Controller<WinView, WinModel>
{
    public const string TweenId = "WinController";
    public const string ShownPromoGameIdKey = "shownPromoGameId";
    public const string ClaimAdTag = "doubleCoin";
    public const float NextButtonDelay = 2f;
    public const float FirstStarDelay = 0.3f;
    public const float StarFadeSeconds = 0.45f;
    public const float StarInterval = 0.3f;

    private LevelManager? levelManager;
    private float remainingTime;
    private IProfileService? profileManager;

    /// <summary>The game services, handed over by whoever built this.</summary>
    public GameServices Services { get; set; } = null!;

    public float RemainingTime => remainingTime;

    private RemoteConfigManager Settings => Services.RemoteConfig;

    private LevelManager Levels => levelManager ?? throw new InvalidOperationException(nameof(LevelManager) + " is not available.");

    private IProfileService Profile => profileManager ?? throw new InvalidOperationException("The profile is not available.");

    public void OnInterstitialClosed() => Services.Ads.IsInterstitialCalled = false;

    public void UnlockInput() => View.InputLock = false;

    public void OnViewOpenBegin()
    {
        Services.Audio.PlaySfx(SfxType.Sparkes);
        View.BgLock = true;
        View.InputLock = true;
        CheckAndInitializeCrossPromo();
        ShowTimeLeft();
        GameObject.SetActive(true);
        var claimedBefore = Profile.IsFreeLevelRewardClaimed;
        View.adIcon?.SetActive(claimedBefore);
        View.freeIcon?.SetActive(!claimedBefore);
        if (View.timeText is { } clock)
        {
            foreach (var trail in View.trails)
                trail.Position = clock.Transform.Position;
        }
        HideStars();
        StartCoroutine(ShowNextButtonLater());
        StartCoroutine(RevealStars(Levels.LastLevelStarCount));
    }

    public void OnViewCloseEnd()
    {
        HideStars();
        View.BgLock = false;
        View.InputLock = false;
        StopAllCoroutines();
        Tweens.Kill(TweenId);
        GameObject.SetActive(false);
    }

    /// <summary>The level's clock chip goes first: the next level has its own clock, and the closing screen would carry the old one across it.</summary>
    public override void Close()
    {
        View.timeText?.Transform.Parent?.GameObject.SetActive(false);
        base.Close();
    }

    public void OnNextButtonClicked()
    {
        Services.Audio.PlaySfx(SfxType.Pluck);
        HandleWhatNext();
    }

    public void ClaimButtonClicked()
    {
        Services.Audio.PlaySfx(SfxType.Pluck);
        if (Profile.IsFreeLevelRewardClaimed)
        {
            Services.Ads.ShowRewarded(ClaimRewarded, null, ClaimAdTag);
            Services.Analytics.SendRewardedEvent(ClaimAdTag);
            return;
        }
        ClaimRewarded();
        Profile.IsFreeLevelRewardClaimed = true;
    }

    public void ClaimRewarded()
    {
        Profile.AddMoney(Settings.LevelSuccessReward);
        HandleWhatNext();
    }

    /// <summary>Home when a chest or the event menu tutorial is due or a daily challenge was won; otherwise the next level.</summary>
    public void HandleWhatNext()
    {
        View.InputLock = true;
        var profile = Profile;
        var chestFull = profile.IsEventChestFull() || profile.IsStarChestFull() || profile.IsLevelChestFull();
        var inGame = UIManager.Instance!.FindFirst<InGameScreenController>();
        var goHome = (chestFull && !profile.IsChestTutorialShown)
            || (profile.IsEventInGameTutorialShown && !profile.IsEventMenuTutorialShown)
            || inGame?.LevelBase?.LevelData.levelType == LevelType.DailyChallenge;
        if (goHome)
        {
            LoadHomeMenu();
            return;
        }
        Levels.LoadLevel(Levels.CurrentLevelIndex);
        Close();
    }

    public void LoadHomeMenu()
    {
        UIManager.Instance!.FindFirst<InGameScreenController>()?.Close();
        Services.Screens.OpenHomeMenu(isFullScreen: false);
        Close();
    }

    /// <summary>Every few levels the promotion panel shows the next game of the promoted list, in turn.</summary>
    public void CheckAndInitializeCrossPromo()
    {
        var config = Settings.Config;
        var recurrence = config.promoRecurrance;
        var ids = config.PromoGameIdsAnd;
        var all = Services.Promotions.Promos;
        if (recurrence <= 0 || Levels.DisplayLevelIndex % recurrence != 0 || all.Count == 0 || ids is not { Length: > 0 })
        {
            View.IsCrossPromoEnabled = false;
            return;
        }
        var index = NextPromoIndex(ids.Length);
        Prefs.SetInt(ShownPromoGameIdKey, index);
        var id = ids[index];
        var promos = new OrderedDictionary<string, CrossPromo>();
        for (var k = 1; all.TryGetValue(string.Format(CultureInfo.InvariantCulture, "{0}{1}", id, k), out var promo) && promo is not null; k++)
            promos.Add(string.Format(CultureInfo.InvariantCulture, "{0}{1}", id, k), promo);
        if (promos.Count == 0)
        {
            View.IsCrossPromoEnabled = false;
            return;
        }
        View.CrossPromoView?.Initialize(promos, Random.Shared);
        View.IsCrossPromoEnabled = true;
    }

    protected override void AddHandlers()
    {
        profileManager = Services.Profile;
        levelManager = LevelManager.Instance;
        View.NextButtonAction += OnNextButtonClicked;
        View.ClaimButtonAction += ClaimButtonClicked;
        Services.Ads.InterstitialFinished += OnInterstitialClosed;
        View.OnOpenBegin += OnViewOpenBegin;
        View.OnOpenEnd += UnlockInput;
        View.OnCloseEnd += OnViewCloseEnd;
        if (View.moneyText is { } money)
            money.Text = "+" + Settings.LevelSuccessReward.ToString(CultureInfo.InvariantCulture);
    }

    // A stored index from another list length, or a damaged one, still picks a game of this list.
    private static int NextPromoIndex(int count)
    {
        if (!Prefs.Store.HasKey(ShownPromoGameIdKey))
            return 0;
        var next = (Prefs.GetInt(ShownPromoGameIdKey) + 1L) % count;
        return (int)(next < 0 ? next + count : next);
    }

    private void ShowTimeLeft()
    {
        var inGame = UIManager.Instance!.FindFirst<InGameScreenController>();
        remainingTime = inGame?.LevelBase?.RemainingTime ?? 0f;
        if (View.timeText is not { } clock)
            return;
        if (clock.Transform.Parent is { } winClock)
        {
            winClock.GameObject.SetActive(true);
            if (inGame?.GetView().ClockGroup is { } inGameClock)
                winClock.Position = inGameClock.Transform.Position;
        }
        clock.Text = ClockText.Format(remainingTime);
    }

    private void HideStars()
    {
        foreach (var star in View.stars)
        {
            star.GameObject.SetActive(false);
            star.Color = Color.White.WithAlpha(0f);
        }
    }

    private IEnumerator ShowNextButtonLater()
    {
        View.nextButton?.GameObject.SetActive(false);
        yield return new WaitForSeconds(NextButtonDelay);
        View.nextButton?.GameObject.SetActive(true);
    }

    private IEnumerator RevealStars(int count)
    {
        yield return new WaitForSeconds(FirstStarDelay);
        for (var i = 0; i < count && i < View.stars.Length; i++)
        {
            var star = View.stars[i];
            star.GameObject.SetActive(true);
            star.FadeTo(1f, StarFadeSeconds).SetId(TweenId);
            Services.Audio.PlaySfx(SfxType.Ping);
            yield return new WaitForSeconds(StarInterval);
        }
    }
}
