using System.Collections;
using System.Numerics;
using _Game.Scripts.LevelSystem;
using KelvoraGames.DorizoObjects.UI.Views;
using Platform.Rendering;
using Platform.Routines;
using Platform.Scene;
using Platform.Timing;
using Platform.Tweening;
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
        SetPlayerCanInputWith(PlayerInputType.All);
        SetHintsAllowedStatus(true);
        SetSkipAllowedStatus(true);
        if (InGameView.stopButton is { } stop)
            stop.Interactable = true;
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

    /// <summary>The first step: the screen locked, no skip or hint, no input on the level, no wrong taps for the rest of it, the stop button off and the clock stopped.</summary>
    protected void HoldTheLevel()
    {
        View.InputLock = true;
        SetSkipAllowedStatus(false);
        SetHintsAllowedStatus(false);
        SetPlayerCanInputWith(PlayerInputType.None);
        InGameScreen.SetWrongTapsPossible(false);
        if (InGameView.stopButton is { } stop)
            stop.Interactable = false;
        InGameScreen.StopTimer();
    }

    /// <summary>Scales the picture up and pans it onto <paramref name="target"/>, which stays at its place in the viewport.</summary>
    protected IEnumerator ZoomOnto(ClickableObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var place = PlaceInPicture(target);
        Level.Transform.ScaleTo(TapZoom, ZoomSeconds);
        if (Pan is { } pan && place is { } normalized)
            yield return new WaitForTween(pan.ScrollTo(normalized, ZoomSeconds));
        else
            yield return new WaitForSeconds(ZoomSeconds);
    }

    /// <summary>Scales the picture back to its whole and pans it to where the level started.</summary>
    protected IEnumerator ZoomOut()
    {
        Level.Transform.ScaleTo(1f, ZoomSeconds);
        // The picture can be taller than the viewport at zoom 1; the start position shows the part kept clear of the bars.
        Pan?.ScrollTo(InGameScreenController.StartPanPosition, ZoomSeconds);
        yield return new WaitForSeconds(ZoomSeconds);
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

    // Where the object lies in the level's picture, 0 to 1 from its lower left corner on each axis: the pan position
    // that keeps it in view at any zoom.
    private Vector2? PlaceInPicture(ClickableObject target)
    {
        if (Level.GetComponent<RectTransform>() is not { } picture)
            return null;
        var whole = MessagePlacement.WorldRect(picture);
        if (whole.Width <= 0f || whole.Height <= 0f)
            return null;
        var place = (AreaOf(target).Center - whole.Min) / whole.Size;
        return Vector2.Clamp(place, Vector2.Zero, Vector2.One);
    }

    private IEnumerator FindOthersTimer()
    {
        yield return new WaitForSeconds(FindOthersSeconds);
        if (View.FindOthersTutorial is { ActiveSelf: true })
            CloseFindOthers();
    }
}
