using System.Collections;
using _Game.Scripts.LevelSystem;
using KelvoraGames.DorizoObjects.UI.Views;
using Platform.Routines;

namespace KelvoraGames.DorizoObjects.UI.Controllers;

/// <summary>
/// The multiple-option tutorial: the title, a zoom onto the first object and a tap on it, its big picture seen and
/// closed, then the picture zoomed out and the invitation to find the others. From the tap on, a free hint comes
/// after a while without a find. Time freeze is left as the in-game screen has it.
/// </summary>
public sealed class MultipleOptionLevelTutorialController : FindOthersTutorialController<MultipleOptionLevelTutorialView>
{
    public const float TitleSeconds = 2f;

    private MultipleOptionLevel? _multipleOptionLevel;

    protected override bool TimeFreezeIsTaught => false;

    public override void EndTapTutorial(ClickableObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        Services.Profile.IsLevelTypeATutorialShown = true;
        obj.OnClicked -= EndTapTutorial;
        HideTapInvitation();
        ResetHintTimer();
    }

    public void OnBigImageClosed(ClickableObject obj)
    {
        if (_multipleOptionLevel is { } level)
            level.OnBigImageClosed -= OnBigImageClosed;
        StartCoroutine(ZoomOutAndInvite());
    }

    protected override bool InitializeTutorial()
    {
        if (!base.InitializeTutorial())
            return false;
        _multipleOptionLevel = Level as MultipleOptionLevel;
        StartCoroutine(StartRoutine());
        return true;
    }

    protected override void OnDestroy()
    {
        if (_multipleOptionLevel is { } level)
            level.OnBigImageClosed -= OnBigImageClosed;
        base.OnDestroy();
    }

    private IEnumerator StartRoutine()
    {
        HoldTheLevel();
        yield return new WaitForSeconds(1f);
        View.TitleTutorial?.SetActive(true);
        yield return new WaitForSeconds(TitleSeconds);
        View.TitleTutorial?.SetActive(false);
        if (FirstObject is not { } first)
        {
            // A level without objects has nothing to teach; it is handed back as the last step would.
            InGameScreen.StartTimer();
            CloseFindOthers();
            yield break;
        }
        yield return ZoomOnto(first);
        // Starting the clock makes every object tappable again, so it starts before the first object is singled out.
        InGameScreen.StartTimer();
        WaitForTapOn(first);
        if (_multipleOptionLevel is { } level)
            level.OnBigImageClosed += OnBigImageClosed;
    }

    private IEnumerator ZoomOutAndInvite()
    {
        ZoomOut(ZoomSeconds);
        yield return new WaitForSeconds(ZoomSeconds);
        ShowFindOthers();
    }
}
