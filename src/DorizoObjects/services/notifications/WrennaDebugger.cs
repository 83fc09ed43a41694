/*
 * Builds the module's debug page on Wrenna's static members. The text view and the logging buttons
 * read the held list anew on each call, and the cancel button goes through Wrenna, so the device
 * and the held list are cleared together.
 */
using System.Globalization;
using KelvoraGames.Framework;

namespace KelvoraGames.WrennaModule;

/// <summary>The notification page: the held schedule, and buttons to log it, check it against the device and cancel it.</summary>
public sealed class WrennaDebugger : ModuleDebugger<WrennaDebugger, Wrenna, WrennaConfig>
{
    protected override void InitializeRequiredParameters()
    {
        base.InitializeRequiredParameters();
        // ScheduleText is handed over as a function, not as a finished string, so the text can be
        // made again when the schedule changes.
        AddRequiredView("ScheduledNotifications", ScheduleText, null, int.MinValue + 5);
    }

    protected override void InitializeOptionalParameters()
    {
        AddOptionalButton("LogScheduledNotifications", LogScheduledNotifications, 1);
        AddOptionalButton("ValidateNotifications", ValidateNotifications, 2);
        // Has no effect until the module is ready, because Wrenna returns early before that.
        AddOptionalButton("CancelAllScheduledNotifications", Wrenna.CancelAllScheduledNotifications, 3);
    }

    /// <summary>
    /// Sorts by delivery date for the reader only; the held list keeps its own order.
    /// </summary>
    private static string ScheduleText() =>
        string.Join("\n", Wrenna.ScheduledNotifications.OrderBy(notification => notification.DeliveryDate)
            .Select(notification => string.Create(CultureInfo.InvariantCulture,
                $"{notification.Id}: {notification.DeliveryDate:yyyy-MM-dd HH:mm} {notification.Title}")));

    private static void LogScheduledNotifications()
    {
        var logger = Wrenna.Instance.Logger;
        var held = Wrenna.ScheduledNotifications;
        logger.Debug("Scheduled Notifications Count: {0}", held.Count);
        foreach (var notification in held)
            logger.Debug(notification.ToString());
    }

    private static void ValidateNotifications()
    {
        var logger = Wrenna.Instance.Logger;
        // The device is asked by id, so False beside a held record means that the device does not
        // report it as scheduled or that no platform has started.
        foreach (var notification in Wrenna.ScheduledNotifications)
            logger.Debug("{0}: {1}", notification.Id, Wrenna.ValidateNotification(notification));
    }
}
