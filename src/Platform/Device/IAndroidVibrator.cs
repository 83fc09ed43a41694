namespace Platform.Device;

/// <summary>
/// The Android vibration calls the haptics layer makes through the runtime bridge: the vibrator service,
/// the VibrationEffect factories, haptic feedback on the player view, and effect composition.
/// Any call may throw <see cref="AndroidBridgeException"/>.
/// </summary>
public interface IAndroidVibrator
{
    int SdkInt { get; }

    bool HasVibrator();

    bool HasAmplitudeControl();

    AndroidHandle CreatePredefined(int effectId);

    AndroidHandle CreateOneShot(long milliseconds, int amplitude);

    AndroidHandle CreateWaveform(long[] timings, int repeat);

    AndroidHandle CreateWaveform(long[] timings, int[] amplitudes, int repeat);

    void Vibrate(AndroidHandle effect);

    void Release(AndroidHandle handle);

    void VibrateLegacy(long milliseconds);

    void VibrateLegacy(long[] pattern, int repeat);

    void Cancel();

    bool PerformHapticFeedback(int key);

    bool PerformHapticFeedback(int key, int flags);

    AndroidHandle StartComposition();

    void AddPrimitive(AndroidHandle composition, int primitiveId);

    void AddPrimitive(AndroidHandle composition, int primitiveId, float scale);

    void AddPrimitive(AndroidHandle composition, int primitiveId, float scale, int delayMilliseconds);

    AndroidHandle Compose(AndroidHandle composition);
}
