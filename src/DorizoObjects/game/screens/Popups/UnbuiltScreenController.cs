using KelvoraGames.CorvelCore.Runtime;

namespace KelvoraGames.DorizoObjects.UI.Controllers;

/// <summary>
/// Stands for a screen of level play that is not built yet (the event tutorial): it has no template,
/// so the screen framework reports it as not loadable and the level goes on without it.
/// </summary>
public sealed class UnbuiltScreenController : Controller
{
    protected override void Initialize()
    {
    }

    protected override void AddHandlers()
    {
    }
}
