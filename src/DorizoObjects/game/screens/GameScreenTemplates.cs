using KelvoraGames.CorvelCore.Runtime;
using KelvoraGames.CorvelCore.Runtime.Helpers;
using KelvoraGames.DorizoObjects.App;
using Platform.Scene;
using Platform.UI;

namespace KelvoraGames.DorizoObjects.UI;

/// <summary>Registers a game screen's template, built from the interface pictures and the game services when it is first mounted.</summary>
public static class GameScreenTemplates
{
    public static void Register<TController>(Func<string, Sprite?> sprites, GameServices services, Func<Func<string, Sprite?>, GameServices, GameObject> build)
        where TController : Controller
    {
        ArgumentNullException.ThrowIfNull(sprites);
        ArgumentNullException.ThrowIfNull(services);
        ArgumentNullException.ThrowIfNull(build);
        ScreenTemplates.Register<TController>(() => build(sprites, services));
    }
}
