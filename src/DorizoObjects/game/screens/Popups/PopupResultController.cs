using System.Collections;
using KelvoraGames.CorvelCore.Runtime;
using KelvoraGames.DorizoObjects.UI.Views;
using Platform.Routines;

namespace KelvoraGames.DorizoObjects.UI.Controllers;

/// <summary>
/// The shared half of the fail and time-is-up screens: they lock input while they grow, hold the exit button back
/// for a while, show the clock where the in-game clock stood, and leave the screen inactive once closed.
/// </summary>
public abstract class PopupResultController<TView> : Controller<TView>
    where TView : PopupResultView
{
    public const float ExitButtonDelaySeconds = 2f;

    /// <summary>The time-is-up screen takes the in-game clock's size as well as its place.</summary>
    protected virtual bool CopiesClockScale => false;

    public abstract void Exit();

    public void OnViewOpenBegin()
    {
        GameObject.SetActive(true);
        View.BgLock = true;
        View.InputLock = true;
        StartCoroutine(HoldExitButton());
        View.ClockGroup?.SetActive(false);
        OnOpening();
    }

    public void OnOpenEnd()
    {
        if (View.ClockGroup is not { } clock)
            return;
        var inGame = BoosterServices.Screens.FindInGameScreen();
        if (inGame?.ClockGroup is { } inGameClock)
        {
            if (CopiesClockScale)
                clock.Transform.LocalScale = inGameClock.LocalScale;
            clock.Transform.Position = inGameClock.Position;
        }
        if (View.timeText is { } text)
            text.Text = ClockText.Format(inGame?.RemainingTime ?? 0f);
        clock.SetActive(true);
    }

    public void UnlockInput() => View.InputLock = false;

    public void OnViewCloseEnd()
    {
        GameObject.SetActive(false);
        View.BgLock = false;
        View.InputLock = false;
    }

    /// <summary>Subscribes the view's action button to the screen's handler.</summary>
    protected abstract void BindAction();

    /// <summary>What the screen adds at the end of its open begin.</summary>
    protected virtual void OnOpening()
    {
    }

    protected override void AddHandlers()
    {
        BindAction();
        View.exitButton?.OnClick.AddListener(Exit);
        View.OnOpenBegin += OnViewOpenBegin;
        View.OnOpenEnd += OnOpenEnd;
        View.OnOpenEnd += UnlockInput;
        View.OnCloseEnd += OnViewCloseEnd;
    }

    private IEnumerator HoldExitButton()
    {
        var exit = View.exitButton?.GameObject;
        exit?.SetActive(false);
        yield return new WaitForSeconds(ExitButtonDelaySeconds);
        exit?.SetActive(true);
    }
}
