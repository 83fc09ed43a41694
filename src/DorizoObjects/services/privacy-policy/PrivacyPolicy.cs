using KelvoraGames.Diagnostics;

namespace KelvoraGames.PrivacyPolicyModule;

/// <summary>
/// Stands for the privacy-policy module until it is built: showing the policy or the terms only says so in the log.
/// </summary>
public static class PrivacyPolicy
{
    private static Logger Log => Logging.GetLogger(nameof(PrivacyPolicy));

    public static void ShowPrivacyPopup() => Log.Info("The privacy policy would show here; the privacy-policy module is not built yet.");

    public static void ShowTermsAndConditions() => Log.Info("The terms and conditions would show here; the privacy-policy module is not built yet.");
}
