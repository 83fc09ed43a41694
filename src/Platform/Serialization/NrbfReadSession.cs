/*
 * Walks a decoded record graph recursively and builds the matching objects. Convert is the entry
 * and the recursion point: it sends plain values to ConvertPrimitive and records to ConvertRecord,
 * which guards depth and cycles before handing over to the class or array conversion. Those call
 * Convert again for their members and elements, passing the type the result must fit. Types come
 * from the registry or a fixed set of system types, and a mismatch ends in an NrbfException. The
 * set of open records is unsynchronized state, so a session must not be shared between threads.
 */
using System.Collections;
using System.Formats.Nrbf;
using System.Reflection.Metadata;

namespace Platform.Serialization;

/// <summary>Turns decoded records into our values, creating only allow-listed types.</summary>
internal sealed class NrbfReadSession(NrbfTypeRegistry registry)
{
    /// <summary>
    /// Counts records open at the same time, the root included, so the 65th nested one throws. A
    /// list uses two levels, one for itself and one for its _items array; a table uses one, as its
    /// pairs are read without passing through ConvertRecord.
    /// </summary>
    private const int MaxDepth = 64;

    // Records being converted right now: meeting one again means the stream holds a cycle.
    private readonly HashSet<SerializationRecord> _open = new(ReferenceEqualityComparer.Instance);

    public object? Convert(object? raw, Type target)
    {
        switch (raw)
        {
            // Null fits reference types and Nullable targets only; for an int member it throws
            // instead of quietly becoming 0.
            case null:
                if (target.IsValueType && Nullable.GetUnderlyingType(target) is null)
                    throw new NrbfException($"A member of type {target.Name} holds null.");
                return null;
            case PrimitiveTypeRecord primitive:
                return ConvertPrimitive(primitive.Value, target);
            case SerializationRecord record:
                return ConvertRecord(record, target);
            default:
                return ConvertPrimitive(raw, target);
        }
    }

    /// <summary>
    /// Types must match exactly, with no widening: an int in the stream is refused for a long
    /// member. The one conversion is from a number to an enum whose underlying type is that
    /// number's type.
    /// </summary>
    private static object ConvertPrimitive(object value, Type target)
    {
        var type = value.GetType();
        var wanted = Nullable.GetUnderlyingType(target) ?? target;
        if (wanted == typeof(object) || wanted == type)
            return value;
        if (wanted.IsEnum && Enum.GetUnderlyingType(wanted) == type)
            return Enum.ToObject(wanted, value);
        throw new NrbfException($"The stream holds a {type.Name} where a {target.Name} is expected.");
    }

    private object? ConvertRecord(SerializationRecord record, Type target)
    {
        if (_open.Count >= MaxDepth)
            throw new NrbfException($"The stream nests deeper than {MaxDepth} levels.");
        // Records are compared by reference and only while open, so an object referenced twice
        // side by side is no cycle. It is converted once per reference, which yields separate
        // instances.
        if (!_open.Add(record))
            throw new NrbfException("The stream holds a cycle of references.");
        try
        {
            var value = record switch
            {
                ClassRecord classRecord => ConvertClass(classRecord),
                ArrayRecord arrayRecord => ConvertArray(arrayRecord),
                _ => throw new NrbfException($"Unexpected {record.RecordType} record."),
            };
            if (!target.IsInstanceOfType(value))
                throw new NrbfException($"The stream holds a {value.GetType().Name} where a {target.Name} is expected.");
            return value;
        }
        finally
        {
            // Closing the record also on failure keeps the set equal to the current path from the
            // root.
            _open.Remove(record);
        }
    }

    private object ConvertClass(ClassRecord record)
    {
        if (record.TypeNameMatches(typeof(Dictionary<string, object>)))
            return ConvertTable(record);
        var typeName = record.TypeName;
        if (typeName.IsConstructedGenericType && typeName.GetGenericTypeDefinition().FullName == NrbfTypeNames.ListDefinition)
            return ConvertList(record, ResolveElementType(typeName.GetGenericArguments()[0]));
        // The registry compares the type name and the library's simple name, so a different
        // version of the library still matches.
        switch (registry.Find(typeName.FullName, typeName.AssemblyName?.FullName))
        {
            // A boxed enum arrives as a class record whose number sits in the member value__.
            case NrbfEnumContract contract:
                return ConvertPrimitive(Required(record, "value__"), contract.Type);
            case NrbfClassContract contract:
                var instance = contract.Create();
                foreach (var member in contract.Members)
                {
                    // A member absent from the record keeps the value the constructor gave it, and
                    // record members the contract doesn't list are ignored.
                    if (record.HasMember(member.Name))
                        member.SetValue(instance, Convert(record.GetRawValue(member.Name), member.Type));
                }
                return instance;
            default:
                throw new NrbfException($"The stream names the type '{typeName.FullName}', which is not allowed.");
        }
    }

