using Platform.Resources;

namespace KelvoraGames.Framework;

public static class KQUtility
{
    /// <summary>The configuration asset of <typeparamref name="T"/> at "Config/" plus its short type name, or null.</summary>
    public static T? LoadConfig<T>() where T : class => ResourceCatalog.Load<T>("Config/" + typeof(T).Name);
}
