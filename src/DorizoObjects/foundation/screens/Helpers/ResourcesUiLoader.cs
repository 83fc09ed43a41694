/*
 * Turns a name into a resource path, so a controller type named ShopScreen is looked up at
 * "Corvel/ShopScreen". The type's namespace is not part of the path, so two controllers with the
 * same short name share one template.
 */
using Platform.Resources;

namespace KelvoraGames.CorvelCore.Runtime.Helpers;

/// <summary>Loads screen templates from the application resources at "Corvel/" followed by the name.</summary>
public sealed class ResourcesUiLoader : IUiLoader
{
    public const string DefaultUiFolder = "Corvel";

    public T? Load<T>() where T : Controller => Load<T>(typeof(T).Name);

    public T? Load<T>(string name) where T : Controller => ResourceCatalog.Load<T>(PathOf(name));

    public void LoadAsync<T>(Action<T?>? onLoad) where T : Controller => LoadAsync(typeof(T).Name, onLoad);

    /// <summary>
    /// With a null callback the load still starts, but its result is dropped.
    /// </summary>
    public void LoadAsync<T>(string name, Action<T?>? onLoad) where T : Controller =>
        ResourceCatalog.LoadAsync<T>(PathOf(name), template => onLoad?.Invoke(template));

    internal static string PathOf(string name) => DefaultUiFolder + "/" + name;
}
