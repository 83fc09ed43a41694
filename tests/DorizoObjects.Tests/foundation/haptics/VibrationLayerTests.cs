/*
 * Checks which calls the vibration and haptic code makes to an Android device, depending on its
 * SDK level, amplitude control and vibrator. A recording device is put behind the static
 * HapticsBridge.Android; the tests set it up, make a call and compare the answer, the recorded
 * calls or the log. The table in Calls drives the main test.
 */
using KelvoraGames.VibratorModule;
using Platform.Device;

namespace DorizoObjects.Tests.Media;

public sealed class VibrationLayerTests : MediaTest
{
    private readonly RecordingAndroidVibrator _device = new();

    public VibrationLayerTests()
    {
        HapticsBridge.Android = _device;
    }

    /// <summary>
    /// Columns are the call, SDK level, amplitude control, vibrator present, expected answer and
    /// expected device calls. Neighbouring levels pin the switches: a one-shot is legacy at 25 and
    /// an effect at 26, predefined needs 29, feedback drops its second argument at 33. Without
    /// amplitude control the requested 10 becomes 255. Created effects are expected to be released
    /// after use.
    /// </summary>
    public static TheoryData<string, int, bool, bool, bool, string[]> Calls => new()
    {
        { "one-shot", 25, true, true, true, ["VibrateLegacy(150)"] },
        { "one-shot", 26, false, true, true, ["CreateOneShot(100, 255)", "Vibrate(CreateOneShot(100, 255))", "Release(CreateOneShot(100, 255))"] },
        { "one-shot", 33, true, true, true, ["CreateOneShot(100, 10)", "Vibrate(CreateOneShot(100, 10))", "Release(CreateOneShot(100, 10))"] },
        { "one-shot", 33, true, false, false, [] },
        { "predefined", 28, true, true, false, [] },
        { "predefined", 29, true, true, true, ["CreatePredefined(2)", "Vibrate(CreatePredefined(2))", "Release(CreatePredefined(2))"] },
        { "predefined", 29, true, false, true, [] },
        { "feedback", 32, true, true, true, ["PerformHapticFeedback(1, 2)"] },
        { "feedback", 33, true, true, true, ["PerformHapticFeedback(1)"] },
        { "waveform", 25, true, true, true, ["VibrateLegacy([0, 50, 100], -1)"] },
        { "waveform", 30, true, true, true, ["CreateWaveform([0, 50, 100], [0, 80, 255], -1)", "Vibrate(CreateWaveform([0, 50, 100], [0, 80, 255], -1))", "Release(CreateWaveform([0, 50, 100], [0, 80, 255], -1))"] },
        { "waveform", 30, false, true, true, ["CreateWaveform([0, 50, 100], -1)", "Vibrate(CreateWaveform([0, 50, 100], -1))", "Release(CreateWaveform([0, 50, 100], -1))"] },
        { "composite", 29, true, true, false, [] },
        { "composite", 30, true, true, false, ["StartComposition()", "AddPrimitive(1)", "AddPrimitive(2, 0.5)", "AddPrimitive(7, 1, 20)", "AddPrimitive(3)", "Compose()", "Vibrate(Compose())", "Release(Compose())", "Release(StartComposition())"] },
    };

    [Theory]
    [MemberData(nameof(Calls))]
    public void each_call_reaches_the_device_as_its_sdk_level_allows(string call, int sdk, bool amplitudeControl, bool hasVibrator, bool expectedResult, string[] expectedCalls)
    {
        _device.SdkInt = sdk;
        _device.AmplitudeControl = amplitudeControl;
        _device.Vibrator = hasVibrator;

        // At 25 the one-shot asks for 150 with amplitude -1, elsewhere for 100 with 10. A name not
        // listed runs Composite, so a misspelt row would test that instead.
        var result = call switch
        {
            "one-shot" => VibrationEffect.VibrateOneShot(sdk == 25 ? 150 : 100, sdk == 25 ? -1 : 10),
            "predefined" => VibrationEffect.VibratePredefined(VibrationEffectConstants.EFFECT_TICK),
            "feedback" => HapticFeedback.Feedback(HapticFeedbackConstants.VIRTUAL_KEY),
            "waveform" => VibrationEffect.VibrateWaveform([0, 50, 100], [0, 80, 255], -1),
            _ => Composite(),
        };

        Assert.Equal(expectedResult, result);
        Assert.Equal(expectedCalls, DeviceCalls());
    }

    /// <summary>
    /// Both values lie one step outside the allowed range.
    /// </summary>
    [Theory]
    [InlineData(256)]
    [InlineData(-2)]
    public void an_amplitude_outside_the_range_fails_before_any_device_call(int amplitude)
    {
        var failure = Assert.Throws<ArgumentOutOfRangeException>(() => VibrationEffect.VibrateOneShot(100, amplitude));

        Assert.Equal("amplitude", failure.ParamName);
        Assert.StartsWith("amplitude must be between -1 and 255", failure.Message);
        // Looks at the raw record, so even the Has calls that DeviceCalls hides must not have been
        // made.
        Assert.Empty(_device.Calls);
    }

    [Fact]
    public void a_failing_haptic_feedback_answers_false()
    {
        _device.FailOn("PerformHapticFeedback");

        Assert.False(HapticFeedback.Feedback(HapticFeedbackConstants.LONG_PRESS));
    }

    [Fact]
    public void the_logged_bridge_reports_what_would_have_vibrated()
    {
        HapticsBridge.Android = new LoggedAndroidVibrator(_device);

        VibrationEffect.VibratePredefined(VibrationEffectConstants.EFFECT_CLICK);

        Assert.Contains("Simulated vibration: CreatePredefined(0)", Lines);
    }

    /// <summary>
    /// Answers false whatever happens, so the composite rows expect false even at level 30, where
    /// the effect is played. There the click becomes AddPrimitive(1), the thud at 0.5
    /// AddPrimitive(2, 0.5) and the tick with 20 AddPrimitive(7, 1, 20).
    /// </summary>
    private bool Composite()
    {
        VibrationEffectComposition.VibrateComposite(
        [
            new(VibrationEffectCompositionConstants.PRIMITIVE_CLICK),
            new(VibrationEffectCompositionConstants.PRIMITIVE_THUD, 0.5f),
            new(VibrationEffectCompositionConstants.PRIMITIVE_TICK, 1f, 20),
            new(VibrationEffectCompositionConstants.PRIMITIVE_SPIN, delay: 30),
        ]);
        return false;
    }

    /// <summary>
    /// Leaves out recorded calls that start with Has, so the table need not list them.
    /// </summary>
    private string[] DeviceCalls() => _device.Calls.Where(call => !call.StartsWith("Has", StringComparison.Ordinal)).ToArray();
}
