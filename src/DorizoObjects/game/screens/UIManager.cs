using KelvoraGames.CorvelCore.Runtime;
using KelvoraGames.DorizoObjects.UI.Controllers;
using KelvoraGames.Framework;
using Platform.Scene;
using Platform.UI;

namespace KelvoraGames.DorizoObjects.UI;

/// <summary>
/// The game's single entry for screens: it mounts, finds and unmounts them through <see cref="Corvel"/>, keeps
/// one full-screen screen at a time, and carries the two events through which popups resume the level.
/// </summary>
public sealed class UIManager : SingletonBehaviour<UIManager>
{
    public const string LoadingCanvasTag = "LoadingCanvas";

    private Canvas? _rootCanvas;
    private Canvas? _loadingCanvas;
    private Action? _onContinueLevel;
    private Action<float>? _onContinueLevelWithExtraTime;
    private Controller? _fullScreenController;

    public event Action OnContinueLevel
    {
        add => AtomicDelegate.Add(ref _onContinueLevel, value);
        remove => AtomicDelegate.Remove(ref _onContinueLevel, value);
    }

    public event Action<float> OnContinueLevelWithExtraTime
    {
        add => AtomicDelegate.Add(ref _onContinueLevelWithExtraTime, value);
        remove => AtomicDelegate.Remove(ref _onContinueLevelWithExtraTime, value);
    }

    public Canvas? RootCanvas => CachedCanvas(ref _rootCanvas, Corvel.UIRootTag);

    public Canvas? LoadingCanvas => CachedCanvas(ref _loadingCanvas, LoadingCanvasTag);

    /// <summary>Opens the in-game screen at start-up, so the game starts inside a level.</summary>
    public void Initialize() => OpenSingle<InGameScreenController>(bringForward: false, isFullScreen: false);

    /// <summary>
    /// The one instance of the screen, under the UI root, opened (again, when it was open). Full screen closes the
    /// previous full-screen screen first; bring-forward draws it above its siblings.
    /// </summary>
    public T OpenSingle<T>(bool bringForward, bool isFullScreen) where T : Controller
    {
        var controller = Corvel.Instance!.MountSingle<T>() ?? throw NotMounted<T>();
        if (isFullScreen)
        {
            if (EngineObject.Exists(_fullScreenController) && _fullScreenController != controller)
                _fullScreenController.Close();
            _fullScreenController = controller;
        }
        if (bringForward)
            controller.Transform.SetAsLastSibling();
        controller.Open();
        return controller;
    }

    /// <summary>The first live instance where it is, else a new one under the UI root; activated, not opened.</summary>
    public T Mount<T>() where T : Controller => Activate(Corvel.Instance!.FindFirst<T>() ?? Corvel.Instance.Mount<T>());

    /// <summary>The first live instance where it is, else a new one under <paramref name="root"/>; activated, not opened.</summary>
    public T Mount<T>(Transform root) where T : Controller => Activate(Corvel.Instance!.FindFirst<T>() ?? Corvel.Instance.Mount<T>(root));

    public T? FindFirst<T>() where T : Controller => Corvel.Instance!.FindFirst<T>();

    public void Unmount(Controller controller) => Corvel.Instance!.Unmount(controller);

    public void Unmount<T>() where T : Controller => Corvel.Instance!.Unmount<T>();

    public void ContinueLevel() => Volatile.Read(ref _onContinueLevel)?.Invoke();

    public void ContinueLevelWithExtraTime(float time) => Volatile.Read(ref _onContinueLevelWithExtraTime)?.Invoke(time);

    private static Canvas? CachedCanvas(ref Canvas? cached, string tag)
    {
        if (!EngineObject.Exists(cached))
            cached = EngineObject.FindWithTag(tag)?.GetComponent<Canvas>();
        return cached;
    }

    private static T Activate<T>(T? controller) where T : Controller
    {
        var mounted = controller ?? throw NotMounted<T>();
        mounted.GameObject.SetActive(true);
        return mounted;
    }

    private static InvalidOperationException NotMounted<T>() =>
        new($"The screen {typeof(T).Name} could not be mounted; see the log line before this error.");
}
