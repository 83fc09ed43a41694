namespace KelvoraGames.VibratorModule;

/// <summary>Haptic feedback performed by the app's player view.</summary>
public static class HapticFeedback
{
    // HapticFeedbackConstants.FLAG_IGNORE_GLOBAL_SETTING, honoured by the platform up to SDK 32.
    private const int IgnoreGlobalSettingFlag = 2;

    /// <summary>True unless the platform call failed; the platform's own answer is not used.</summary>
    public static bool Feedback(HapticFeedbackConstants key)
    {
        try
        {
            var service = CommonClasses.VibratorService;
            if (CommonClasses.SupportOverrideGlobalSetting)
                service.PerformHapticFeedback((int)key, IgnoreGlobalSettingFlag);
            else
                service.PerformHapticFeedback((int)key);
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }
}
