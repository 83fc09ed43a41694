using KelvoraGames.Framework;
using Platform.Diagnostics;
using Platform.Scene;

namespace KelvoraGames.DorizoObjects.SceneSingletons;

/// <summary>
/// A scene component with one instance per type: the first active one found in the loaded scenes on the first read of
/// <see cref="Instance"/>; none is created. That first answer, an empty one too, stays the answer for the process.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>
{
    private static Lazy<T?> _lazyInstance = NewInstanceHolder();
    private static bool _shuttingDown;

    static Singleton()
    {
        StaticState.Register(() =>
        {
            _lazyInstance = NewInstanceHolder();
            _shuttingDown = false;
        });
    }

    public static T? Instance => _lazyInstance.Value;

    public static bool IsReady => Instance is not null;

    protected override void OnApplicationQuit() => _shuttingDown = true;

    protected override void OnDestroy() => _shuttingDown = true;

    private static Lazy<T?> NewInstanceHolder() => new(GetInstance, LazyThreadSafetyMode.ExecutionAndPublication);

    private static T? GetInstance()
    {
        if (!_shuttingDown)
            return EngineObject.FindFirstActive<T>();
        PlatformLog.Warning(typeof(T).Name + " has already destroyed, returning null.");
        return null;
    }
}
