/*
 * Vibrates by duration or pattern without building an effect object; VibrationEffect turns to it
 * when its own effect path answers false, and a false from here means there was no vibrator and
 * nothing was sent.
 */
namespace KelvoraGames.VibratorModule;

/// <summary>The vibrate calls of devices older than SDK 26.</summary>
internal static class LegacyVibration
{
    public static bool VibrateInternal(long milliseconds)
    {
        if (!CommonClasses.HasVibrator)
            return false;
        CommonClasses.VibratorService.VibrateLegacy(milliseconds);
        return true;
    }

    public static bool VibrateInternal(long[] pattern, int repeat)
    {
        if (!CommonClasses.HasVibrator)
            return false;
        CommonClasses.VibratorService.VibrateLegacy(pattern, repeat);
        return true;
    }
}
