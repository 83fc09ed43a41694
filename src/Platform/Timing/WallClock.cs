namespace Platform.Timing;

/// <summary>Wall time from an injectable <see cref="TimeProvider"/>; tests install a fake one.</summary>
public static class WallClock
{
    private static TimeProvider _provider = TimeProvider.System;
    private static DateTime _deviceAnchor;
    private static long _deviceAnchorTimestamp;

    static WallClock() => Anchor();

    public static TimeProvider Provider
    {
        get => _provider;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _provider = value;
            Anchor();
        }
    }

    public static DateTimeOffset UtcNow => _provider.GetUtcNow();

    public static DateTimeOffset Now => _provider.GetLocalNow();

    /// <summary>
    /// Local time taken once when the provider is set, moved on by the monotonic timestamp since, so a
    /// user changing the system clock does not move it.
    /// </summary>
    public static DateTime DeviceNow => _deviceAnchor + _provider.GetElapsedTime(_deviceAnchorTimestamp);

    internal static void Reset() => Provider = TimeProvider.System;

    private static void Anchor()
    {
        _deviceAnchor = _provider.GetLocalNow().DateTime;
        _deviceAnchorTimestamp = _provider.GetTimestamp();
    }
}
