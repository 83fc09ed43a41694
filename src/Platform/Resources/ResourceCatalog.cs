using Platform.Device;

namespace Platform.Resources;

/// <summary>
/// Resources by path: configuration assets, templates, sprites, clips and data assets that other areas
/// register with a factory. A path answers the same instance for the whole process (remote settings write
/// into loaded configuration assets, and every reader must see those values).
/// </summary>
public static class ResourceCatalog
{
    private static readonly AssetRegistry Assets = new();

    public static void Register(string path, Func<object> factory) => Assets.Register(path, factory);

    /// <summary>Registers <typeparamref name="T"/> under "Config/&lt;TypeName&gt;", built by <see cref="ConfigAssets.Create{T}"/>.</summary>
    public static void RegisterConfig<T>() where T : class, new() =>
        Assets.Register(ConfigAssets.ResourcePathFor<T>(), ConfigAssets.Create<T>);

    public static bool Unregister(string path) => Assets.Unregister(path);

    public static bool IsRegistered(string path) => Assets.IsRegistered(path);

    public static T? Load<T>(string path) where T : class => Assets.Load<T>(path);

    /// <summary>Loads and answers through the main-thread poster, so the callback runs on the main thread at a later drain.</summary>
    public static void LoadAsync<T>(string path, Action<T?> onLoaded) where T : class
    {
        ArgumentNullException.ThrowIfNull(onLoaded);
        MainThreadPoster.Post(() => onLoaded(Load<T>(path)));
    }

    public static void Reset() => Assets.Clear();
}
