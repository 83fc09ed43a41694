/*
 * Runs a two-part sequence over the level being played. The view's opening calls CacheVariables,
 * which stops the level clock and starts Focus; the close button calls CloseFocus, which starts
 * Unfocus to undo the overlay, restart the clock and unmount. Both coroutines hold the view's
 * input lock while they fade, and each view part may be missing, in which case its step is
 * skipped.
 */
using System.Collections;
using System.Numerics;
using KelvoraGames.CorvelCore.Runtime;
using KelvoraGames.Diagnostics;
using KelvoraGames.DorizoObjects.App;
using KelvoraGames.DorizoObjects.UI.Views;
using Platform.Routines;
using Platform.Tweening;
using Platform.UI;

namespace KelvoraGames.DorizoObjects.UI.Controllers;

/// <summary>
/// The dilemma tutorial: over the stopped level it darkens all but the two answers and explains them above; closing
/// the explanation fades it out, stores its flag, restarts the clock and unmounts it. Input, boosters and wrong taps
/// are left as they are.
/// </summary>
public sealed class DilemmaLevelTutorialController : Controller<DilemmaLevelTutorialView>
{
    public const float StartDelaySeconds = 1.4f;
    public const float OverlayFadeSeconds = 0.7f;
    public const float TextFadeSeconds = 0.4f;

    private InGameScreenController? _inGameScreenController;

    public GameServices Services { get; set; } = null!;

    private static Logger Log => Logging.GetLogger("Tutorial");

    /// <summary>
    /// Needs a mounted in-game screen. Without one it unmounts before touching the clock or
    /// starting a coroutine, and the shown flag stays as it was.
    /// </summary>
    public void CacheVariables()
    {
        _inGameScreenController = UIManager.Instance?.FindFirst<InGameScreenController>();
        if (_inGameScreenController is null)
        {
            Log.Warning("The dilemma tutorial opened with no level being played; it closes.");
            UIManager.Instance?.Unmount(this);
            return;
        }
        _inGameScreenController.StopTimer();
        GameObject.SetActive(true);
        StartCoroutine(Focus());
    }

    /// <summary>The close button's handler; it takes itself off the button first, so a second tap does nothing.</summary>
    public void CloseFocus()
    {
        View.closeButton?.OnClick.RemoveListener(CloseFocus);
        StartCoroutine(Unfocus());
    }

    protected override void AddHandlers()
    {
        View.OnOpenBegin += CacheVariables;
        View.closeButton?.OnClick.AddListener(CloseFocus);
    }

    /// <summary>
    /// With all parts present the lock lasts about 1.4 + 0.7 + 0.4 = 2.5 seconds, the start delay
    /// and the two fades.
    /// </summary>
    private IEnumerator Focus()
    {
        View.InputLock = true;
        yield return new WaitForSeconds(StartDelaySeconds);
        if (View.blackOverlay is { } overlay)
        {
            // Alpha goes to zero before the object is activated, or the overlay would appear at
            // its old alpha for a moment and then fade in.
            overlay.Alpha = 0f;
            overlay.GameObject.SetActive(true);
            yield return new WaitForTween(overlay.FadeTo(1f, OverlayFadeSeconds));
        }
        if (View.textBox is { } text)
        {
            // The offset is one window height up from the window's position, which is its pivot.
            // With the pivot on the top edge, a window 300 high puts the text's centre 300 above
            // that edge.
            if (View.blackOverlay?.GetComponent<RectTransform>() is { } window)
                UiPlacement.PlaceAt(text.Transform, window.Transform.Position + new Vector3(0f, window.Size.Y, 0f));
            text.Alpha = 0f;
            text.GameObject.SetActive(true);
            View.closeButton?.GameObject.SetActive(true);
            yield return new WaitForTween(text.FadeTo(1f, TextFadeSeconds));
        }
        View.InputLock = false;
    }

    /// <summary>
    /// Fades in the reverse order of Focus, text first and then overlay, about 0.4 + 0.7 = 1.1
    /// seconds in all.
    /// </summary>
    private IEnumerator Unfocus()
    {
        View.InputLock = true;
        if (View.textBox is { } text)
            yield return new WaitForTween(text.FadeTo(0f, TextFadeSeconds));
        View.textBox?.GameObject.SetActive(false);
        View.closeButton?.GameObject.SetActive(false);
        if (View.blackOverlay is { } overlay)
        {
            yield return new WaitForTween(overlay.FadeTo(0f, OverlayFadeSeconds));
            overlay.GameObject.SetActive(false);
        }
        View.InputLock = false;
        // The flag is stored only after the fades, so a tutorial unmounted earlier does not count
        // as shown.
        Services.Profile.IsLevelTypeBTutorialShown = true;
        // Looked up again here and null-checked, so a level screen that is gone by now is skipped.
        UIManager.Instance?.FindFirst<InGameScreenController>()?.StartTimer();
        UIManager.Instance?.Unmount(this);
    }
}
