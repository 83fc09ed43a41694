using Platform.Device;
using Platform.Testing;

namespace KelvoraGames.VibratorModule;

/// <summary>
/// The Android side of the vibration layer: the vibrator service reached through the runtime bridge and the
/// device's SDK level, read once per bridge.
/// </summary>
public static class CommonClasses
{
    private static IAndroidVibrator? _sdkVersionSource;
    private static int _sdkVersion;

    static CommonClasses()
    {
        PlatformTestReset.Register("KelvoraGames.VibratorModule.CommonClasses", () =>
        {
            _sdkVersionSource = null;
            _sdkVersion = 0;
        });
    }

    /// <summary>The vibrator system service (with the effect factories and the player view's haptic feedback).</summary>
    public static IAndroidVibrator VibratorService => HapticsBridge.Android;

    public static int SDKVersion
    {
        get
        {
            var service = VibratorService;
            if (!ReferenceEquals(service, _sdkVersionSource))
            {
                _sdkVersion = service.SdkInt;
                _sdkVersionSource = service;
            }
            return _sdkVersion;
        }
    }

    public static bool SupportVibrationEffect => SDKVersion >= 26;

    public static bool SupportPredefinedEffect => SDKVersion >= 29;

    public static bool SupportVibrationCompositionEffect => SDKVersion >= 30;

    public static bool SupportOverrideGlobalSetting => SDKVersion <= 32;

    public static bool HasVibrator => VibratorService.HasVibrator();

    public static bool HasAmplitudeControl => SupportVibrationEffect && HasVibrator && VibratorService.HasAmplitudeControl();
}
