using Platform.Scene;

namespace KelvoraGames.Framework;

/// <summary>
/// A scene component with one instance per type: the first active one found in the loaded scenes, else a new
/// object "[TypeName]" that survives scene loads. The first answer stays the answer for the process, so a first
/// read after quit answers null for good.
/// </summary>
public abstract class SingletonBehaviour<T> : Behaviour where T : SingletonBehaviour<T>, new()
{
    private static Lazy<T?> _lazyInstance = NewInstanceHolder();
    private static bool _shuttingDown;

    static SingletonBehaviour()
    {
        StaticState.Register(() =>
        {
            _lazyInstance = NewInstanceHolder();
            _shuttingDown = false;
        });
    }

    /// <summary>The one component; null only when first read after the application started to quit.</summary>
    public static T? Instance => _lazyInstance.Value;

    protected override void OnApplicationQuit() => _shuttingDown = true;

    protected override void OnDestroy() => _shuttingDown = true;

    private static Lazy<T?> NewInstanceHolder() =>
        new(() => SceneSingletonLocator.GetInstance<T>(_shuttingDown), LazyThreadSafetyMode.ExecutionAndPublication);
}
