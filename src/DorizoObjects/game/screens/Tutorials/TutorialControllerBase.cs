using System.Numerics;
using _Game.Scripts.LevelSystem;
using KelvoraGames.CorvelCore.Runtime;
using KelvoraGames.Diagnostics;
using KelvoraGames.DorizoObjects.App;
using KelvoraGames.DorizoObjects.UI.Models;
using KelvoraGames.DorizoObjects.UI.Views;
using Platform.Routines;
using Platform.Scene;
using Platform.Tweening;
using Platform.UI;

namespace KelvoraGames.DorizoObjects.UI.Controllers;

/// <summary>
/// A tutorial mounted over the running in-game screen: when its view starts opening it takes hold of the screen, its
/// level, zoom and pan, and it unmounts itself as soon as the level is won or lost. Subclasses run their steps from
/// <see cref="InitializeTutorial"/>.
/// </summary>
public abstract class TutorialControllerBase<TView> : Controller<TView>
    where TView : EmptyView
{
    private InGameScreenController? _inGameScreenController;
    private InGameScreenView? _inGameScreenView;
    private PinchZoom? _simpleZoom;
    private PanView? _multiTouchScrollRect;
    private LevelBase? _levelBase;

    public GameServices Services { get; set; } = null!;

    private static Logger Log => Logging.GetLogger("Tutorial");

    protected InGameScreenController InGameScreen => _inGameScreenController ?? throw new InvalidOperationException($"The tutorial '{Name}' has not started.");

    protected InGameScreenView InGameView => _inGameScreenView ?? throw new InvalidOperationException($"The tutorial '{Name}' has not started.");

    protected LevelBase Level => _levelBase ?? throw new InvalidOperationException($"The tutorial '{Name}' has not started.");

    protected PinchZoom? Zoom => _simpleZoom;

    protected PanView? Pan => _multiTouchScrollRect;

    protected IReadOnlyList<ClickableObject> ClickableObjects => _inGameScreenController?.ClickableObjects ?? [];

    /// <summary>Runs when the view starts opening; false (and the tutorial unmounted) when no level is being played.</summary>
    protected virtual bool InitializeTutorial()
    {
        _inGameScreenController = UIManager.Instance?.FindFirst<InGameScreenController>();
        _levelBase = _inGameScreenController?.GetLevel<LevelBase>();
        if (_inGameScreenController is null || _levelBase is null)
        {
            Log.Warning($"The tutorial '{Name}' opened with no level being played; it closes.");
            UIManager.Instance?.Unmount(this);
            return false;
        }
        _inGameScreenView = _inGameScreenController.GetView();
        _simpleZoom = _inGameScreenView.simpleZoom;
        _multiTouchScrollRect = _inGameScreenView.multiTouchScrollRect;
        _levelBase.OnLevelEnded += LevelEnded;
        GameObject.SetActive(true);
        return true;
    }

    public virtual void LevelEnded(bool isSuccess)
    {
        if (!IsDestroyed)
            UIManager.Instance?.Unmount(this);
    }

    public virtual void SetClickableObjectsClickable(ClickableObject activeObject, Action<ClickableObject> callback) =>
        TutorialInput.SetClickableObjectsClickable(ClickableObjects, activeObject, callback);

    public virtual void SetSkipAllowedStatus(bool value) => InGameScreen.Model.Set(InGameScreenModel.SkipAllowed, value);

    public virtual void SetHintsAllowedStatus(bool value) => InGameScreen.Model.Set(InGameScreenModel.HintsAllowed, value);

    public virtual void SetTimeFreezeAllowedStatus(bool value) => InGameScreen.Model.Set(InGameScreenModel.TimeFreezeAllowed, value);

    public virtual void SetAllowPlayerClickObjects(bool value) => TutorialInput.SetAllowPlayerClickObjects(ClickableObjects, value);

    public virtual void SetPlayerCanInputWith(PlayerInputType input) => TutorialInput.SetPlayerCanInputWith(InGameView, ClickableObjects, input);

    /// <summary>
    /// The usual first step: the tutorial's lock on, no booster (time freeze too unless <paramref name="timeFreezeToo"/>
    /// is false), no input on the level, the pause button off and the clock stopped.
    /// </summary>
    protected void TakeHoldOfLevel(bool timeFreezeToo = true)
    {
        View.InputLock = true;
        SetSkipAllowedStatus(false);
        SetHintsAllowedStatus(false);
        if (timeFreezeToo)
            SetTimeFreezeAllowedStatus(false);
        SetPlayerCanInputWith(PlayerInputType.None);
        SetStopButtonInteractable(false);
        InGameScreen.StopTimer();
    }

    /// <summary>
    /// The usual last step: every input and booster (time freeze too unless <paramref name="timeFreezeToo"/> is false)
    /// back and the pause button on. The clock is left to the tutorial.
    /// </summary>
    protected void HandLevelBack(bool timeFreezeToo = true)
    {
        SetPlayerCanInputWith(PlayerInputType.All);
        SetHintsAllowedStatus(true);
        SetSkipAllowedStatus(true);
        if (timeFreezeToo)
            SetTimeFreezeAllowedStatus(true);
        SetStopButtonInteractable(true);
    }

    /// <summary>Scales the level picture to <paramref name="scale"/> while panning to <paramref name="target"/>; the pan's tween, null without a pan.</summary>
    protected Tween? ZoomOnto(Transform target, float scale, float seconds)
    {
        Level.Transform.ScaleTo(scale, seconds);
        return Pan?.ScrollTo(PanPositionOf(target), seconds);
    }

    /// <summary>What a step waits for after a zoom: the pan's tween, or the zoom's <paramref name="seconds"/> without a pan.</summary>
    protected static object WaitForZoom(Tween? pan, float seconds) => pan is null ? new WaitForSeconds(seconds) : new WaitForTween(pan);

    /// <summary>
    /// Back to the view the level opened with: scale 1, centred. The picture covers more than the view, so it is
    /// centred rather than left at a corner. The pan's tween, null without a pan.
    /// </summary>
    protected Tween? ZoomOut(float seconds)
    {
        Level.Transform.ScaleTo(1f, seconds);
        return Pan?.ScrollTo(new Vector2(0.5f, 0.5f), seconds);
    }

    /// <summary>
    /// Where <paramref name="target"/> sits in the level picture, from 0 (left, bottom) to 1 (right, top): as a pan
    /// position it keeps the target in view at any zoom.
    /// </summary>
    protected Vector2 PanPositionOf(Transform target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (Level.GetComponent<RectTransform>() is not { } picture)
            return new Vector2(0.5f, 0.5f);
        var corners = picture.GetWorldCorners();
        var point = new Vector2(target.Position.X, target.Position.Y) - corners[0];
        var across = corners[3] - corners[0];
        var up = corners[1] - corners[0];
        return new Vector2(
            Math.Clamp(Vector2.Dot(point, across) / across.LengthSquared(), 0f, 1f),
            Math.Clamp(Vector2.Dot(point, up) / up.LengthSquared(), 0f, 1f));
    }

    protected override void AddHandlers() => View.OnOpenBegin += () => InitializeTutorial();

    private void SetStopButtonInteractable(bool value)
    {
        if (InGameView.stopButton is { } stop)
            stop.Interactable = value;
    }

    protected override void OnDestroy()
    {
        if (_levelBase is not null)
            _levelBase.OnLevelEnded -= LevelEnded;
        base.OnDestroy();
    }
}
