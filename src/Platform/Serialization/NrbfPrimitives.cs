/*
 * Holds the table of primitive codes and writes boxed primitives in their binary form. Codes
 * decides what counts as a primitive, and ByFullName is built from its keys plus string and
 * object, so a type added there can also be resolved by name. WriteValue has its own list of
 * cases, which must cover the same types.
 */
using System.Collections.Frozen;

namespace Platform.Serialization;

/// <summary>The NRBF primitive type codes this layer reads and writes, and their value encodings.</summary>
internal static class NrbfPrimitives
{
    private static readonly FrozenDictionary<Type, byte> Codes = new Dictionary<Type, byte>
    {
        [typeof(bool)] = 1,
        [typeof(byte)] = 2,
        [typeof(double)] = 6,
        [typeof(short)] = 7,
        [typeof(int)] = 8,
        [typeof(long)] = 9,
        [typeof(sbyte)] = 10,
        [typeof(float)] = 11,
        [typeof(TimeSpan)] = 12,
        [typeof(DateTime)] = 13,
        [typeof(ushort)] = 14,
        [typeof(uint)] = 15,
        [typeof(ulong)] = 16,
    }.ToFrozenDictionary();

    /// <summary>
    /// Static initializers run in textual order, so this must stay below Codes, whose keys it
    /// reads.
    /// </summary>
    private static readonly FrozenDictionary<string, Type> ByFullName =
        Codes.Keys.Concat([typeof(string), typeof(object)]).ToFrozenDictionary(type => type.FullName!, type => type);

    public static bool TryGetCode(Type type, out byte code) => Codes.TryGetValue(type, out code);

    public static bool IsPrimitive(Type type) => Codes.ContainsKey(type);

    /// <summary>The primitive, string or object type of a system type name.</summary>
    public static Type? SystemTypeByFullName(string fullName) => ByFullName.GetValueOrDefault(fullName);

    /// <summary>
    /// The runtime type of the boxed value picks the case, and with it the number of bytes written:
    /// a boxed short takes two bytes, an int four. A boxed enum matches no case and throws, as do
    /// string, char and decimal, so callers must unwrap enums first.
    /// </summary>
    public static void WriteValue(BinaryWriter writer, object value)
    {
        switch (value)
        {
            case bool item: writer.Write(item); break;
            case byte item: writer.Write(item); break;
            case double item: writer.Write(item); break;
            case short item: writer.Write(item); break;
            case int item: writer.Write(item); break;
            case long item: writer.Write(item); break;
            case sbyte item: writer.Write(item); break;
            case float item: writer.Write(item); break;
            // Written as a 64-bit count of 100-nanosecond ticks; one second becomes 10,000,000.
            case TimeSpan item: writer.Write(item.Ticks); break;
            // The 64-bit form keeps the kind in the top two bits above the ticks.
            case DateTime item: writer.Write((long)((ulong)item.Ticks | ((ulong)item.Kind << 62))); break;
            case ushort item: writer.Write(item); break;
            case uint item: writer.Write(item); break;
            case ulong item: writer.Write(item); break;
            default: throw new NrbfException($"{value.GetType().Name} is not an NRBF primitive.");
        }
    }
}
