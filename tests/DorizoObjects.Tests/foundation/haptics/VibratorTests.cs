/*
 * Checks which device calls and log lines a vibration request leads to, by placing a recording
 * device behind HapticsBridge and comparing the text of what it records. The constructor installs
 * the recorder and registers the configuration before a test touches Vibrator. Some tests read the
 * recorded calls straight after a request; those with delayed steps use PlayedOverTime, which
 * steps the frame loop and notes when each effect starts. Platform and SDK level decide the route
 * a vibration takes, so tests set them before the request.
 */
using KelvoraGames.Diagnostics;
using KelvoraGames.VibratorModule;
using Platform.Debugging;
using Platform.Device;
using Platform.Timing;

namespace DorizoObjects.Tests.Media;

public sealed class VibratorTests : MediaTest
{
    private readonly RecordingAndroidVibrator _device = new() { SdkInt = 33 };
    private readonly VibratorConfig _config = new() { LogFlags = LogFlags.All };

    public VibratorTests()
    {
        HapticsBridge.Android = _device;
        RegisterConfig(_config);
    }

    /// <summary>
    /// The rows walk down the fallback chain. Level 33 plays a predefined effect, 28 asks for
    /// haptic feedback, and when that call fails the result is a 150 one-shot at level 28 or
    /// VibrateLegacy(150) at level 25. The failed call stays in the expected list because the
    /// attempt itself is recorded.
    /// </summary>
    [Theory]
    [InlineData(33, "", new[] { "CreatePredefined(0)", "Vibrate(CreatePredefined(0))", "Release(CreatePredefined(0))" })]
    [InlineData(28, "", new[] { "PerformHapticFeedback(1, 2)" })]
    [InlineData(28, "PerformHapticFeedback", new[] { "PerformHapticFeedback(1, 2)", "CreateOneShot(150, -1)", "Vibrate(CreateOneShot(150, -1))", "Release(CreateOneShot(150, -1))" })]
    [InlineData(25, "PerformHapticFeedback", new[] { "PerformHapticFeedback(1, 2)", "VibrateLegacy(150)" })]
    public void a_medium_vibration_falls_back_from_effect_to_feedback_to_one_shot(int sdk, string failingCall, string[] expected)
    {
        _device.SdkInt = sdk;
        if (failingCall.Length > 0)
            _device.FailOn(failingCall);

        Vibrator.Vibrate(VibrationType.Medium);

        Assert.Equal(expected, DeviceCalls());
    }

    /// <summary>
    /// Times count from the start of the preset and are not gaps: the three steps of Error lie 0.15
    /// apart and so play at 0, 0.15 and 0.30.
    /// </summary>
    public static TheoryData<VibrationPreset, (float At, string Effect)[]> Presets => new()
    {
        { VibrationPreset.Success, [(0f, "CreatePredefined(2)"), (0.15f, "CreatePredefined(5)")] },
        { VibrationPreset.Warning, [(0f, "CreatePredefined(5)"), (0.15f, "CreatePredefined(2)")] },
        { VibrationPreset.Error, [(0f, "CreatePredefined(5)"), (0.15f, "CreatePredefined(5)"), (0.30f, "CreatePredefined(5)")] },
    };

    [Theory]
    [MemberData(nameof(Presets))]
    public void a_preset_plays_its_steps_at_cumulative_delays(VibrationPreset preset, (float At, string Effect)[] expected)
    {
        Vibrator.VibratePreset(preset);

        Assert.Equal(expected, PlayedOverTime(0.5f));
    }

    [Fact]
    public void a_sequence_whose_first_step_waits_starts_after_that_wait()
    {
        // A step's delay is waited out before that step, and delays add up: Heavy plays at 0.2,
        // Light at 0.2 + 0.1 = 0.3.
        Vibrator.VibrateSequence([new(VibrationType.Heavy, 0.2f), new(VibrationType.Light, 0.1f)]);

        Assert.Equal([(0.2f, "CreatePredefined(5)"), (0.3f, "CreatePredefined(2)")], PlayedOverTime(0.5f));
    }

    [Fact]
    public void switched_off_nothing_vibrates_or_logs_also_for_steps_already_scheduled()
    {
        PlatformIdentity.Current = DevicePlatform.Android;
        Vibrator.VibratePreset(VibrationPreset.Error);
        Vibrator.Enabled = false;
        Vibrator.Vibrate(VibrationType.Heavy);
        // Desktop normally answers a preset with a debug line, so moving there lets the empty log
        // also cover that route while vibration is off.
        PlatformIdentity.Current = DevicePlatform.Desktop;
        Vibrator.VibratePreset(VibrationPreset.Success);

        PlayedOverTime(0.5f);

        Assert.Empty(DeviceCalls());
        Assert.Empty(Lines);
    }

