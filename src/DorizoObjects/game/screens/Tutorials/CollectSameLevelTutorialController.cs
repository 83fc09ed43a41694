using System.Collections;
using _Game.Scripts.LevelSystem;
using KelvoraGames.DorizoObjects.UI.Views;
using Platform.Routines;
using Platform.Scene;
using Platform.Timing;
using Platform.Tweening;

namespace KelvoraGames.DorizoObjects.UI.Controllers;

/// <summary>
/// The collect-same tutorial: the title and the clock, a pinch zoom into the picture, a tap on the first object, then
/// the invitation to find the others. For the rest of the level a free hint comes after a while without a find.
/// </summary>
public sealed class CollectSameLevelTutorialController : TutorialControllerBase<CollectSameLevelTutorialView>
{
    public const float ZoomToReach = 1.5f;
    public const float TapZoom = 3f;
    public const float ZoomSeconds = 1f;
    public const float ZoomOutSmoothing = 0.25f;
    public const float FindOthersSeconds = 3f;

    public bool startHintTimer;
    public float hintTimer;

    private bool _findOthersClosed;

    private ClickableObject? FirstObject => ClickableObjects.Count > 0 ? ClickableObjects[0] : null;

    public void EndTapTutorial(ClickableObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        Services.Profile.IsLevelTypeDTutorialShown = true;
        Services.Analytics.SendFirstLevelTutorialCompletedEvent(4);
        obj.OnClicked -= EndTapTutorial;
        if (Zoom is { } zoom)
            zoom.CurrentZoom = TapZoom;
        SetPlayerCanInputWith(PlayerInputType.All);
        View.FindOthersTutorial?.SetActive(true);
        StartCoroutine(FindOthersTimer());
        View.TapTutorial?.SetActive(false);
        ResetHintTimer();
        Zoom?.ZoomTo(1f, ZoomOutSmoothing);
    }

    public void CloseFindOthers()
    {
        if (_findOthersClosed)
            return;
        _findOthersClosed = true;
        Services.Analytics.SendFirstLevelTutorialCompletedEvent(5);
        View.FindOthersTutorial?.SetActive(false);
        HandLevelBack();
        foreach (var clickable in ClickableObjects.Where(clickable => !clickable.IsClicked))
            clickable.OnClicked += ResetHintTimer;
    }

    public void ResetHintTimer(ClickableObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        obj.OnClicked -= ResetHintTimer;
        ResetHintTimer();
    }

    public void ResetHintTimer()
    {
        hintTimer = 0f;
        startHintTimer = true;
    }

    protected override bool InitializeTutorial()
    {
        if (!base.InitializeTutorial())
            return false;
        StartCoroutine(StartRoutine());
        return true;
    }

    protected override void AddHandlers()
    {
        base.AddHandlers();
        View.CloseFindOthersButton?.OnClick.AddListener(CloseFindOthers);
    }

    protected override void Update()
    {
        if (!startHintTimer)
            return;
        hintTimer += Time.DeltaTime;
        if (hintTimer < View.HintShowime)
            return;
        startHintTimer = false;
        InGameScreen.HintClicked(isFree: true);
    }

    protected override void OnDestroy()
    {
        foreach (var clickable in ClickableObjects)
        {
            clickable.OnClicked -= EndTapTutorial;
            clickable.OnClicked -= ResetHintTimer;
        }
        base.OnDestroy();
    }

    private IEnumerator StartRoutine()
    {
        TakeHoldOfLevel();
        InGameScreen.SetWrongTapsPossible(false);
        yield return new WaitForSeconds(1f);
        View.TitleTutorial?.SetActive(true);
        yield return new WaitForSeconds(1.75f);
        Services.Analytics.SendFirstLevelTutorialCompletedEvent(1);
        View.TitleTutorial?.SetActive(false);
        View.TimeTutorial?.SetActive(true);
        InGameScreen.StartTimer();
        yield return new WaitForSeconds(2.5f);
        Services.Analytics.SendFirstLevelTutorialCompletedEvent(2);
        View.TimeTutorial?.SetActive(false);
        if (FirstObject is not { } first)
        {
            // A level without objects has nothing to teach; it is handed back as the last step would.
            CloseFindOthers();
            yield break;
        }
        yield return ZoomStep(first);
        yield return TapStep(first);
    }

    private IEnumerator ZoomStep(ClickableObject first)
    {
        SetPlayerCanInputWith(PlayerInputType.ZoomAndClick);
        ShowOn(View.ZoomInTutorial, first);
        yield return new WaitUntil(() => (Zoom?.CurrentZoom ?? ZoomToReach) >= ZoomToReach);
        Services.Analytics.SendFirstLevelTutorialCompletedEvent(3);
        SetPlayerCanInputWith(PlayerInputType.None);
        View.InputLock = true;
        View.ZoomInTutorial?.SetActive(false);
    }

    private IEnumerator TapStep(ClickableObject first)
    {
        if (ZoomOnto(first.Transform, TapZoom, ZoomSeconds) is { } pan)
            yield return new WaitForTween(pan);
        else
            yield return new WaitForSeconds(ZoomSeconds);
        ShowOn(View.TapTutorial, first);
        SetPlayerCanInputWith(PlayerInputType.Click);
        SetClickableObjectsClickable(first, EndTapTutorial);
        View.InputLock = false;
    }

    private IEnumerator FindOthersTimer()
    {
        yield return new WaitForSeconds(FindOthersSeconds);
        if (View.FindOthersTutorial is { ActiveSelf: true })
            CloseFindOthers();
    }

    private static void ShowOn(GameObject? message, ClickableObject target)
    {
        if (message is null)
            return;
        UiPlacement.PlaceAt(message.Transform, target.Transform.Position);
        message.SetActive(true);
    }
}
