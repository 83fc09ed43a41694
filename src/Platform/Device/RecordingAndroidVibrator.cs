/*
 * Stands in for the Android vibrator by turning each interface call into a line of text that tests
 * can compare. All calls pass through Record, which stores the line and then throws if that method
 * was marked with FailOn. NewHandle and Answer wrap Record for calls that return a handle or a
 * preset answer. A handle's description is the text of the call that created it, so a later
 * Vibrate or Release shows which effect it was given.
 */
using System.Globalization;

namespace Platform.Device;

/// <summary>
/// The simulated Android vibrator: it records every call as text (for example "CreateOneShot(100, 255)"),
/// answers the device questions from settable values, and can be told to fail chosen calls.
/// </summary>
public sealed class RecordingAndroidVibrator : IAndroidVibrator
{
    private readonly List<string> _calls = [];
    /// <summary>
    /// Holds bare method names, so marking "AddPrimitive" fails all of its overloads. ClearCalls
    /// leaves these marks in place.
    /// </summary>
    private readonly HashSet<string> _failingCalls = new(StringComparer.Ordinal);
    private int _nextHandle;

    /// <summary>
    /// Reading this is not recorded, unlike the HasVibrator and HasAmplitudeControl questions.
    /// </summary>
    public int SdkInt { get; set; } = 33;

    public bool Vibrator { get; set; } = true;

    public bool AmplitudeControl { get; set; } = true;

    /// <summary>What the platform's performHapticFeedback answers.</summary>
    public bool HapticFeedbackResult { get; set; } = true;

    /// <summary>
    /// This is the live list, so a reference taken earlier shows later calls and is emptied by
    /// ClearCalls.
    /// </summary>
    public IReadOnlyList<string> Calls => _calls;

    /// <summary>Makes every later call of the named method (for example "Vibrate") throw.</summary>
    public void FailOn(string methodName) => _failingCalls.Add(methodName);

    public void ClearCalls() => _calls.Clear();

    public bool HasVibrator() => Answer(Vibrator, nameof(HasVibrator));

    public bool HasAmplitudeControl() => Answer(AmplitudeControl, nameof(HasAmplitudeControl));

    public AndroidHandle CreatePredefined(int effectId) => NewHandle(nameof(CreatePredefined), effectId);

    public AndroidHandle CreateOneShot(long milliseconds, int amplitude) => NewHandle(nameof(CreateOneShot), milliseconds, amplitude);

    public AndroidHandle CreateWaveform(long[] timings, int repeat) => NewHandle(nameof(CreateWaveform), timings, repeat);

    public AndroidHandle CreateWaveform(long[] timings, int[] amplitudes, int repeat) => NewHandle(nameof(CreateWaveform), timings, amplitudes, repeat);

    /// <summary>
    /// Vibrating the effect from CreateOneShot(100, 255) records "Vibrate(CreateOneShot(100,
    /// 255))".
    /// </summary>
    public void Vibrate(AndroidHandle effect) => Record(nameof(Vibrate), effect.Description);

    public void Release(AndroidHandle handle) => Record(nameof(Release), handle.Description);

    public void VibrateLegacy(long milliseconds) => Record(nameof(VibrateLegacy), milliseconds);

    public void VibrateLegacy(long[] pattern, int repeat) => Record(nameof(VibrateLegacy), pattern, repeat);

    public void Cancel() => Record(nameof(Cancel));

    public bool PerformHapticFeedback(int key) => Answer(HapticFeedbackResult, nameof(PerformHapticFeedback), key);

    public bool PerformHapticFeedback(int key, int flags) => Answer(HapticFeedbackResult, nameof(PerformHapticFeedback), key, flags);

    public AndroidHandle StartComposition() => NewHandle(nameof(StartComposition));

    public void AddPrimitive(AndroidHandle composition, int primitiveId) => Record(nameof(AddPrimitive), primitiveId);

    public void AddPrimitive(AndroidHandle composition, int primitiveId, float scale) => Record(nameof(AddPrimitive), primitiveId, scale);

    public void AddPrimitive(AndroidHandle composition, int primitiveId, float scale, int delayMilliseconds) =>
        Record(nameof(AddPrimitive), primitiveId, scale, delayMilliseconds);

    /// <summary>
    /// The composition is not part of the text: the line is "Compose()", and its primitives appear
    /// as the AddPrimitive lines before it.
    /// </summary>
    public AndroidHandle Compose(AndroidHandle composition) => NewHandle(nameof(Compose));

    private AndroidHandle NewHandle(string method, params object[] arguments)
    {
        var text = Record(method, arguments);
        // Ids start at 1. A call that fails throws in Record first, so it uses up no id.
        return new AndroidHandle(++_nextHandle, text);
    }

    private T Answer<T>(T result, string method, params object[] arguments)
    {
        Record(method, arguments);
        return result;
    }

    private string Record(string method, params object[] arguments)
    {
        var text = $"{method}({string.Join(", ", arguments.Select(Format))})";
        // Recorded before the failure check, so a test can see that a failing call was attempted.
        _calls.Add(text);
        if (_failingCalls.Contains(method))
            throw new AndroidBridgeException($"{text} failed (injected).");
        return text;
    }

    /// <summary>
    /// Arrays need their own arms, since their ToString gives only the type name: timings 0 and 50
    /// with repeat -1 read "[0, 50], -1". The invariant culture keeps a scale of 0.5 from becoming
    /// "0,5".
    /// </summary>
    private static string Format(object argument) => argument switch
    {
        long[] values => $"[{string.Join(", ", values)}]",
        int[] values => $"[{string.Join(", ", values)}]",
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => argument.ToString() ?? "",
    };
}
