/*
 * Drives the tutorial as a chain of coroutines and event handlers. CacheVariables finds the level
 * and starts StartRoutine; that leads to TriggerStep, whose trigger click brings up the last
 * message, and the first object found after it runs EndRoutine, which restores input, restarts the
 * clock and unmounts. Each handler removes itself before moving on, so a step is not started
 * twice. The fields set in CacheVariables are shared by all later steps, which rely on it having
 * succeeded.
 */
using System.Collections;
using _Game.Scripts.LevelSystem;
using KelvoraGames.CorvelCore.Runtime;
using KelvoraGames.Diagnostics;
using KelvoraGames.DorizoObjects.App;
using KelvoraGames.DorizoObjects.UI.Views;
using Platform.Routines;
using Platform.Tweening;
using Platform.UI;

namespace KelvoraGames.DorizoObjects.UI.Controllers;

/// <summary>
/// The hidden-object tutorial: over the darkened object list it says there is no time penalty, puts the spotlight and
/// the hand on the picture's first trigger, says objects can be anywhere, and hands the level back at the first find.
/// The level clock stands from its opening to its end. A level without an active trigger goes straight to the last message.
/// </summary>
public sealed class DorizoObjectLevelTutorialController : Controller<DorizoObjectLevelTutorialView>
{
    public const float FadeSeconds = 0.5f;
    public const float FocusSeconds = 0.5f;
    public const float FocusScale = 0.4f;
    public const float FocusOffSeconds = 0.8f;
    public const float ResetZoomSeconds = 0.1f;

    /// <summary>
    /// These two waits are reused by the routines; longer pauses are made by yielding one several
    /// times.
    /// </summary>
    private readonly WaitForSeconds WAIT_FOR_1_SECONDS = new(1f);
    private readonly WaitForSeconds WAIT_FOR_0_3_SECONDS = new(0.3f);

    private InGameScreenController? _inGameScreenController;
    private DorizoObjectLevel? _dorizoObjectLevel;
    private PinchZoom? _simpleZoom;
    private DorizoObjectTrigger? _firstTrigger;
    /// <summary>
    /// Set by whichever comes first, the tap on the message or the end of StartRoutine.
    /// </summary>
    private bool _isTimePunishmentTextGone;

    public GameServices Services { get; set; } = null!;

    private static Logger Log => Logging.GetLogger("Tutorial");

    /// <summary>
    /// Valid only once CacheVariables has found the in-game screen; before that the null-forgiving
    /// access throws.
    /// </summary>
    private InGameScreenView InGameView => _inGameScreenController!.GetView();

    /// <summary>
    /// Empty when no level was found, so loops over it, such as the one in OnDestroy, simply do
    /// nothing.
    /// </summary>
    private IReadOnlyList<ClickableObject> LevelObjects => _dorizoObjectLevel?.clickableObjectList ?? [];

    /// <summary>
    /// Both the in-game screen and a level of the right kind are required; if either is missing, it
    /// unmounts with the clock untouched and no routine started.
    /// </summary>
    public void CacheVariables()
    {
        _inGameScreenController = UIManager.Instance?.FindFirst<InGameScreenController>();
        _dorizoObjectLevel = _inGameScreenController?.GetLevel<DorizoObjectLevel>();
        if (_inGameScreenController is null || _dorizoObjectLevel is null)
        {
            Log.Warning("The hidden-object tutorial opened with no hidden-object level being played; it closes.");
            UIManager.Instance?.Unmount(this);
            return;
        }
        _simpleZoom = InGameView.simpleZoom;
        _inGameScreenController.StopTimer();
        GameObject.SetActive(true);
        StartCoroutine(StartRoutine());
    }

    /// <summary>Starts the trigger step, once; the start routine calls it at its end, a tap on the message earlier.</summary>
    public void OnNoTimePunishmentTextGone()
    {
        // StartRoutine keeps waiting after a tap. If the player taps one second into its
        // three-second wait, TriggerStep starts then, and the routine's own call two seconds later
        // returns here.
        if (_isTimePunishmentTextGone)
            return;
        _isTimePunishmentTextGone = true;
        StartCoroutine(TriggerStep());
    }

    public void OnFirstTriggerClick()
    {
        // Unsubscribes first, so further clicks on the trigger cannot bring up the message again.
        if (_firstTrigger is { } trigger)
            trigger.OnClick -= OnFirstTriggerClick;
        ShowObjectsCanBeEverywhere();
    }

    public void ContinueTutorialAfterRevealObject(ClickableObject clickable)
    {
        // The handler sits on every object, so it comes off all of them at the first find;
        // otherwise a second find during the closing fades would start EndRoutine again.
        foreach (var levelObject in LevelObjects)
            levelObject.OnClicked -= ContinueTutorialAfterRevealObject;
        StartCoroutine(EndRoutine());
    }

    public void ResetZoom() => _simpleZoom?.ZoomTo(1f, ResetZoomSeconds);

    public void SetAllowPlayerClickObjects(bool value) => TutorialInput.SetAllowPlayerClickObjects(LevelObjects, value);

    public void SetPlayerCanInputWith(PlayerInputType input) => TutorialInput.SetPlayerCanInputWith(InGameView, LevelObjects, input);

    protected override void AddHandlers() => View.OnOpenBegin += CacheVariables;

