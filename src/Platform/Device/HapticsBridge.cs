namespace Platform.Device;

/// <summary>The device's vibration back ends; the simulated ones until something else is installed.</summary>
public static class HapticsBridge
{
    public static IAndroidVibrator Android { get; set; } = new RecordingAndroidVibrator();

    public static ITapticEngine Taptic { get; set; } = new RecordingTapticEngine();

    public static void Reset()
    {
        Android = new RecordingAndroidVibrator();
        Taptic = new RecordingTapticEngine();
    }
}
