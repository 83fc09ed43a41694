using System.Reflection;

namespace KelvoraGames.ZephyrinModule;

/// <summary>The cache ids of the secret remote settings bound so far, and the masked form their values are shown in.</summary>
public sealed class RemoteSecrets
{
    public const string Mask = "******";

    private readonly HashSet<string> _cacheIds = new(StringComparer.Ordinal);

    public void Add(string cacheId)
    {
        lock (_cacheIds)
            _cacheIds.Add(cacheId);
    }

    public bool Contains(string cacheId)
    {
        lock (_cacheIds)
            return _cacheIds.Contains(cacheId);
    }

    /// <summary>The value, or the mask when it belongs to a secret setting.</summary>
    public object? Shown(string cacheId, object? value) => Contains(cacheId) ? Mask : value;

    public static object? Shown(FieldInfo field, object? value) =>
        field.GetCustomAttribute<RemoteSettingAttribute>()?.Secret == true ? Mask : value;
}
