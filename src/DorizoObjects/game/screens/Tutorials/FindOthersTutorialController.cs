using System.Collections;
using System.Numerics;
using _Game.Scripts.LevelSystem;
using KelvoraGames.DorizoObjects.UI.Views;
using Platform.Rendering;
using Platform.Routines;
using Platform.Scene;
using Platform.Timing;
using Platform.UI;

namespace KelvoraGames.DorizoObjects.UI.Controllers;

/// <summary>
/// A tutorial that zooms onto the level's first object, waits for the player to tap it and then invites the player to
/// find the others. From the tap to the level's end it gives a free hint whenever the player has found nothing for
/// the view's <see cref="FindOthersTutorialView.HintShowime"/> seconds.
/// </summary>
public abstract class FindOthersTutorialController<TView> : TutorialControllerBase<TView>
    where TView : FindOthersTutorialView
{
    public const float TapZoom = 3f;
    public const float ZoomSeconds = 1f;
    public const float FindOthersSeconds = 3f;

    public bool startHintTimer;
    public float hintTimer;

    private bool _findOthersClosed;

    protected ClickableObject? FirstObject => ClickableObjects.Count > 0 ? ClickableObjects[0] : null;

    /// <summary>The tap callback of the first object.</summary>
    public abstract void EndTapTutorial(ClickableObject obj);

    /// <summary>Hides the find-others message and hands the level back, once: by its button or by its timer.</summary>
    public void CloseFindOthers()
    {
        if (_findOthersClosed)
            return;
        _findOthersClosed = true;
        OnFindOthersClosing();
        View.FindOthersTutorial?.SetActive(false);
        HandLevelBack(TimeFreezeIsTaught);
        foreach (var clickable in ClickableObjects.Where(clickable => !clickable.IsClicked))
            clickable.OnClicked += ResetHintTimer;
    }

    /// <summary>A find: the free-hint timer starts again from nothing, and this object never restarts it again.</summary>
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

    /// <summary>Whether the tutorial holds back the time freeze with the other boosters and gives it back with them.</summary>
    protected abstract bool TimeFreezeIsTaught { get; }

    /// <summary>Runs first when the find-others message closes.</summary>
    protected virtual void OnFindOthersClosing()
    {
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

    /// <summary>The first step: the level held as every tutorial holds it, and no wrong taps for the rest of the level.</summary>
    protected void HoldTheLevel()
    {
        TakeHoldOfLevel(TimeFreezeIsTaught);
        InGameScreen.SetWrongTapsPossible(false);
    }

    /// <summary>Scales the picture up and pans it onto <paramref name="target"/>, which stays at its place in the viewport.</summary>
    protected IEnumerator ZoomOnto(ClickableObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        yield return WaitForZoom(ZoomOnto(target.Transform, TapZoom, ZoomSeconds), ZoomSeconds);
    }

    /// <summary>Shows the tap invitation beside the first object and lets the player tap only that object.</summary>
    protected void WaitForTapOn(ClickableObject first)
    {
        ShowBeside(View.TapTutorial, first);
        SetPlayerCanInputWith(PlayerInputType.Click);
        SetClickableObjectsClickable(first, EndTapTutorial);
        View.InputLock = false;
    }

    protected void HideTapInvitation()
    {
        View.TapTutorial?.SetActive(false);
        View.pointingFinger?.Stop();
    }

    protected void ShowFindOthers()
    {
        SetPlayerCanInputWith(PlayerInputType.All);
        View.FindOthersTutorial?.SetActive(true);
        StartCoroutine(FindOthersTimer());
    }

    /// <summary>Shows <paramref name="message"/> next to <paramref name="target"/>, clear of it, with the hand pointing up at it from below.</summary>
    protected void ShowBeside(GameObject? message, ClickableObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var area = AreaOf(target);
        var point = new Vector3(area.Center.X, area.Y, 0f);
        if (View.pointingFinger is { } finger)
        {
            finger.Stop();
            finger.Point(point);
            finger.StartIdle();
        }
        if (message is null)
            return;
        var size = message.GetComponent<RectTransform>()?.Size ?? Vector2.Zero;
        var visible = InGameView.multiTouchScrollRect?.Viewport is { } viewport
            ? MessagePlacement.WorldRect(viewport)
            : new UiRect(0f, 0f, ReferenceCanvas.Width, ReferenceCanvas.Height);
        UiPlacement.PlaceAt(message.Transform, new Vector3(MessagePlacement.Beside(area, size, visible, TutorialTemplateParts.HandSize), 0f));
        message.SetActive(true);
    }

    // The objects' own nodes are points; what the player sees of one is its tap area.
    private static UiRect AreaOf(ClickableObject target) =>
        (target.button ?? (Component)target).GetComponent<RectTransform>() is { } rect
            ? MessagePlacement.WorldRect(rect)
            : new UiRect(target.Transform.Position.X, target.Transform.Position.Y, 0f, 0f);

    private IEnumerator FindOthersTimer()
    {
        yield return new WaitForSeconds(FindOthersSeconds);
        if (View.FindOthersTutorial is { ActiveSelf: true })
            CloseFindOthers();
    }
}
