using DorizoObjects.Tests.Analytics;
using KelvoraGames.Diagnostics;
using KelvoraGames.WrennaModule;
using Platform.Resources;
using Platform.Sdk.Notifications;

namespace DorizoObjects.Tests.Notifications;

/// <summary>The notification module over a simulated notification centre in the test's data folder, all log levels on.</summary>
public abstract class NotificationTest : AnalyticsTest
{
    protected const string WrennaPrefix = nameof(Wrenna);

    protected NotificationTest()
    {
        ResourceCatalog.RegisterConfig<WrennaConfig>();
        Wrenna.Config!.LogFlags = LogFlags.All;
    }

    protected SimulatedNotificationCentre Centre { get; private set; } = null!;

    /// <summary>A centre installed as the device's service; the module is not started.</summary>
    protected SimulatedNotificationCentre Install(NotificationCentreSettings? settings = null)
    {
        Centre = new SimulatedNotificationCentre(settings ?? new NotificationCentreSettings { Permission = NotificationPermissionStatus.Allowed });
        Wrenna.NotificationService = Centre;
        return Centre;
    }

    /// <summary>Consent, remote settings and the module's start, with the permission already given unless a centre is installed.</summary>
    protected void StartModule()
    {
        if (Wrenna.NotificationService is null)
            Install();
        AnswerConsent();
        AnswerRemoteSettings();
        Wrenna.Instance.Initialize();
        Step();
        Centre.Update();
        Step();
    }

    protected void SetLocalTime(int hour, int minute, int second = 0) =>
        Clock.SetUtcNow(new DateTimeOffset(2026, 3, 1, hour, minute, second, TimeSpan.Zero));

    protected static Notification Reminder(int id, DateTime at, string title = "Come back") =>
        new() { Id = id, Title = title, Body = "Objects are waiting", SmallIcon = "icon_0", LargeIcon = "icon_1", DeliveryDate = at };

    protected IEnumerable<string> WrennaLines => Lines.Where(line => line.StartsWith("[WRENNA]", StringComparison.Ordinal));
}
