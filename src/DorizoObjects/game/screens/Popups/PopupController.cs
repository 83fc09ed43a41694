using KelvoraGames.DorizoObjects.App;
using KelvoraGames.CorvelCore.Runtime;
using KelvoraGames.DorizoObjects.UI.Views;
using Platform.Tweening;

namespace KelvoraGames.DorizoObjects.UI.Controllers;

/// <summary>
/// The base of the popups: the popup is active from its open begin to its close end, and its background and input
/// are locked from open begin to open end, so taps on it are ignored while it grows. A popup adds its own steps by
/// overriding the handlers and connects its buttons in <see cref="AddPopupHandlers"/>.
/// </summary>
public abstract class PopupController<TView> : Controller<TView>
    where TView : PopupView
{
    /// <summary>The game services, handed over by whoever built this.</summary>
    public GameServices Services { get; set; } = null!;

    /// <summary>
    /// Set for the pause and settings popups: their buttons do not react while they close, and the input lock stays on
    /// after the close end until their next open end.
    /// </summary>
    protected virtual bool KeepsInputLockedWhileClosed => false;

    /// <summary>Whether the close end kills the tweens whose id is the controller's type name.</summary>
    protected virtual bool KillsOwnTweensOnCloseEnd => false;

    public virtual void OnViewOpenBegin()
    {
        View.BgLock = true;
        View.InputLock = true;
        GameObject.SetActive(true);
    }

    public virtual void OnViewOpenEnd() => UnlockInput();

    public virtual void OnViewCloseBegin()
    {
        if (KeepsInputLockedWhileClosed)
            View.InputLock = true;
    }

    public virtual void OnViewCloseEnd()
    {
        GameObject.SetActive(false);
        View.BgLock = false;
        if (!KeepsInputLockedWhileClosed)
            View.InputLock = false;
        if (KillsOwnTweensOnCloseEnd)
            Tweens.Kill(GetType().Name);
    }

    public void UnlockInput() => View.InputLock = false;

    /// <summary>Where the popup connects its view's actions and buttons, before the open and close handlers.</summary>
    protected abstract void AddPopupHandlers();

    protected override void AddHandlers()
    {
        AddPopupHandlers();
        View.OnOpenBegin += OnViewOpenBegin;
        View.OnOpenEnd += OnViewOpenEnd;
        View.OnCloseBegin += OnViewCloseBegin;
        View.OnCloseEnd += OnViewCloseEnd;
    }
}
