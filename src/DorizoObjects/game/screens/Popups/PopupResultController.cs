using System.Collections;
using KelvoraGames.DorizoObjects.UI.Views;
using Platform.Routines;

namespace KelvoraGames.DorizoObjects.UI.Controllers;

/// <summary>
/// The shared half of the fail and time-is-up screens: they hold the exit button back for a while and show the clock
/// where the in-game clock stood, as it stood.
/// </summary>
public abstract class PopupResultController<TView> : PopupController<TView>
    where TView : PopupResultView
{
    public const float ExitButtonDelaySeconds = 2f;

    /// <summary>The time-is-up screen takes the in-game clock's size as well as its place.</summary>
    protected virtual bool CopiesClockScale => false;

    public abstract void Exit();

    public override void OnViewOpenBegin()
    {
        base.OnViewOpenBegin();
        StartCoroutine(HoldExitButton());
        View.ClockGroup?.SetActive(false);
        OnOpening();
    }

    public override void OnViewOpenEnd()
    {
        OnOpenEnd();
        UnlockInput();
    }

    public void OnOpenEnd()
    {
        if (View.ClockGroup is not { } clock)
            return;
        var inGame = Services.Screens.FindInGameScreen();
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

    /// <summary>Subscribes the view's action button to the screen's handler.</summary>
    protected abstract void BindAction();

    /// <summary>What the screen adds at the end of its open begin.</summary>
    protected virtual void OnOpening()
    {
    }

    protected override void AddPopupHandlers()
    {
        BindAction();
        View.exitButton?.OnClick.AddListener(Exit);
    }

    private IEnumerator HoldExitButton()
    {
        var exit = View.exitButton?.GameObject;
        exit?.SetActive(false);
        yield return new WaitForSeconds(ExitButtonDelaySeconds);
        exit?.SetActive(true);
    }
}
