using KelvoraGames.Framework;

namespace KelvoraGames.PrivacyPolicyModule;

/// <summary>The privacy-policy debug page: buttons that open the two popups.</summary>
public sealed class PrivacyPolicyDebugger : ModuleDebugger<PrivacyPolicyDebugger, PrivacyPolicy, PrivacyPolicyConfig>
{
    protected override void InitializeOptionalParameters()
    {
        AddOptionalButton("ShowPrivacyPopup", PrivacyPolicy.ShowPrivacyPopup, 0);
        AddOptionalButton("ShowTermsAndConditions", PrivacyPolicy.ShowTermsAndConditions, 1);
    }
}
