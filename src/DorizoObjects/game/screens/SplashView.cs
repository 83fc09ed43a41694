using KelvoraGames.CorvelCore.Runtime;
using Platform.UI;

namespace KelvoraGames.DorizoObjects.UI.Views;

/// <summary>The splash screen's view: the loading bar, a filled image whose fill amount is the start-up's progress.</summary>
public sealed class SplashView : EmptyView
{
    public Image? loadingBar;

    protected override void AddHandlers()
    {
    }

    protected override void RemoveHandlers()
    {
    }
}
