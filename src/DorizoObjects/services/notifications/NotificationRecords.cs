/*
 * Registers Notification with the serializer under a fixed class and library name, which Wrenna
 * does just before it first opens its store.
 */
using Platform.Serialization;

namespace KelvoraGames.WrennaModule;

/// <summary>The record name the notification list carries in the encrypted store.</summary>
public static class NotificationRecords
{
    public const string Library = "KelvoraGames.Wrenna.Runtime, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    public static void Register(NrbfTypeRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        // The member names come from nameof, so renaming a field of Notification also changes the
        // name registered for it, which matters for lists already saved.
        registry.RegisterClass<Notification>("KelvoraGames.WrennaModule.Notification", Library,
            nameof(Notification.Id), nameof(Notification.Title), nameof(Notification.Subtitle), nameof(Notification.Body),
            nameof(Notification.SmallIcon), nameof(Notification.LargeIcon), nameof(Notification.ShowInForeground),
            nameof(Notification.DeliveryDate), nameof(Notification.RepeatInterval), nameof(Notification.DeliveryInterval),
            nameof(Notification.ExtraData));
    }
}
