using System.Diagnostics.CodeAnalysis;
using Platform.Device;

namespace Platform.Timing;

/// <summary>
/// Wall time from an injectable <see cref="TimeProvider"/>; tests install a fake one. Setting it also restarts
/// the <see cref="DeviceClock"/> from that provider, so every clock of the process agrees.
/// </summary>
public static class WallClock
{
    [SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "The wall clock is the one owner of the system clock.")]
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

    [SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "The wall clock is the one owner of the system clock.")]
    internal static void Reset() => Provider = TimeProvider.System;
}
