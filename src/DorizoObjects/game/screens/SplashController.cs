using KelvoraGames.CorvelCore.Runtime;
using KelvoraGames.DorizoObjects.UI.Views;
using KelvoraGames.GameUtilities;

namespace KelvoraGames.DorizoObjects.UI.Controllers;

/// <summary>The splash screen: its bar follows the start-up manager's progress for as long as the screen lives.</summary>
public sealed class SplashController : Controller<SplashView>
{
    private GameInitializeManager? _manager;

    public void UpdateLoadingBar(float value)
    {
        if (View.loadingBar is { } bar)
            bar.FillAmount = value;
    }

    protected override void AddHandlers()
    {
        _manager = GameInitializeManager.Instance;
        if (_manager is not null)
            _manager.InitializationProgressChanged += UpdateLoadingBar;
    }

    protected override void OnDestroy()
    {
        if (_manager is not null)
            _manager.InitializationProgressChanged -= UpdateLoadingBar;
    }
}
