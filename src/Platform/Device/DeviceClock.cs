using System.Diagnostics.CodeAnalysis;

namespace Platform.Device;

/// <summary>
/// The device clock: the wall time read once at launch plus a monotonic stopwatch, so changing the system
/// clock while the program runs does not move it.
/// </summary>
public static class DeviceClock
{
    [SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "The device clock starts on the system clock; WallClock re-anchors it.")]
    private static Anchor _anchor = new(TimeProvider.System);

    /// <summary>Starts the clock again from the provider's current time (tests pass a fake provider).</summary>
    public static void Use(TimeProvider provider) => Volatile.Write(ref _anchor, new Anchor(provider));

    [SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "The device clock starts on the system clock; WallClock re-anchors it.")]
    public static void Reset() => Use(TimeProvider.System);

    public static DateTimeOffset LaunchTime => Volatile.Read(ref _anchor).LaunchUtc;

    public static TimeSpan SinceLaunch => Volatile.Read(ref _anchor).Elapsed;

    public static DateTime UtcNow => (LaunchTime + SinceLaunch).UtcDateTime;

    /// <summary>Local time, with the zone offset of the provider's local time zone at that instant.</summary>
    public static DateTime Now
    {
        get
        {
            var anchor = Volatile.Read(ref _anchor);
            return TimeZoneInfo.ConvertTime(anchor.LaunchUtc + anchor.Elapsed, anchor.Provider.LocalTimeZone).DateTime;
        }
    }

    private sealed class Anchor(TimeProvider provider)
    {
        private readonly long _startTimestamp = provider.GetTimestamp();

        public TimeProvider Provider { get; } = provider;

        public DateTimeOffset LaunchUtc { get; } = provider.GetUtcNow();

        public TimeSpan Elapsed => Provider.GetElapsedTime(_startTimestamp);
    }
}
