/*
 * Holds the data of one reminder on its way from the caller through Wrenna to the platform and
 * into the saved list. The fields are public and mutable, so Wrenna schedules and stores copies,
 * which the caller's later changes do not reach. NotificationRecords names the fields for the
 * store, so adding or renaming one here concerns that list too.
 */
using System.Globalization;
using System.Text;

namespace KelvoraGames.WrennaModule;

/// <summary>A reminder to deliver at <see cref="DeliveryDate"/> (local time), or <see cref="DeliveryInterval"/> after it is scheduled.</summary>
[Serializable]
public sealed partial class Notification
{
    /// <summary>
    /// Wrenna holds one record per id: scheduling an id again replaces the held one, and cancelling
    /// goes by this number.
    /// </summary>
    public int Id;
    public string Title = "";
    public string Subtitle = "";
    public string Body = "";
    public string SmallIcon = "";
    public string LargeIcon = "";
    public bool ShowInForeground;
    public DateTime DeliveryDate;
    public TimeSpan? RepeatInterval;
    /// <summary>
    /// When set, scheduling overwrites DeliveryDate with the current time plus this value; null
    /// leaves the date as given.
    /// </summary>
    public TimeSpan? DeliveryInterval;
    /// <summary>
    /// Travels as the intent data and comes back on a tap, where Wrenna tries to read it as a JSON
    /// analytics event.
    /// </summary>
    public string ExtraData = "";

    [Obsolete("Use DeliveryInterval instead")]
    public void SetDeliveryDelay(TimeSpan? delay) => DeliveryInterval = delay;

    [Obsolete("Use DeliveryDate instead")]
    public void SetDeliveryDate(DateTime date) => DeliveryDate = date;

    [Obsolete("Use RepeatInterval instead")]
    public void SetRepeatInterval(TimeSpan? interval) => RepeatInterval = interval;

    /// <summary>A record of its own with the same values.</summary>
    public Notification Copy() => (Notification)MemberwiseClone();

    public override string ToString()
    {
        var text = new StringBuilder();
        text.Append("ID: ").Append(Id).Append('\n');
        text.Append("Title: ").Append(Title).Append('\n');
        text.Append("Subtitle: ").Append(Subtitle).Append('\n');
        text.Append("Body: ").Append(Body).Append('\n');
        text.Append("SmallIcon: ").Append(SmallIcon).Append('\n');
        text.Append("LargeIcon: ").Append(LargeIcon).Append('\n');
        text.Append(CultureInfo.InvariantCulture, $"ShowInForeground: {ShowInForeground}\n");
        text.Append("DeliveryDate: ").Append(DeliveryDate.ToString("G", CultureInfo.InvariantCulture)).Append('\n');
        // A null interval appends nothing after the label; one day reads 1:00:00:00.0000000.
        text.Append("RepeatInterval: ").Append(RepeatInterval?.ToString("G", CultureInfo.InvariantCulture)).Append('\n');
        text.Append("DeliveryInterval: ").Append(DeliveryInterval?.ToString("G", CultureInfo.InvariantCulture)).Append('\n');
        text.Append("ExtraData: ").Append(ExtraData);
        return text.ToString();
    }
}
