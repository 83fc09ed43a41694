/*
 * Builds a platform effect, plays it and releases it, all in the private VibrateInternal, which
 * takes the way to build the effect as a delegate. The public methods differ in that delegate and
 * in what they do when it cannot be used: one-shots and plain waveforms go on to LegacyVibration,
 * while predefined effects just answer false. Vibrator relies on that false to try its next
 * fallback.
 */
using Platform.Device;

namespace KelvoraGames.VibratorModule;

/// <summary>Vibrations through android.os.VibrationEffect, with the legacy calls where the device is too old.</summary>
public static class VibrationEffect
{
    /// <summary>
    /// Passes the range check as the lower bound and asks the platform for its default strength.
    /// </summary>
    public const int DEFAULT_AMPLITUDE = -1;

    private const int FullAmplitude = 255;

    public static bool CanVibrate => CommonClasses.HasVibrator;

    /// <summary>True from SDK 29 on once the effect was handed over, even when the device had no vibrator.</summary>
    public static bool VibratePredefined(VibrationEffectConstants effect)
    {
        if (!CommonClasses.SupportPredefinedEffect)
            return false;
        VibrateInternal(service => service.CreatePredefined((int)effect));
        return true;
    }

    public static bool VibrateOneShot(long milliseconds, int amplitude)
    {
        CheckAmplitude(amplitude);
        // Without amplitude control the requested strength is replaced by 255, so -1 and 40 both
        // play as 255 there.
        var played = VibrateInternal(service =>
            service.CreateOneShot(milliseconds, CommonClasses.HasAmplitudeControl ? amplitude : FullAmplitude));
        // The effect path answers false below SDK 26 or without a vibrator; in the second case the
        // legacy call answers false too.
        return played || LegacyVibration.VibrateInternal(milliseconds);
    }

    public static bool VibrateWaveform(long[] timings, int repeat)
    {
        var played = VibrateInternal(service => service.CreateWaveform(timings, repeat));
        return played || LegacyVibration.VibrateInternal(timings, repeat);
    }

    public static bool VibrateWaveform(long[] timings, int[] amplitudes, int repeat)
    {
        // Drops the amplitudes unchecked on devices that cannot apply them, so an out-of-range
        // entry throws only where amplitude control exists.
        if (!CommonClasses.HasAmplitudeControl)
            return VibrateWaveform(timings, repeat);
        foreach (var amplitude in amplitudes)
            CheckAmplitude(amplitude);
        // Needs no legacy fallback: HasAmplitudeControl already implies SDK 26 and a vibrator.
        return VibrateInternal(service => service.CreateWaveform(timings, amplitudes, repeat));
    }

    public static void Cancel() => CommonClasses.VibratorService.Cancel();

    private static bool VibrateInternal(Func<IAndroidVibrator, AndroidHandle> createEffect)
    {
        // Tested before createEffect runs, so no handle is created that would have to be released.
        if (!CommonClasses.SupportVibrationEffect || !CommonClasses.HasVibrator)
            return false;
        var service = CommonClasses.VibratorService;
        var effect = createEffect(service);
        service.Vibrate(effect);
        service.Release(effect);
        return true;
    }

    private static void CheckAmplitude(int amplitude)
    {
        if (amplitude is < -1 or > FullAmplitude)
            throw new ArgumentOutOfRangeException(nameof(amplitude), "amplitude must be between -1 and 255");
    }
}
