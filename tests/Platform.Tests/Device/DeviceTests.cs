/*
 * Covers the simulated device services: platform identity, app info, display and language facts,
 * clocks, the advertising id, recorded vibration and haptics, and posting to the main thread. Most
 * of these are static, so a test sets a property or provider and then reads the result through the
 * same static class. Time is driven by hand through fake TimeProviders, which keeps delays and
 * clock jumps exact and free of real waiting.
 */
using System.Globalization;
using Microsoft.Extensions.Time.Testing;
using Platform.Device;
using Platform.Threading;
using Platform.Timing;

namespace Platform.Tests;

public sealed class DeviceTests : ServicesTest
{
    [Fact]
    public void the_platform_is_a_simulated_android_device_until_set()
    {
        // Relies on nothing having set Current before, as it checks the default.
        Assert.Equal(DevicePlatform.Android, PlatformIdentity.Current);
        Assert.False(PlatformIdentity.IsEditor);

        PlatformIdentity.Current = DevicePlatform.IPhonePlayer;

        Assert.True(PlatformIdentity.IsIPhone);
        Assert.False(PlatformIdentity.IsAndroid);
    }

    [Fact]
    public void app_info_can_be_set_and_the_identifier_follows_company_and_product()
    {
        AppInfo.CompanyName = "KelvoraGames";
        AppInfo.ProductName = "DorizoObjects";
        AppInfo.Version = "1.4.0";

        // The identifier is built as "com." plus company and product, both in lower case.
        Assert.Equal("com.kelvoragames.dorizoobjects", AppInfo.Identifier);
        Assert.Equal("1.4.0", AppInfo.Version);
        // A version made of white space is rejected, and Reset afterwards still leaves a usable
        // one.
        Assert.Throws<ArgumentException>(() => AppInfo.Version = " ");
        AppInfo.Reset();
        Assert.False(string.IsNullOrEmpty(AppInfo.Version));
    }

    /// <summary>
    /// The empty culture name is the invariant culture, whose own two-letter code is "iv"; the
    /// expected answer is "en" instead. An override wins over the culture and is lowered, so "AR"
    /// gives "ar".
    /// </summary>
    [Theory]
    [InlineData("tr-TR", null, "tr")]
    [InlineData("en-US", null, "en")]
    [InlineData("", null, "en")]
    [InlineData("de-DE", "AR", "ar")]
    public void the_system_language_is_a_two_letter_code(string culture, string? setting, string expected)
    {
        // CurrentUICulture outlives the test on its thread, so it is put back in the finally block
        // even when the assertion fails.
        var saved = CultureInfo.CurrentUICulture;
        try
        {
            CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo(culture);
            DeviceInfo.LanguageOverride = setting;

            Assert.Equal(expected, DeviceInfo.SystemLanguageCode);
        }
        finally
        {
            CultureInfo.CurrentUICulture = saved;
        }
    }

    [Fact]
    public void display_facts_default_to_a_portrait_phone_and_can_be_set()
    {
        Assert.Equal((1080, 1920, 60), (DeviceInfo.ScreenWidth, DeviceInfo.ScreenHeight, DeviceInfo.RefreshRate));
        DeviceInfo.RefreshRate = 120;
        Assert.Equal(120, DeviceInfo.RefreshRate);
        Assert.False(string.IsNullOrEmpty(DeviceInfo.OperatingSystemDescription));
    }

    [Fact]
    public void the_device_clock_runs_on_the_stopwatch_not_on_later_wall_clock_changes()
    {
        // Use takes the provider's wall time as the launch moment, so the clock must be set to
        // 08:00 before that call.
        var time = new AdjustableWallClock(new DateTimeOffset(2026, 12, 26, 8, 0, 0, TimeSpan.Zero));
        DeviceClock.Use(time);

        time.Elapse(TimeSpan.FromMinutes(5));
        // Only the wall time jumps here; the timestamp stays at five minutes. UtcNow must
        // therefore be launch time plus elapsed time, 08:00 + 5 min = 08:05, and not a date in
        // 2030.
        time.Wall = new DateTimeOffset(2030, 1, 1, 0, 0, 0, TimeSpan.Zero);

        Assert.Equal(TimeSpan.FromMinutes(5), DeviceClock.SinceLaunch);
        Assert.Equal(new DateTime(2026, 12, 26, 8, 5, 0, DateTimeKind.Utc), DeviceClock.UtcNow);
        // The provider's zone is UTC, so local time equals UtcNow.
        Assert.Equal(new DateTime(2026, 12, 26, 8, 5, 0), DeviceClock.Now);
    }

    [Fact]
    public void the_device_clock_gives_local_time_in_the_providers_zone()
    {
        var time = new FakeTimeProvider(new DateTimeOffset(2026, 12, 26, 8, 0, 0, TimeSpan.Zero));
        time.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("UTC+3", TimeSpan.FromHours(3), "UTC+3", "UTC+3"));
        DeviceClock.Use(time);

        time.Advance(TimeSpan.FromSeconds(30));

