namespace Platform.Sdk.Notifications;

/// <summary>The notification whose tap opened or resumed the app. Each tap is a new instance.</summary>
public sealed class NotificationIntent(int id, string intentData)
{
    public int Id { get; } = id;

    public string IntentData { get; } = intentData;
}
