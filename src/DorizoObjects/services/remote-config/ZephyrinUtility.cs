using System.Globalization;
using System.Reflection;
using System.Text.Json;
using Platform.Serialization;

namespace KelvoraGames.ZephyrinModule;

public static class ZephyrinUtility
{
    /// <summary>The remote key, or, when it is blank, the asset's name, "_" and the field's name.</summary>
    public static string GetCacheId(string? key, object asset, FieldInfo field) =>
        string.IsNullOrWhiteSpace(key) ? AssetName(asset) + "_" + field.Name : key;

    /// <summary>
    /// The form a field's current value is cached and offered as default in: an enumeration as its 32-bit number, a
    /// JSON-parsed field as compact JSON text, an absent text as the empty text, anything else as it is.
    /// </summary>
    public static object? ExtractValue(object asset, FieldInfo field, RemoteSettingAttribute.Parser parser)
    {
        var value = field.GetValue(field.IsStatic ? null : asset);
        if (field.FieldType.IsEnum)
            return Convert.ToInt32(value, CultureInfo.InvariantCulture);
        if (parser == RemoteSettingAttribute.Parser.JSON)
            return JsonSerializer.Serialize(value, field.FieldType, JsonText.Options);
        if (field.FieldType == typeof(string))
            return value ?? "";
        return value;
    }

    /// <summary>A configuration asset is loaded from "Config/" plus its type name, so that name is the asset's name.</summary>
    public static string AssetName(object asset) => asset.GetType().Name;
}
