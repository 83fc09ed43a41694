using KelvoraGames.NarwenModule;
using KelvoraGames.QuillanModule;

namespace KelvoraGames.LumaroModule;

/// <summary>
/// The configuration editor's checks of <see cref="LumaroConfig"/>: each answers true when the value is valid, else
/// false with a message and its level. Nothing runs them at run time.
/// </summary>
public static class LumaroConfigValidation
{
    public static bool ValidateNoAds(Item? item, out string? message, out ValidationMessageType level)
    {
        message = null;
        level = ValidationMessageType.None;
        if (item is not null)
            return true;
        message = "NoAds Item is null.";
        level = ValidationMessageType.Error;
        return false;
    }

    /// <summary>Every threshold's event must be a key of the analytics module's event table.</summary>
    public static bool ValidateEvents(IReadOnlyList<int>? thresholds, Func<int, string> eventName, string eventLabel,
        out string? message, out ValidationMessageType level)
    {
        message = null;
        level = ValidationMessageType.None;
        if (thresholds is null || thresholds.Count == 0)
        {
            message = "The list is empty. Thus, " + eventLabel + " events will not be sent for this ad type.";
            level = ValidationMessageType.Warning;
            return false;
        }
        var missing = thresholds.Select(eventName).Where(name => Quillan.Config?.events?.ContainsKey(name) != true).ToList();
        if (missing.Count == 0)
            return true;
        message = "These events are missing in Quillan.Events:\n" + string.Join("\n", missing);
        level = ValidationMessageType.Error;
        return false;
    }

    public static bool ValidateEcpmEvents(IReadOnlyList<int>? thresholds, out string? message, out ValidationMessageType level) =>
        ValidateEvents(thresholds, QuillanUtility.GetECPMEventName, "eCPM", out message, out level);

    /// <summary>Both the cumulative and the cumulative-count events are checked; the messages are joined by a blank line.</summary>
    public static bool ValidateCumulativeRevenueEvents(IReadOnlyList<int>? thresholds, out string? message, out ValidationMessageType level)
    {
        var cumulativeValid = ValidateEvents(thresholds, QuillanUtility.GetCumulativeRevenueEventName, "Cumulative Revenue",
            out var cumulativeMessage, out var cumulativeLevel);
        var countValid = ValidateEvents(thresholds, QuillanUtility.GetCumulativeRevenueCountEventName, "Cumulative Revenue Count",
            out var countMessage, out var countLevel);
        message = (cumulativeMessage ?? "") + "\n\n" + (countMessage ?? "");
        level = countLevel != ValidationMessageType.None ? countLevel : cumulativeLevel;
        return cumulativeValid && countValid;
    }
}
