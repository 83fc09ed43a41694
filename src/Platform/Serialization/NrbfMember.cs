/*
 * Binds a serialized member name to a public instance field or property by reflection. Find does
 * the lookup once, when a class contract is built, so a wrong name fails at registration and not
 * while a stream is read; GetValue and SetValue then work on the bound member.
 */
using System.Reflection;

namespace Platform.Serialization;

/// <summary>One serialized member, bound to a public field or property of the same name (case ignored when unambiguous).</summary>
public sealed class NrbfMember
{
    private readonly MemberInfo _member;

    private NrbfMember(string name, MemberInfo member, Type type)
    {
        Name = name;
        _member = member;
        Type = type;
    }

    public string Name { get; }

    public Type Type { get; }

    internal object? GetValue(object owner) => _member switch
    {
        FieldInfo field => field.GetValue(owner),
        PropertyInfo property => property.GetValue(owner),
        _ => null,
    };

    internal void SetValue(object owner, object? value)
    {
        if (_member is FieldInfo field)
            field.SetValue(owner, value);
        else
            ((PropertyInfo)_member).SetValue(owner, value);
    }

    internal static NrbfMember Find(Type owner, string name)
    {
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance;
        // Readonly fields and properties lacking a getter or setter are left out, because a bound
        // member must support both GetValue and SetValue.
        var candidates = owner.GetMembers(flags)
            .Where(member => member is FieldInfo { IsInitOnly: false } or PropertyInfo { CanRead: true, CanWrite: true })
            .ToList();
        var exact = candidates.Where(member => member.Name == name).ToList();
        // An exact match wins over case-insensitive ones. With members Id and id, asking for "id"
        // binds the second, while "ID" matches both and throws.
        var matches = exact.Count > 0 ? exact : candidates.Where(member => string.Equals(member.Name, name, StringComparison.OrdinalIgnoreCase)).ToList();
        if (matches.Count != 1)
            throw new ArgumentException($"{owner.Name} has no single writable public field or property named '{name}'.", nameof(name));
        var match = matches[0];
        return new NrbfMember(name, match, match is FieldInfo field ? field.FieldType : ((PropertyInfo)match).PropertyType);
    }
}
