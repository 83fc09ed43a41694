using System.Collections.Concurrent;
using System.Reflection;

namespace KelvoraGames.ZephyrinModule;

/// <summary>One field of a configuration type that carries a <see cref="RemoteSettingAttribute"/>.</summary>
public sealed record RemoteSettingField(FieldInfo Field, RemoteSettingAttribute Attribute)
{
    private const BindingFlags Listed = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    private static readonly ConcurrentDictionary<Type, IReadOnlyList<RemoteSettingField>> ByType = new();

    public string Key => Attribute.Name;

    public Type FieldType => Field.FieldType;

    /// <summary>
    /// The remote-setting fields of <paramref name="type"/>: those it declares (any access, instance or static), then the
    /// public and protected ones it inherits, each declaring type's fields in declaration order.
    /// </summary>
    public static IReadOnlyList<RemoteSettingField> Of(Type type) => ByType.GetOrAdd(type, List);

    private static IReadOnlyList<RemoteSettingField> List(Type type) =>
        type.GetFields(Listed)
            .Where(field => field.DeclaringType == type || !field.IsPrivate)
            .OrderBy(field => Depth(type, field.DeclaringType!))
            .ThenBy(field => field.MetadataToken)
            .Select(field => (field, attribute: field.GetCustomAttribute<RemoteSettingAttribute>()))
            .Where(entry => entry.attribute is not null)
            .Select(entry => new RemoteSettingField(entry.field, entry.attribute!))
            .ToArray();

    private static int Depth(Type type, Type declaringType)
    {
        var depth = 0;
        for (var current = type; current is not null && current != declaringType; current = current.BaseType)
            depth++;
        return depth;
    }

    public object? GetValue(object asset) => Field.GetValue(Field.IsStatic ? null : asset);

    public void SetValue(object asset, object? value) => Field.SetValue(Field.IsStatic ? null : asset, value);
}
