using KelvoraGames.CorvelCore.Runtime;
using KelvoraGames.DorizoObjects.UI.Views;

namespace KelvoraGames.DorizoObjects.UI.Controllers;

/// <summary>The loading screen of the main scene, opened by the in-game screen while a level template loads.</summary>
public sealed class LoadingController : Controller<LoadingView>
{
    protected override void AddHandlers()
    {
    }
}
