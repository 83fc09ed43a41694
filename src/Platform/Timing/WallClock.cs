using Platform.Device;

namespace Platform.Timing;

/// <summary>
/// Wall time from an injectable <see cref="TimeProvider"/>; tests install a fake one. Setting it also restarts
/// the <see cref="DeviceClock"/> from that provider, so every clock of the process agrees.
/// </summary>
public static class WallClock
{
    private static TimeProvider _provider = TimeProvider.System;

    public static TimeProvider Provider
    {
        get => _provider;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _provider = value;
            DeviceClock.Use(value);
        }
    }

    public static DateTimeOffset UtcNow => _provider.GetUtcNow();

    public static DateTimeOffset Now => _provider.GetLocalNow();

    internal static void Reset() => Provider = TimeProvider.System;
}
