namespace Platform.Timing;

/// <summary>
/// Wall time that moves only when told: headless hosts advance it with every frame, so the game's clocks and its
/// frames agree and no run depends on the machine's clock. Local time is in the given zone (universal time unless set).
/// </summary>
public sealed class SteppedClock(DateTimeOffset start, TimeZoneInfo? localZone = null) : TimeProvider
{
    private DateTimeOffset _now = start.ToUniversalTime();

    public override TimeZoneInfo LocalTimeZone { get; } = localZone ?? TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => _now;

    // The device clock measures time since launch with time stamps; they follow the stepped time, not the machine's.
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => _now.UtcTicks;

    public void Advance(TimeSpan by)
    {
        if (by < TimeSpan.Zero)
            throw new ArgumentOutOfRangeException(nameof(by), by, "The clock does not run backwards.");
        _now += by;
    }
}
