using System.Globalization;
using System.Reflection;
using System.Text.Json;
using KelvoraGames.Diagnostics;
using Platform.Serialization;

namespace KelvoraGames.ZephyrinModule;

/// <summary>
/// Binds the remote-setting fields of configuration assets: seeds the cache from a field or applies the cached value
/// to it, records the defaults offered to providers, stores a provider's value and writes a value into a field.
/// Values that do not fit are logged and leave the field as it was.
/// </summary>
public sealed class RemoteSettingBinding(Logger logger, RemoteSecrets secrets)
{
    /// <summary>Seeds or applies every remote-setting field of <paramref name="asset"/> and answers them in binding order.</summary>
    public IReadOnlyList<RemoteSettingField> InitializeConfig(object asset, IDictionary<string, object?> defaults, IDictionary<string, object> cache)
    {
        var fields = RemoteSettingField.Of(asset.GetType());
        foreach (var setting in fields)
        {
            if (setting.Attribute.Secret)
                secrets.Add(ZephyrinUtility.GetCacheId(setting.Key, asset, setting.Field));
            var cacheId = LoadOrCreateCache(asset, setting.Field, setting.Attribute, cache);
            if (!defaults.ContainsKey(cacheId) || setting.Attribute.UseAsDefault)
                defaults[cacheId] = ZephyrinUtility.ExtractValue(asset, setting.Field, setting.Attribute.ParserType);
            logger.Debug("Remote variable field \"{0} ({1} - cache id: {2})\" is waiting for configuration with default value: {3}",
                setting.Key, setting.Field.Name, cacheId, secrets.Shown(cacheId, defaults[cacheId]));
        }
        return fields;
    }

    /// <summary>Adds the field's stored form when the cache has no entry for it, else applies the cached value to the field.</summary>
    public string LoadOrCreateCache(object asset, FieldInfo field, RemoteSettingAttribute attribute, IDictionary<string, object> cache)
    {
        var cacheId = ZephyrinUtility.GetCacheId(attribute.Name, asset, field);
        if (!cache.TryGetValue(cacheId, out var cached))
        {
            cache[cacheId] = ZephyrinUtility.ExtractValue(asset, field, attribute.ParserType)!;
            return cacheId;
        }
        if (cached is null && field.FieldType == typeof(string))
            cached = "";

        if (attribute.ParserType == RemoteSettingAttribute.Parser.JSON)
        {
            var text = cached is null ? "" : Convert.ToString(cached, CultureInfo.InvariantCulture) ?? "";
            if (text.Length == 0)
                return cacheId;
            if (TryParseJson(text, field, out var parsed, out var error))
            {
                SetField(asset, field, parsed);
            }
            else
            {
                logger.Error($"Couldn't parse {field.Name} : {RemoteSecrets.Shown(field, text)}");
                error.Log();
            }
            return cacheId;
        }

        if (field.FieldType.IsEnum)
        {
            if (cached is int number)
                SetField(asset, field, Enum.ToObject(field.FieldType, number));
            else
                cache[cacheId] = ZephyrinUtility.ExtractValue(asset, field, attribute.ParserType)!;
            return cacheId;
        }

        try
        {
            Assign(asset, field, cached);
        }
        catch (Exception exception) when (exception is ArgumentException or InvalidCastException)
        {
            exception.Log();
            logger.Error("Re-adding " + attribute.Name + " to cache");
            cache[cacheId] = ZephyrinUtility.ExtractValue(asset, field, attribute.ParserType)!;
        }
        return cacheId;
    }

    /// <summary>
    /// Stores the provider's current value for the field, as the provider gives it, except that an enumeration is
    /// stored in its 32-bit form, which the next binding applies, and that no answer leaves the cached value in place.
    /// </summary>
    public void UpdateCache(IRemoteSettingsService provider, object asset, FieldInfo field, RemoteSettingAttribute attribute, IDictionary<string, object> cache)
    {
        try
        {
            var value = provider.GetValue(field.FieldType, attribute.Name);
            if (value is null)
                return;
            cache[ZephyrinUtility.GetCacheId(attribute.Name, asset, field)] = field.FieldType.IsEnum
                ? RemoteValueConversion.ToInt32(Convert.ToInt64(value, CultureInfo.InvariantCulture), attribute.Name)
                : value;
        }
        catch (Exception exception)
        {
            exception.Log();
        }
    }

    /// <summary>Writes a provider's value into the field: JSON text parsed into the field's type, a number into an enumeration, else as it is.</summary>
    public void SyncValue(object asset, FieldInfo field, object? value, RemoteSettingAttribute.Parser parser)
    {
        try
        {
            if (parser == RemoteSettingAttribute.Parser.JSON)
            {
                var text = value is null ? "" : Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
                if (text.Length == 0)
                    return;
                if (TryParseJson(text, field, out var parsed, out var error))
                {
                    SetField(asset, field, parsed);
                    return;
                }
                logger.Error($"Couldn't parse {field.Name}: {RemoteSecrets.Shown(field, text)}");
                error.Log();
                return;
            }
            if (field.FieldType.IsEnum)
            {
                SetField(asset, field, Enum.ToObject(field.FieldType, value ?? throw new ArgumentNullException(nameof(value), $"No value for the {field.FieldType.Name} field {field.Name}.")));
                return;
            }
            Assign(asset, field, value);
        }
        catch (Exception exception)
        {
            exception.Log();
        }
    }

    /// <summary>Reflection would write an absent value into a number or flag field as zero or false; that is refused instead.</summary>
    private static void Assign(object asset, FieldInfo field, object? value)
    {
        if (value is null && field.FieldType.IsValueType && Nullable.GetUnderlyingType(field.FieldType) is null)
            throw new InvalidCastException($"An absent value cannot be assigned to the {field.FieldType.Name} field {field.Name}.");
        SetField(asset, field, value);
    }

    private static void SetField(object asset, FieldInfo field, object? value) => field.SetValue(field.IsStatic ? null : asset, value);

    /// <summary>
    /// Parses only into the field's declared type; the text cannot name another type. A JSON null is taken only by
    /// a field declared nullable.
    /// </summary>
    private static bool TryParseJson(string text, FieldInfo field, out object? value, out Exception error)
    {
        var type = field.FieldType;
        try
        {
            value = JsonSerializer.Deserialize(text, type, JsonText.Options);
            if (value is not null || CanHoldNull(field))
            {
                error = null!;
                return true;
            }
            error = new JsonException($"The text holds no {type.Name}.");
        }
        catch (Exception exception) when (exception is JsonException or NotSupportedException or ArgumentException)
        {
            error = exception;
        }
        value = null;
        return false;
    }

    private static bool CanHoldNull(FieldInfo field) =>
        Nullable.GetUnderlyingType(field.FieldType) is not null
        || (!field.FieldType.IsValueType && new NullabilityInfoContext().Create(field).WriteState == NullabilityState.Nullable);
}
