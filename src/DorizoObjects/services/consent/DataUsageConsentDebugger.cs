/*
 * Exposes the consent module's static state on a debug page and lets a tester overwrite the stored
 * answer. The views are registered as delegates, so they read the manager's current value when
 * they are evaluated, not when the page is set up.
 */
using KelvoraGames.Framework;

namespace KelvoraGames.DataUsageConsentModule;

/// <summary>Debug page of <see cref="DataUsageConsentManager"/>: the stored answer, the EEA result, and buttons that set the answer.</summary>
public sealed class DataUsageConsentDebugger : ModuleDebugger<DataUsageConsentDebugger, DataUsageConsentManager, DataUsageConsentConfig>
{
    protected override void InitializeRequiredParameters()
    {
        base.InitializeRequiredParameters();
        AddRequiredView("UserConsent", () => DataUsageConsentManager.UserConsent.ToString(), null, int.MinValue + 5);
        AddRequiredView("UserAdTracking", () => DataUsageConsentManager.UserAdTracking.ToString(), null, int.MinValue + 6);
        AddRequiredView("IsGDPRRequired", () => DataUsageConsentManager.IsGDPRRequired, null, int.MinValue + 6);
        AddRequiredView("IsCCPARequired", () => DataUsageConsentManager.IsCCPARequired, null, int.MinValue + 7);
        AddRequiredView("GDPRFailure", () => DataUsageConsentManager.GDPRFailure, null, int.MinValue + 8);
    }

    protected override void InitializeOptionalParameters()
    {
        AddOptionalButton("SetUserConsentToYes", () => DataUsageConsentManager.SetUserConsent(UserResponse.Yes), 0);
        AddOptionalButton("SetUserConsentToNo", () => DataUsageConsentManager.SetUserConsent(UserResponse.No), 0);
        // Storing Unknown makes the in-game prompt eligible again the next time the regular
        // consent cycle runs. The buttons only write the stored answer; they do not restart the
        // consent flow.
        AddOptionalButton("SetUserConsentToUnknown", () => DataUsageConsentManager.SetUserConsent(UserResponse.Unknown), 0);
    }
}
