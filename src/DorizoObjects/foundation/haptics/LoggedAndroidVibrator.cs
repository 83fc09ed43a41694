/*
 * Decorates an Android bridge: each member forwards to the wrapped instance and returns its answer
 * unchanged. The calls that start a vibration or a haptic feedback also go through Report, which
 * writes one line to the platform log. Queries, effect building, releasing and cancelling are
 * forwarded silently. The forwarding comes before the log line, so a call that throws leaves no
 * line.
 */
using Platform.Device;
using Platform.Diagnostics;

namespace KelvoraGames.VibratorModule;

/// <summary>
/// Passes every call to the Android bridge it wraps and writes a log line for each call that would make the
/// device vibrate, so a desktop run shows what a phone would have felt.
/// </summary>
public sealed class LoggedAndroidVibrator(IAndroidVibrator inner) : IAndroidVibrator
{
    public int SdkInt => inner.SdkInt;

    public bool HasVibrator() => inner.HasVibrator();

    public bool HasAmplitudeControl() => inner.HasAmplitudeControl();

    public AndroidHandle CreatePredefined(int effectId) => inner.CreatePredefined(effectId);

    public AndroidHandle CreateOneShot(long milliseconds, int amplitude) => inner.CreateOneShot(milliseconds, amplitude);

    public AndroidHandle CreateWaveform(long[] timings, int repeat) => inner.CreateWaveform(timings, repeat);

    public AndroidHandle CreateWaveform(long[] timings, int[] amplitudes, int repeat) => inner.CreateWaveform(timings, amplitudes, repeat);

    public void Vibrate(AndroidHandle effect)
    {
        inner.Vibrate(effect);
        // The handle's description is read while the effect is still held; VibrationEffect and
        // VibrationEffectComposition release it only after Vibrate returns.
        Report(effect.Description);
    }

    public void Release(AndroidHandle handle) => inner.Release(handle);

    public void VibrateLegacy(long milliseconds)
    {
        inner.VibrateLegacy(milliseconds);
        Report($"vibrate({milliseconds} ms)");
    }

    public void VibrateLegacy(long[] pattern, int repeat)
    {
        inner.VibrateLegacy(pattern, repeat);
        // A pattern of 0 and 100 with repeat -1 is logged as vibrate([0, 100], -1).
        Report($"vibrate([{string.Join(", ", pattern)}], {repeat})");
    }

    public void Cancel() => inner.Cancel();

    public bool PerformHapticFeedback(int key)
    {
        var result = inner.PerformHapticFeedback(key);
        // Logged whatever the inner call answered, so a line does not prove that the feedback was
        // performed.
        Report($"performHapticFeedback({key})");
        return result;
    }

    public bool PerformHapticFeedback(int key, int flags)
    {
        var result = inner.PerformHapticFeedback(key, flags);
        Report($"performHapticFeedback({key}, {flags})");
        return result;
    }

    public AndroidHandle StartComposition() => inner.StartComposition();

    public void AddPrimitive(AndroidHandle composition, int primitiveId) => inner.AddPrimitive(composition, primitiveId);

    public void AddPrimitive(AndroidHandle composition, int primitiveId, float scale) => inner.AddPrimitive(composition, primitiveId, scale);

    public void AddPrimitive(AndroidHandle composition, int primitiveId, float scale, int delayMilliseconds) =>
        inner.AddPrimitive(composition, primitiveId, scale, delayMilliseconds);

    /// <summary>
    /// Only builds the effect; the line for a composed vibration appears when the returned handle
    /// is passed to Vibrate.
    /// </summary>
    public AndroidHandle Compose(AndroidHandle composition) => inner.Compose(composition);

    private static void Report(string call) => PlatformLog.Info("Simulated vibration: " + call);
}