    /// <summary>
    /// Covers a screen destroyed midway, so the trigger and the objects do not call into it
    /// afterwards. Removing a handler that was never added has no effect.
    /// </summary>
    protected override void OnDestroy()
    {
        if (_firstTrigger is { } trigger)
            trigger.OnClick -= OnFirstTriggerClick;
        foreach (var levelObject in LevelObjects)
            levelObject.OnClicked -= ContinueTutorialAfterRevealObject;
        base.OnDestroy();
    }

    private IEnumerator StartRoutine()
    {
        // Moves the message from its template position onto the object list's panel; with either
        // one missing it stays where it was built.
        if (View.noPunishmentTextBox is { } message && InGameView.dorizoObjectPanel is { } panel)
            UiPlacement.PlaceAt(message.Transform, panel.Transform.Position);
        View.InputLock = true;
        ResetZoom();
        // The lock lasts about 2 + 0.5 + 0.6 + 0.5 = 3.6 seconds: a pause, the shade's fade, a
        // short pause and the message's fade.
        yield return WAIT_FOR_1_SECONDS;
        yield return WAIT_FOR_1_SECONDS;
        yield return Wait(Fade(View.blackLayerForInventory, 1f));
        yield return WAIT_FOR_0_3_SECONDS;
        yield return WAIT_FOR_0_3_SECONDS;
        yield return Wait(Fade(View.noPunishmentTextBox, 1f));
        View.InputLock = false;
        yield return WAIT_FOR_1_SECONDS;
        yield return WAIT_FOR_1_SECONDS;
        yield return WAIT_FOR_1_SECONDS;
        OnNoTimePunishmentTextGone();
    }

    private IEnumerator TriggerStep()
    {
        View.InputLock = true;
        // Not waited for: the message's half-second fade is still running when the shade begins
        // its own 0.3 seconds later.
        Fade(View.noPunishmentTextBox, 0f);
        yield return WAIT_FOR_0_3_SECONDS;
        yield return Wait(Fade(View.blackLayerForInventory, 0f));
        View.blackLayerForInventory?.GameObject.SetActive(false);
        // Triggers already clicked are passed over, since the step depends on a click still to
        // come.
        _firstTrigger = _dorizoObjectLevel!.GetComponentsInChildren<DorizoObjectTrigger>().FirstOrDefault(trigger => !trigger.isClicked);
        if (_firstTrigger is not { } trigger)
        {
            View.InputLock = false;
            ShowObjectsCanBeEverywhere();
            yield break;
        }
        // Subscribed before input is opened below, so the first click allowed is already heard.
        trigger.OnClick += OnFirstTriggerClick;
        // Runs alongside this routine: the hand appears after 0.3 seconds, while the 0.5-second
        // focus is still closing in.
        if (View.focusLayer is { } focus)
            StartCoroutine(focus.FocusOn(trigger.Transform.Position, FocusSeconds, FocusScale));
        yield return WAIT_FOR_0_3_SECONDS;
        if (View.pointingFinger is { } finger)
        {
            finger.Point(trigger.Transform.Position);
            finger.StartIdle();
        }
        SetPlayerCanInputWith(PlayerInputType.Click);
        View.InputLock = false;
    }

    private void ShowObjectsCanBeEverywhere()
    {
        // Input stays shut while the message fades in; WaitForFind opens it again.
        SetPlayerCanInputWith(PlayerInputType.None);
        if (View.pointingFinger is { } finger && LevelObjects.Count > 0)
        {
            finger.Stop();
            finger.Point(LevelObjects[0].Transform.Position);
            finger.StartIdle();
        }
        var fade = Fade(View.objectsCanBeEverywhereTextBox, 1f);
        // Without a text box there is no tween to complete, so the wait for a find starts at once.
        if (fade is null)
            WaitForFind();
        else
            fade.OnComplete(WaitForFind);
    }

    private void WaitForFind()
    {
        SetPlayerCanInputWith(PlayerInputType.Click);
        foreach (var levelObject in LevelObjects)
            levelObject.OnClicked += ContinueTutorialAfterRevealObject;
    }

    private IEnumerator EndRoutine()
    {
        View.pointingFinger?.Stop();
        Fade(View.objectsCanBeEverywhereTextBox, 0f);
        yield return WAIT_FOR_0_3_SECONDS;
        // The message keeps fading meanwhile; its 0.5 seconds fit within the 0.3-second wait and
        // the 0.8-second focus-off.
        if (View.focusLayer is { } focus && focus.blackLayer is not null)
            yield return StartCoroutine(focus.FocusOff(FocusOffSeconds));
        SetPlayerCanInputWith(PlayerInputType.All);
        // Ends the stop made in CacheVariables. The flag is stored only here, so a tutorial cut
        // short is not marked as shown.
        _inGameScreenController!.StartTimer();
        Services.Profile.IsLevelTypeCTutorialShown = true;
        UIManager.Instance?.Unmount(this);
    }

    /// <summary>
    /// Passes null on for a missing group, so a routine can yield the result without checking that
    /// the part exists.
    /// </summary>
    private static WaitForTween? Wait(Tween? tween) => tween is null ? null : new WaitForTween(tween);

    private static ValueTween<float>? Fade(CanvasGroup? group, float alpha) => group?.FadeTo(alpha, FadeSeconds);
}
