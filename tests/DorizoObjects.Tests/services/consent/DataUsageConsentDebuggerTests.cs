/*
 * Opens the consent module's page in the debug console and checks that its rows show the current
 * state and its buttons change the stored answer. The console is started before the module is
 * injected, and a few seconds pass before the rows are looked up.
 */
using KelvoraGames.DataUsageConsentModule;
using Platform.Debugging;
using Platform.Storage;

namespace DorizoObjects.Tests.Consent;

public sealed class DataUsageConsentDebuggerTests : ConsentTest
{
    [Fact]
    public void the_page_shows_the_answer_and_the_area_and_its_buttons_set_the_answer()
    {
        DebugConsole.Start();
        DataUsageConsentManager.Inject();
        StepFor(5.5f);

        Assert.Equal("Unknown", View("UserConsent").Text);
        Assert.Equal("Unknown", View("UserAdTracking").Text);
        Assert.Equal("False", View("IsGDPRRequired").Text);
        Assert.Equal("False", View("IsCCPARequired").Text);
        Assert.Equal("False", View("GDPRFailure").Text);
        // Pressed before the buttons that set the answer, which belong to the expanded options.
        Button("ExpandOptions").Press();
        Button("SetUserConsentToNo").Press();

        // 2 is the number stored for No. The row is looked up again afterwards, to show that the
        // page follows the change.
        Assert.Equal(2, Prefs.GetInt(DataUsageConsentManager.UserConsentKey));
        Assert.Equal("No", View("UserConsent").Text);
        Assert.Contains(Plain(Prefix, "Set user consent: No"), ModuleLines);
        Button("SetUserConsentToYes").Press();
        Assert.Equal(UserResponse.Yes, DataUsageConsentManager.UserConsent);
        Button("SetUserConsentToUnknown").Press();
        Assert.Equal(UserResponse.Unknown, DataUsageConsentManager.UserConsent);
    }

    /// <summary>
    /// A missing row comes back as null and fails at the caller's first use; an entry of another
    /// type fails at the cast.
    /// </summary>
    private static DebugValueView View(string name) => (DebugValueView)DebugConsole.Find(nameof(DataUsageConsentManager), name)!;

    private static DebugButton Button(string name) => (DebugButton)DebugConsole.Find(nameof(DataUsageConsentManager), name)!;
}
