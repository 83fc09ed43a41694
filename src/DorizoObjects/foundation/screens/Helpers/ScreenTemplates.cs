using Platform.Resources;
using Platform.Scene;

namespace KelvoraGames.CorvelCore.Runtime.Helpers;

/// <summary>Registers screen templates written in code where <see cref="ResourcesUiLoader"/> finds them.</summary>
public static class ScreenTemplates
{
    /// <summary>
    /// Registers at "Corvel/" plus the short name of <typeparamref name="T"/> a template whose root carries
    /// the <typeparamref name="T"/> that <paramref name="build"/> puts there.
    /// </summary>
    public static void Register<T>(Func<GameObject> build) where T : Controller
    {
        var template = new Template(typeof(T).Name, build);
        ResourceCatalog.Register(ResourcesUiLoader.PathOf(typeof(T).Name), () => template.CreateUnmounted().GetComponent<T>()!);
    }
}
