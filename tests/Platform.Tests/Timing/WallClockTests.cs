/*
 * Checks that wall-clock and device time are read from the replaceable WallClock.Provider and are
 * independent of the frame loop. A fake provider moves only when told to, which makes the expected
 * times exact.
 */
using System.Diagnostics.CodeAnalysis;
using Microsoft.Extensions.Time.Testing;
using Platform.Tests.Support;
using Platform.Timing;

namespace Platform.Tests.Timing;

public sealed class WallClockTests : PlatformTest
{
    [Fact]
    public void wall_and_device_time_come_from_the_installed_provider()
    {
        var start = new DateTimeOffset(2026, 3, 1, 22, 30, 0, TimeSpan.Zero);
        var fake = new FakeTimeProvider(start);
        fake.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("Plus3", TimeSpan.FromHours(3), "Plus3", "Plus3"));
        WallClock.Provider = fake;

        // 22:30 plus 45 minutes is 23:15 UTC; the zone's three hours carry local time past
        // midnight to 02:15 on the next day, so a forgotten offset would show in the date as well.
        fake.Advance(TimeSpan.FromMinutes(45));

        Assert.Equal(start.AddMinutes(45), WallClock.UtcNow);
        Assert.Equal(new DateTime(2026, 3, 2, 2, 15, 0), WallClock.Now.DateTime);
        Assert.Equal(new DateTime(2026, 3, 2, 2, 15, 0), Platform.Device.DeviceClock.Now);
    }

    [Fact]
    public void the_frame_loop_never_moves_the_wall_clock()
    {
        var fake = new FakeTimeProvider(new DateTimeOffset(2026, 1, 1, 0, 0, 0, TimeSpan.Zero));
        WallClock.Provider = fake;

        // A hundred simulated seconds pass on the game clocks, while the fake provider must still
        // report its start time.
        FrameLoop.StepFrames(100, 1f);

        Assert.Equal(fake.Start, WallClock.UtcNow);
    }

    [Fact]
    [SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "The test checks that the system clock is put back.")]
    public void the_reset_puts_the_system_clock_back()
    {
        WallClock.Provider = new FakeTimeProvider();

        Platform.Testing.PlatformTestReset.ResetAll();

        // The same instance is required, so a leftover fake cannot freeze time for later tests.
        Assert.Same(TimeProvider.System, WallClock.Provider);
    }
}
