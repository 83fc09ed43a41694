namespace Platform.Sdk.Notifications;

/// <summary>One notification the simulated centre holds, pending or delivered and not yet tapped.</summary>
public sealed record PostedNotification
{
    public int Id { get; init; }
    public string ChannelId { get; init; } = "";
    public LocalNotification Content { get; init; } = new();
    public NotificationStatus Status { get; init; } = NotificationStatus.Scheduled;

    public override string ToString() =>
        $"{Id}: {Status} {Content.FireTime:yyyy-MM-dd HH:mm:ss}{(Content.RepeatInterval is { } repeat ? " every " + repeat : "")} \"{Content.Title}\"";
}
