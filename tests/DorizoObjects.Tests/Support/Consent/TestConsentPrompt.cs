using KelvoraGames.DataUsageConsentModule;

namespace DorizoObjects.Tests.Consent;

/// <summary>An in-game prompt for tests: confirming stores consent and dismisses it, as the shipped prompt's OK does.</summary>
public sealed class TestConsentPrompt : ConsentPromptViewBase
{
    public static TestConsentPrompt? Shown { get; set; }

    public static bool FailSet { get; set; }

    public DataUsageConsentConfig? Configuration { get; private set; }

    public override void Set(DataUsageConsentConfig configuration)
    {
        if (FailSet)
            throw new FormatException("Input string was not in a correct format.");
        Configuration = configuration;
        Shown = this;
    }

    public void Confirm()
    {
        DataUsageConsentManager.SetUserConsent(UserResponse.Yes);
        NotifyPromptDismissed();
    }
}
