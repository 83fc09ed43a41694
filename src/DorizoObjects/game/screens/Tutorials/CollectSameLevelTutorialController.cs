using System.Collections;
using _Game.Scripts.LevelSystem;
using KelvoraGames.DorizoObjects.UI.Views;
using Platform.Routines;

namespace KelvoraGames.DorizoObjects.UI.Controllers;

/// <summary>
/// The collect-same tutorial: the title and the clock, a pinch zoom into the picture, a tap on the first object, then
/// the invitation to find the others. For the rest of the level a free hint comes after a while without a find.
/// </summary>
public sealed class CollectSameLevelTutorialController : FindOthersTutorialController<CollectSameLevelTutorialView>
{
    public const float ZoomToReach = 1.5f;
    public const float ZoomOutSmoothing = 0.25f;

    public override void EndTapTutorial(ClickableObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        Services.Profile.IsLevelTypeDTutorialShown = true;
        Services.Analytics.SendFirstLevelTutorialCompletedEvent(4);
        obj.OnClicked -= EndTapTutorial;
        if (Zoom is { } zoom)
            zoom.CurrentZoom = TapZoom;
        ShowFindOthers();
        HideTapInvitation();
        ResetHintTimer();
        Zoom?.ZoomTo(1f, ZoomOutSmoothing);
    }

    protected override bool TimeFreezeIsTaught => true;

    protected override void OnFindOthersClosing() => Services.Analytics.SendFirstLevelTutorialCompletedEvent(5);

    protected override bool InitializeTutorial()
    {
        if (!base.InitializeTutorial())
            return false;
        StartCoroutine(StartRoutine());
        return true;
    }

    private IEnumerator StartRoutine()
    {
        HoldTheLevel();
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
        yield return ZoomOnto(first);
        WaitForTapOn(first);
    }

    private IEnumerator ZoomStep(ClickableObject first)
    {
        SetPlayerCanInputWith(PlayerInputType.ZoomAndClick);
        // A pinch reaches the picture through this screen, so the lock has to be off for it.
        View.InputLock = false;
        ShowBeside(View.ZoomInTutorial, first);
        yield return new WaitUntil(() => (Zoom?.CurrentZoom ?? ZoomToReach) >= ZoomToReach);
        Services.Analytics.SendFirstLevelTutorialCompletedEvent(3);
        // The player's zoom stops where it is, or its glide would undo the zoom onto the first object.
        if (Zoom is { } zoom)
            zoom.CurrentZoom = zoom.CurrentZoom;
        SetPlayerCanInputWith(PlayerInputType.None);
        View.InputLock = true;
        View.ZoomInTutorial?.SetActive(false);
        View.pointingFinger?.Stop();
    }
}
