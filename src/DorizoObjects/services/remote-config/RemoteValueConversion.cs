using System.Globalization;

namespace KelvoraGames.ZephyrinModule;

/// <summary>
/// Narrows a provider's 64-bit or double value to the field's kind. A value the field cannot hold is refused with an
/// <see cref="OverflowException"/> naming the key, so that the cached value stays, rather than wrapped or rounded
/// to infinity.
/// </summary>
public static class RemoteValueConversion
{
    public static int ToInt32(long value, string key) =>
        value is >= int.MinValue and <= int.MaxValue ? (int)value : throw OutOfRange(value, key, typeof(int));

    public static float ToSingle(double value, string key)
    {
        var single = (float)value;
        return float.IsFinite(single) || !double.IsFinite(value) ? single : throw OutOfRange(value, key, typeof(float));
    }

    /// <summary>The enumeration value of <paramref name="enumType"/> for <paramref name="value"/>, when its underlying type holds it.</summary>
    public static object ToEnum(Type enumType, long value, string key)
    {
        var underlying = Enum.GetUnderlyingType(enumType);
        try
        {
            return Enum.ToObject(enumType, Convert.ChangeType(value, underlying, CultureInfo.InvariantCulture));
        }
        catch (OverflowException)
        {
            throw OutOfRange(value, key, enumType);
        }
    }

    private static OverflowException OutOfRange(IFormattable value, string key, Type type) =>
        new($"The remote value {value.ToString(null, CultureInfo.InvariantCulture)} of \"{key}\" is out of range for its {type.Name} field; it is refused.");
}
