using System.Reflection;

namespace KelvoraGames.ZephyrinModule;

/// <summary>
/// The cache ids of the secret remote settings, and the masked form their values are shown in. Besides the settings
/// bound so far, the secret keys every configuration type of the game declares count, so that a cached secret is
/// masked even in a run that does not bind its asset.
/// </summary>
public sealed class RemoteSecrets
{
    public const string Mask = "******";

    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    private static readonly Lazy<HashSet<string>> DeclaredCacheIds = new(FindDeclaredCacheIds);

    private readonly HashSet<string> _cacheIds = new(StringComparer.Ordinal);

    public void Add(string cacheId)
    {
        lock (_cacheIds)
            _cacheIds.Add(cacheId);
    }

    public bool Contains(string cacheId)
    {
        lock (_cacheIds)
        {
            if (_cacheIds.Contains(cacheId))
                return true;
        }
        return DeclaredCacheIds.Value.Contains(cacheId);
    }

    /// <summary>The value, or the mask when it belongs to a secret setting.</summary>
    public object? Shown(string cacheId, object? value) => Contains(cacheId) ? Mask : value;

    public static object? Shown(FieldInfo field, object? value) =>
        field.GetCustomAttribute<RemoteSettingAttribute>()?.Secret == true ? Mask : value;

    private static HashSet<string> FindDeclaredCacheIds() =>
        typeof(RemoteSecrets).Assembly.GetTypes()
            .SelectMany(type => type.GetFields(Declared).Select(field => (type, field, attribute: field.GetCustomAttribute<RemoteSettingAttribute>())))
            .Where(entry => entry.attribute is { Secret: true })
            .Select(entry => string.IsNullOrWhiteSpace(entry.attribute!.Name) ? entry.type.Name + "_" + entry.field.Name : entry.attribute.Name)
            .ToHashSet(StringComparer.Ordinal);
}