        // 08:00:00 UTC plus 30 seconds plus the three-hour offset gives 11:00:30.
        Assert.Equal(new DateTime(2026, 12, 26, 11, 0, 30), DeviceClock.Now);
    }

    /// <summary>A clock whose wall time can jump while its stopwatch keeps counting, as a user changing the system clock does.</summary>
    private sealed class AdjustableWallClock(DateTimeOffset wall) : TimeProvider
    {
        /// <summary>
        /// Stopwatch reading in TimeSpan ticks. Elapse is the one place that moves it, so setting
        /// Wall leaves it untouched.
        /// </summary>
        private long _timestamp;

        public DateTimeOffset Wall { get; set; } = wall;

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        /// <summary>
        /// One timestamp unit equals one TimeSpan tick, which lets Elapse add span.Ticks without
        /// conversion.
        /// </summary>
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override DateTimeOffset GetUtcNow() => Wall;

        public override long GetTimestamp() => _timestamp;

        /// <summary>
        /// Moves stopwatch and wall time together, as normal passing of time does; a jump is made
        /// by setting Wall alone.
        /// </summary>
        public void Elapse(TimeSpan span)
        {
            _timestamp += span.Ticks;
            Wall += span;
        }
    }

    [Fact]
    public void the_advertising_id_is_answered_by_the_workers_after_its_delay_never_inside_the_call()
    {
        var clock = new FakeTimeProvider();
        // The worker delay is measured on this provider, so it has to be in place before Fetch is
        // called.
        WallClock.Provider = clock;
        AdvertisingId.Value = "sim-ad-id";
        AdvertisingId.Delay = TimeSpan.FromSeconds(1);
        string? id = null;

        AdvertisingId.Fetch(answer => id = answer);
        // No time has passed yet, so this run must not deliver the answer. After the clock
        // advances by the full second, the second run does.
        Workers.RunDue();
        Assert.Null(id);
        clock.Advance(TimeSpan.FromSeconds(1));
        Workers.RunDue();

        Assert.Equal("sim-ad-id", id);
    }

    [Fact]
    public void the_android_vibrator_records_calls_and_answers_from_its_settings()
    {
        // The settings decide the answers: AmplitudeControl = false is what HasAmplitudeControl
        // later returns.
        var vibrator = new RecordingAndroidVibrator { SdkInt = 26, AmplitudeControl = false };

        var effect = vibrator.CreateOneShot(100, 255);
        // An effect is recorded by the call that created it, hence the nested text
        // "Vibrate(CreateOneShot(100, 255))" in the expected list.
        vibrator.Vibrate(effect);
        vibrator.Release(effect);
        Assert.False(vibrator.HasAmplitudeControl());
        vibrator.VibrateLegacy([0, 50, 100], -1);
        Assert.True(vibrator.PerformHapticFeedback(1, 2));
        var composition = vibrator.StartComposition();
        // The composition handle is left out of the record: four arguments go in, but the entry
        // reads "AddPrimitive(1, 0.5, 20)".
        vibrator.AddPrimitive(composition, 1, 0.5f, 20);
        vibrator.Compose(composition);

        Assert.Equal(
            [
                "CreateOneShot(100, 255)", "Vibrate(CreateOneShot(100, 255))", "Release(CreateOneShot(100, 255))",
                "HasAmplitudeControl()", "VibrateLegacy([0, 50, 100], -1)", "PerformHapticFeedback(1, 2)",
                "StartComposition()", "AddPrimitive(1, 0.5, 20)", "Compose()",
            ],
            vibrator.Calls);
        Assert.Equal(26, vibrator.SdkInt);
    }

    [Fact]
    public void injected_failures_throw_after_the_call_is_recorded()
    {
        var vibrator = new RecordingAndroidVibrator();
        // Failure is armed by method name for the vibrator, whereas the taptic engine has one Fail
        // switch. The two also throw different exception types.
        vibrator.FailOn(nameof(IAndroidVibrator.PerformHapticFeedback));
        var taptic = new RecordingTapticEngine { Fail = true };

        Assert.Throws<AndroidBridgeException>(() => vibrator.PerformHapticFeedback(0));
        Assert.Throws<InvalidOperationException>(taptic.ImpactFeedbackHeavyInternal);

        // The failing call still appears in Calls, so a test can tell an attempted call from one
        // that was never made.
        Assert.Equal(["PerformHapticFeedback(0)"], vibrator.Calls);
        Assert.Equal(["ImpactFeedbackHeavyInternal"], taptic.Calls);
    }

    [Fact]
    public void the_main_thread_poster_runs_inline_until_a_queue_is_installed()
    {
        var ran = new List<string>();
        // With no poster installed, the action runs before Post returns.
        MainThreadPoster.Post(() => ran.Add("inline"));
        var queue = new Queue<Action>();
        MainThreadPoster.Poster = queue.Enqueue;

        MainThreadPoster.Post(() => ran.Add("queued"));

        Assert.Equal(["inline"], ran);
        // Takes the queued action out and invokes it; until then "queued" must be absent from the
        // list.
        queue.Dequeue()();
        Assert.Equal(["inline", "queued"], ran);
    }
}
