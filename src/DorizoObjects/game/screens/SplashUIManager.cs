using KelvoraGames.GameUtilities;
using Platform.Scene;
using Platform.UI;

namespace KelvoraGames.DorizoObjects.UI;

/// <summary>The loading screen: its bar follows the start-up's progress until the start-up has finished.</summary>
public sealed class SplashUIManager : Behaviour
{
    private GameInitializeManager? _manager;

    /// <summary>Hidden from the start; the game has no use for it.</summary>
    public Button? EnterButton { get; set; }

    /// <summary>A filled image: its fill amount is the progress, 0 to 1.</summary>
    public Image? LoadingBar { get; set; }

    protected override void Awake()
    {
        if (LoadingBar is not null)
            LoadingBar.FillAmount = 0f;
        EnterButton?.GameObject.SetActive(false);
        _manager = GameInitializeManager.Instance;
        if (_manager is null)
            return;
        _manager.InitializationProgressChanged += OnProgressChanged;
        _manager.InitializationFinished += OnFinished;
    }

    protected override void OnDestroy() => Unsubscribe();

    private void OnProgressChanged(float value)
    {
        if (LoadingBar is not null)
            LoadingBar.FillAmount = value;
    }

    private void OnFinished() => Unsubscribe();

    private void Unsubscribe()
    {
        if (_manager is null)
            return;
        _manager.InitializationProgressChanged -= OnProgressChanged;
        _manager.InitializationFinished -= OnFinished;
    }
}
