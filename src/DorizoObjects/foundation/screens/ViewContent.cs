/*
 * Holds a view's content root and its background and foreground blockers, switches them on and off
 * and sets them up in the scene. The Create and Validate methods find or build the objects and
 * leave the blockers inactive. Awake then looks up a view on each blocker, and the lock setters
 * use that result to choose between opening or closing that view and toggling the object.
 * LerpTransition, for example, sets both locks when a transition starts and clears them when it
 * finishes.
 */
using System.Numerics;
using Platform.Diagnostics;
using Platform.Scene;
using Platform.UI;

namespace KelvoraGames.CorvelCore.Runtime;

/// <summary>
/// The content root and the two optional blockers of a view, with their switches and authoring steps; shared
/// by <see cref="BaseView"/> and <see cref="BaseView{TModel}"/>.
/// </summary>
internal sealed class ViewContent(View owner)
{
    public const string ContentRootName = "Root";
    public const string BackgroundBlockerName = "BgOverlay";
    public const string ForegroundBlockerName = "LockOverlay";

    /// <summary>
    /// Filled only by Awake. While null, Switch toggles the object itself, so a blocker assigned
    /// after Awake is toggled even if it carries a view.
    /// </summary>
    private View? _bgBlockerView;
    private View? _fgBlockerView;

    public GameObject? ContentRoot { get; set; }

    public GameObject? BackgroundBlocker { get; set; }

    public GameObject? ForegroundBlocker { get; set; }

    /// <summary>The content root of a variant that cannot work without one.</summary>
    public GameObject RequiredContentRoot =>
        ContentRoot ?? throw new InvalidOperationException($"The view '{owner.Name}' has no content root.");

    public bool InputLock
    {
        set => Switch(ForegroundBlocker, _fgBlockerView, value);
    }

    public bool BgLock
    {
        set => Switch(BackgroundBlocker, _bgBlockerView, value);
    }

    /// <summary>
    /// Does nothing without a content root, whereas RequiredContentRoot throws.
    /// </summary>
    public bool ContentEnabled
    {
        set => ContentRoot?.SetActive(value);
    }

    /// <summary>A blocker with a view of its own stays active and lets its view show and hide it.</summary>
    public void Awake()
    {
        _bgBlockerView = BackgroundBlocker?.GetComponent<View>();
        _fgBlockerView = ForegroundBlocker?.GetComponent<View>();
        if (_fgBlockerView is not null)
            EnableWithoutHitTest(ForegroundBlocker!);
        if (_bgBlockerView is not null)
            EnableWithoutHitTest(BackgroundBlocker!);
    }

    /// <summary>
    /// An assigned root is left untouched, position included; only a found or newly created one is
    /// moved to the local origin.
    /// </summary>
    public void ValidateContentRoot()
    {
        if (ContentRoot is not null)
            return;
        var root = owner.FindInChildren(ContentRootName);
        if (root is null)
        {
            root = new GameObject(ContentRootName);
            root.AddComponent<RectTransform>();
            root.Transform.SetParent(owner.Transform, keepWorldPlacement: false);
        }
        ContentRoot = root;
        root.Transform.LocalPosition = Vector3.Zero;
    }

    public void CreateBgLock()
    {
        if (!IsCanvasElement)
        {
            if (BackgroundBlocker is null)
                PlatformLog.Warning("backgroundBlocker is ineffective in non canvas objects.");
            return;
        }
        // An assigned blocker is kept as it is; only a found or created one goes on to validation
        // here.
        if (BackgroundBlocker is not null)
            return;
        BackgroundBlocker = ChildWithImage(BackgroundBlockerName);
        ValidateBackgroundLock();
    }

    public void ValidateBackgroundLock()
    {
        if (!IsCanvasElement)
        {
            if (BackgroundBlocker is null)
                PlatformLog.Warning("backgroundBlocker is ineffective in non canvas objects.");
            return;
        }
        if (BackgroundBlocker is null)
            return;
        OverlayImage(BackgroundBlocker);
        // First among its siblings, so the content comes after it; it stays inactive until BgLock
        // is set.
        BackgroundBlocker.Transform.SetAsFirstSibling();
        BackgroundBlocker.SetActive(false);
    }

    public void CreateInputLock()
    {
        if (!IsCanvasElement)
        {
            if (ForegroundBlocker is null)
                PlatformLog.Warning("foregroundBlocker is ineffective in non canvas objects.");
            return;
        }
        if (ForegroundBlocker is not null)
            return;
        ForegroundBlocker = ChildWithImage(ForegroundBlockerName);
        ValidateForegroundLock();
    }

    public void ValidateForegroundLock()
    {
        if (!IsCanvasElement)
        {
            if (ForegroundBlocker is null)
                PlatformLog.Warning("foregroundBlocker is ineffective in non canvas objects.");
            return;
        }
        if (ForegroundBlocker is null)
            return;
        OverlayImage(ForegroundBlocker);
        // Last among its siblings, so it comes after the content; a child added later would follow
        // it until this runs again.
        ForegroundBlocker.Transform.SetAsLastSibling();
        ForegroundBlocker.SetActive(false);
    }

    /// <summary>
    /// Tests the owning view's object, not the blocker, so one answer covers both blockers.
    /// </summary>
    private bool IsCanvasElement => owner.GetComponent<RectTransform>() is not null;

    /// <summary>
    /// A blocker's view follows its own state rules: setting true twice while it is still opening
    /// starts one transition, but once it is open, another true replays it.
    /// </summary>
    private static void Switch(GameObject? blocker, View? blockerView, bool on)
    {
        if (blocker is null)
            return;
        if (blockerView is null)
            blocker.SetActive(on);
        else if (on)
            blockerView.Open();
        else
            blockerView.Close();
    }

    /// <summary>
    /// The object has to stay active for its view to run, so its image stops taking raycasts and
    /// cannot block input while it looks hidden.
    /// </summary>
    private static void EnableWithoutHitTest(GameObject blocker)
    {
        blocker.SetActive(true);
        if (blocker.GetComponent<Image>() is { } image)
            image.RaycastTarget = false;
    }

    private static void OverlayImage(GameObject blocker)
    {
        if (blocker.GetComponent<Image>() is { } image)
            image.SetOverlayFillPanel();
    }

    /// <summary>
    /// Reuses a child of that name and adds an image only if it lacks one, so repeated calls don't
    /// stack up objects or images.
    /// </summary>
    private GameObject ChildWithImage(string name)
    {
        var child = owner.FindInChildren(name);
        if (child is null)
        {
            child = new GameObject(name);
            child.Transform.SetParent(owner.Transform, keepWorldPlacement: false);
        }
        if (child.GetComponent<Image>() is null)
            child.AddComponent<Image>();
        return child;
    }
}
