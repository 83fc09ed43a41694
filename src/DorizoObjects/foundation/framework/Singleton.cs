namespace KelvoraGames.Framework;

/// <summary>A plain object with one lazily created instance per type.</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    private static Lazy<T> _lazyInstance = NewInstanceHolder();

    static Singleton()
    {
        StaticState.Register(() => _lazyInstance = NewInstanceHolder());
    }

    public static T Instance => _lazyInstance.Value;

    private static Lazy<T> NewInstanceHolder() => new(() => new T(), LazyThreadSafetyMode.ExecutionAndPublication);
}
