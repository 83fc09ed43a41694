using System.Collections;
using KelvoraGames.Framework;
using Platform.Animation;
using Platform.Routines;
using Platform.Scene;
using Platform.UI;
using Platform.Web;

namespace KelvoraGames.JorvelModule;

/// <summary>
/// The update popup. A forced one shows only the update button; a soft one shows the update and skip buttons, and
/// skipping closes it and raises <see cref="Closed"/>. The update buttons open the store page and leave the popup up.
/// </summary>
public class UpdateRequiredPopup : Behaviour
{
    public const string CloseTrigger = "close";
    public const float CloseSeconds = 0.15f;

    private static Action? _closed;

    public Animator? animator;
    public Button? updateButton;
    public Button? skipVersionButton;
    public Button? updateSoftButton;

    protected bool _forceUpdate;

    static UpdateRequiredPopup()
    {
        StaticState.Register(() => _closed = null);
    }

    /// <summary>Raised when the player skips a soft popup.</summary>
    public static event Action Closed
    {
        add => AtomicDelegate.Add(ref _closed, value);
        remove => AtomicDelegate.Remove(ref _closed, value);
    }

    protected override void OnEnable()
    {
        _forceUpdate = Jorvel.Config?.forceUpdate ?? false;
        updateButton?.GameObject.SetActive(_forceUpdate);
        updateSoftButton?.GameObject.SetActive(!_forceUpdate);
        skipVersionButton?.GameObject.SetActive(!_forceUpdate);
        updateButton?.OnClick.AddListener(OnUpdateClick);
        updateSoftButton?.OnClick.AddListener(OnUpdateClick);
        skipVersionButton?.OnClick.AddListener(OnSkipVersionButton);
    }

    protected override void OnDisable()
    {
        updateButton?.OnClick.RemoveListener(OnUpdateClick);
        updateSoftButton?.OnClick.RemoveListener(OnUpdateClick);
        skipVersionButton?.OnClick.RemoveListener(OnSkipVersionButton);
    }

    public virtual void OnUpdateClick() => LinkOpener.OpenUrl(Jorvel.Config?.playStoreLink ?? "");

    public virtual void OnSkipVersionButton()
    {
        animator?.SetTrigger(CloseTrigger);
        StartCoroutine(CloseRoutine());
    }

    protected virtual IEnumerator CloseRoutine()
    {
        RaiseCloseEvent();
        yield return new WaitForSeconds(CloseSeconds);
        Destroy(GameObject);
    }

    protected virtual void RaiseCloseEvent() => _closed?.Invoke();
}
