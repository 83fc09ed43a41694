using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace KelvoraGames.QuillanModule;

/// <summary>
/// Event names built from the configured tags and number formats, and the name or token each outside service sends
/// an event under. Every call reads the current configuration, so remote values apply as soon as they are written.
/// </summary>
public static class QuillanUtility
{
    private static readonly QuillanConfig BuiltInDefaults = new();

    // The module reports a missing asset at its start; names are still built, from the built-in defaults.
    private static QuillanConfig Config => Quillan.Config ?? BuiltInDefaults;

    /// <summary>The entry's attribution token for <see cref="IAdjustAnalyticsService"/>, its token for any other service; the name itself when it has no entry.</summary>
    public static string? GetToken<T>(string? eventName) where T : IAnalyticsService
    {
        if (string.IsNullOrEmpty(eventName))
            return null;
        if (TryGetEvent(eventName, out var entry))
            return (typeof(T) == typeof(IAdjustAnalyticsService) ? entry.adjustToken : entry.token) ?? "";
        Quillan.Instance.Logger.Warning("Event " + eventName + " not found in Quillan.Config.events. Returning " + eventName + ".");
        return eventName;
    }

    public static string GetLevelEventName(int level, string? eventType) => LevelEventName(level, eventType);

    public static string GetLevelEventName(uint level, string? eventType) => LevelEventName(level, eventType);

    public static string GetLevelEventName(long level, string? eventType) => LevelEventName(level, eventType);

    public static string GetLevelEventName(ulong level, string? eventType) => LevelEventName(level, eventType);

    public static string GetECPMEventName(int ecpm)
    {
        var config = Config;
        return config.DefaultECPMEventTag + Format(ecpm, config.DefaultECPMEventFormatter);
    }

    public static string GetCumulativeRevenueEventName(int revenueCents)
    {
        var config = Config;
        return config.DefaultCumulativeRevenueEventTag + Format(revenueCents, config.DefaultCumulativeRevenueEventFormatter);
    }

    public static string GetCumulativeRevenueCountEventName(int count)
    {
        var config = Config;
        return config.DefaultCumulativeRevenueCountEventTag + Format(count, config.DefaultCumulativeRevenueCountEventFormatter);
    }

    /// <summary>The IAP tag followed by the product id's last dotted segment.</summary>
    public static string GetIapEventName(string? productId)
    {
        var id = productId ?? "";
        return Config.DefaultIAPEventTag + id[(id.LastIndexOf('.') + 1)..];
    }

    public static string GetIapEventName(string? productId, string? failReason) => GetIapEventName(productId) + "_" + failReason;

    public static bool IsConversionEvent(string? eventName) =>
        !string.IsNullOrEmpty(eventName) && TryGetEvent(eventName, out var entry) && entry.isConversionEvent;

    public static int ConversionValue(string? eventName) =>
        !string.IsNullOrEmpty(eventName) && TryGetEvent(eventName, out var entry) ? entry.conversionValue : 0;

    /// <summary>The entry's conversion value, also for an entry that is not a conversion event; true only for one that is.</summary>
    public static bool TryGetConversionValue(string? eventName, out int conversionValue)
    {
        if (string.IsNullOrEmpty(eventName))
        {
            conversionValue = 0;
            return false;
        }
        conversionValue = ConversionValue(eventName);
        return IsConversionEvent(eventName);
    }

    private static bool TryGetEvent(string eventName, [NotNullWhen(true)] out AnalyticsEvent? entry)
    {
        entry = null;
        return Config.events is { } events && events.TryGetValue(eventName, out entry) && entry is not null;
    }

    private static string LevelEventName<TNumber>(TNumber level, string? eventType) where TNumber : IFormattable
    {
        var config = Config;
        return config.DefaultLevelEventTag + Format(level, config.DefaultLevelEventFormatter) + "_" + eventType;
    }

    /// <summary>The number in the invariant culture; an empty format gives plain digits, and so does a format .NET rejects.</summary>
    private static string Format<TNumber>(TNumber number, string? format) where TNumber : IFormattable
    {
        if (string.IsNullOrEmpty(format))
            return number.ToString(null, CultureInfo.InvariantCulture);
        try
        {
            return number.ToString(format, CultureInfo.InvariantCulture);
        }
        catch (FormatException)
        {
            Quillan.Instance.Logger.Warning("Number format \"" + format + "\" is invalid. Using plain digits.");
            return number.ToString(null, CultureInfo.InvariantCulture);
        }
    }
}
