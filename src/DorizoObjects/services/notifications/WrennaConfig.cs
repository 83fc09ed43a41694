/*
 * Supplies the notification module's switch, log flags and delivery window, each tied to a remote
 * setting key; Wrenna.IsNotificationTimeInvalid reads the window on each check.
 */
using KelvoraGames.Diagnostics;
using KelvoraGames.Framework;
using KelvoraGames.ZephyrinModule;

namespace KelvoraGames.WrennaModule;

/// <summary>The notification module's settings: the hours of the day (both ends included) notifications may be delivered in.</summary>
public sealed class WrennaConfig : ModuleConfig
{
    [RemoteSetting("notificationsEnabled", true)]
    private bool _enabled = true;

    [RemoteSetting("notificationsLogFlags", true)]
    private LogFlags _logFlags = LogFlags.Error;

    /// <summary>
    /// Hours with a fraction, so 7.5 means 07:30. Keep it no later than the end: a window across
    /// midnight, such as 22 to 7, would refuse every time.
    /// </summary>
    [RemoteSetting("notificationTimeRangeStart", true)]
    public float timeRangeStart = 7f;

    [RemoteSetting("notificationTimeRangeEnd", true)]
    public float timeRangeEnd = 22f;

    public override bool Enabled
    {
        get => _enabled;
        set => _enabled = value;
    }

    public override LogFlags LogFlags
    {
        get => _logFlags;
        set => _logFlags = value;
    }

    public override bool InternetRequired => false;
}