    [Fact]
    public void enabled_is_read_from_the_configuration_once()
    {
        // The value must be set before the first read of Enabled, which fixes it; the later change
        // to true therefore goes unseen.
        _config.Enabled = false;
        Assert.False(Vibrator.Enabled);

        _config.Enabled = true;
        Assert.False(Vibrator.Enabled);
    }

    [Theory]
    [InlineData(DevicePlatform.Desktop)]
    [InlineData(DevicePlatform.Editor)]
    public void elsewhere_only_debug_lines_are_written(DevicePlatform platform)
    {
        PlatformIdentity.Current = platform;

        Vibrator.VibratePreset(VibrationPreset.Success);
        Vibrator.Vibrate(VibrationType.Rigid);

        // A preset writes one line for the whole preset, not one per step.
        Assert.Equal([Plain("Vibrator", "Vibration preset: Success"), Plain("Vibrator", "Vibrated: Rigid")], Lines);
        Assert.Empty(_device.Calls);
        Assert.False(Vibrator.CanVibrate);
    }

    [Fact]
    public void on_ios_the_taptic_engine_plays_impacts_and_notifications()
    {
        PlatformIdentity.Current = DevicePlatform.IPhonePlayer;
        var taptic = (RecordingTapticEngine)HapticsBridge.Taptic;

        Vibrator.Vibrate(VibrationType.Selection);
        Vibrator.Vibrate(VibrationType.Heavy);
        Vibrator.VibratePreset(VibrationPreset.Warning);

        // On this platform the Warning preset is a single native notification instead of two timed
        // steps, so no frames need to be stepped.
        Assert.Equal(["SelectionFeedbackInternal", "ImpactFeedbackHeavyInternal", "NotificationFeedbackWarningInternal"], taptic.Calls);
        Assert.Empty(_device.Calls);
    }

    [Fact]
    public void the_module_starts_at_once()
    {
        Vibrator.Instance.Initialize();

        Assert.True(Vibrator.Instance.Ready);
    }

    [Fact]
    public void the_debug_page_offers_the_vibrations_and_the_platform_calls_with_their_priorities()
    {
        DebugConsole.Start();
        Vibrator.Inject();
        for (var i = 0; i < 6; i++)
            FrameLoop.Step(1f);

        var canVibrate = DebugConsole.Find("Vibrator", "CanVibrate");
        Assert.Equal(int.MinValue + 5, canVibrate?.SortPriority);
        ((DebugButton)DebugConsole.Find("Vibrator", "ExpandOptions")!).Press();
        // ToDictionary throws on a repeated key, so this line also requires option names to be
        // unique on the page.
        var page = DebugConsole.OptionsIn("Vibrator").ToDictionary(option => option.Name, option => option.SortPriority);
        Assert.Equal(1, page["VibrateSoft"]);
        Assert.Equal(12, page["VibratePresetError"]);
        Assert.Equal(23, page["EFFECT_DOUBLE_CLICK"]);
        Assert.Equal(33, page["HF_KEYBOARD_TAP"]);
        Assert.Equal(41, page["HF_VIRTUAL_KEY_RELEASE"]);
        // The three prefixes count the action buttons only; CanVibrate and ExpandOptions match
        // none of them.
        Assert.Equal(25, page.Keys.Count(name => name.StartsWith("Vibrate", StringComparison.Ordinal) || name.StartsWith("EFFECT_", StringComparison.Ordinal) || name.StartsWith("HF_", StringComparison.Ordinal)));

        ((DebugButton)DebugConsole.Find("Vibrator", "HF_CONTEXT_CLICK")!).Press();
        Assert.Equal(["PerformHapticFeedback(6)"], DeviceCalls());
    }

    private List<(float At, string Effect)> PlayedOverTime(float seconds)
    {
        var played = new List<(float, string)>();
        // Frame 0 advances by zero seconds so that steps without delay are seen at time 0; each
        // later frame adds 0.05.
        for (var frame = 0; frame * 0.05f <= seconds; frame++)
        {
            FrameLoop.Step(frame == 0 ? 0f : 0.05f);
            // Rounding removes the drift of summed floats, so a time can equal a literal such as
            // 0.15f exactly.
            var at = MathF.Round((float)Time.ScaledTime, 2);
            // Playing one effect also records Vibrate and Release calls; keeping only the creation
            // counts each effect once.
            played.AddRange(_device.Calls.Where(call => call.StartsWith("CreatePredefined", StringComparison.Ordinal)).Select(call => (at, call)));
            // Without clearing, the next frame would report the same call again at a later time.
            _device.ClearCalls();
        }
        return played;
    }

    /// <summary>
    /// Calls starting with "Has" are dropped, so expected lists need not name them. Tests that read
    /// _device.Calls directly are stricter and allow no call whatsoever.
    /// </summary>
    private string[] DeviceCalls() => _device.Calls.Where(call => !call.StartsWith("Has", StringComparison.Ordinal)).ToArray();
}