    private Dictionary<string, object> ConvertTable(ClassRecord record)
    {
        var table = new Dictionary<string, object>(StringComparer.Ordinal);
        // Absent or null pairs mean an empty table, not damaged data.
        if (!record.HasMember("KeyValuePairs") || record.GetRawValue("KeyValuePairs") is null)
            return table;
        if (record.GetRawValue("KeyValuePairs") is not SZArrayRecord<SerializationRecord> pairs)
            throw new NrbfException("The table's pairs are not an array of records.");
        foreach (var item in pairs.GetArray())
        {
            if (item is not ClassRecord pair || !pair.TypeNameMatches(typeof(KeyValuePair<string, object>)))
                throw new NrbfException("The table holds something other than key/value pairs.");
            var key = pair.GetString("key") ?? throw new NrbfException("The table holds a null key.");
            if (!table.TryAdd(key, Convert(pair.GetRawValue("value"), typeof(object))!))
                throw new NrbfException($"The table holds the key '{key}' twice.");
        }
        return table;
    }

    private IList ConvertList(ClassRecord record, Type elementType)
    {
        var size = record.GetInt32("_size");
        // The backing array may be longer than the list: with _size 3 and 4 items, only the first
        // 3 are copied. A null array counts as empty, so it passes only with size 0.
        var items = (Array?)Convert(record.GetRawValue("_items"), elementType.MakeArrayType()) ?? Array.CreateInstance(elementType, 0);
        if (size < 0 || size > items.Length)
            throw new NrbfException($"The list's size {size} does not fit its {items.Length} items.");
        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(elementType), size)!;
        for (var i = 0; i < size; i++)
            list.Add(items.GetValue(i));
        return list;
    }

    private Array ConvertArray(ArrayRecord record)
    {
        if (record.Rank != 1)
            throw new NrbfException("Only one-dimensional arrays are read.");
        var primitive = PrimitiveArray(record);
        if (primitive is not null)
            return primitive;
        if (record is SZArrayRecord<string> strings)
            return strings.GetArray();
        if (record is not SZArrayRecord<SerializationRecord> records)
            throw new NrbfException("Unsupported kind of array.");
        // The array is created with its declared element type, because the caller checks the
        // result against its target: an object[] would be refused where a typed array is expected.
        var declared = record.TypeNameMatches(typeof(object[])) ? typeof(object) : ResolveElementType(record.TypeName.GetElementType());
        var items = records.GetArray();
        var result = Array.CreateInstance(declared, items.Length);
        for (var i = 0; i < items.Length; i++)
            result.SetValue(Convert(items[i], declared), i);
        return result;
    }

    private static Array? PrimitiveArray(ArrayRecord record) => record switch
    {
        SZArrayRecord<bool> items => items.GetArray(),
        SZArrayRecord<byte> items => items.GetArray(),
        SZArrayRecord<double> items => items.GetArray(),
        SZArrayRecord<short> items => items.GetArray(),
        SZArrayRecord<int> items => items.GetArray(),
        SZArrayRecord<long> items => items.GetArray(),
        SZArrayRecord<sbyte> items => items.GetArray(),
        SZArrayRecord<float> items => items.GetArray(),
        SZArrayRecord<TimeSpan> items => items.GetArray(),
        SZArrayRecord<DateTime> items => items.GetArray(),
        SZArrayRecord<ushort> items => items.GetArray(),
        SZArrayRecord<uint> items => items.GetArray(),
        SZArrayRecord<ulong> items => items.GetArray(),
        _ => null,
    };

    /// <summary>Maps an element type name to a primitive, string, object or allow-listed class.</summary>
    private Type ResolveElementType(TypeName name)
    {
        var library = name.AssemblyName?.Name;
        // A system name that is not a known primitive, string or object falls through to the
        // registry lookup.
        if (library is null or "mscorlib" or "System.Private.CoreLib" && NrbfPrimitives.SystemTypeByFullName(name.FullName) is { } system)
            return system;
        // Registered enums are refused here as well, since only class contracts yield an element
        // type.
        return registry.Find(name.FullName, name.AssemblyName?.FullName) switch
        {
            NrbfClassContract contract => contract.Type,
            _ => throw new NrbfException($"The stream names the element type '{name.FullName}', which is not allowed."),
        };
    }

    private static object Required(ClassRecord record, string member) =>
        record.GetRawValue(member) ?? throw new NrbfException($"The record {record.TypeName.FullName} has no {member}.");
}
