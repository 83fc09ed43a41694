/*
 * Fills the prompt with the texts from the content folder and checks the visible labels, so both
 * the text tables and the code that joins them are covered. The constructor registers the three
 * configs; each test then changes the language or a text entry if it needs to and calls Show,
 * which builds and sets the view. Changes have to come before Show, because the labels are filled
 * while the view is being set up.
 */
using DorizoObjects.Tests.Foundation;
using KelvoraGames.DataUsageConsentModule;
using KelvoraGames.DorrishModule;
using Platform.Diagnostics;
using Platform.Resources;
using Platform.Storage;
using Platform.UI;

namespace DorizoObjects.Tests.Consent;

public sealed class DataConsentLocalizedViewTests : FoundationTest
{
    /// <summary>
    /// The expected markup is written out here instead of being built with the code under test, so
    /// a change to the link id or colour shows up as a failure.
    /// </summary>
    private const string PrivacyLink = "<link=\"privacy\"><color=#00C000><b>Privacy Policy</b></color></link>";
    private const string TermsLink = "<link=\"terms\"><color=#00C000><b>Terms of Service</b></color></link>";

    public DataConsentLocalizedViewTests()
    {
        AppFolders.StreamingAssetsPath = ContentFolder.Root;
        ResourceCatalog.RegisterConfig<DataUsageConsentConfig>();
        ResourceCatalog.RegisterConfig<DataConsentTexts>();
        ResourceCatalog.RegisterConfig<LanguageConfig>();
    }

    [Fact]
    public void the_shipped_english_texts_build_the_paragraph_with_both_links_the_company_and_the_age()
    {
        var view = Show();

        // The paragraph with company and age comes first, then a blank line, then the sentence
        // with the links.
        Assert.Equal(
            "Kelvora Games uses your data to show you personalised ads and content and to improve the game. You must be 16 or older to play."
            + "\n\nBy tapping Confirm & Play you accept our " + PrivacyLink + " and " + TermsLink + ".",
            view.consentText!.Text);
        Assert.Equal("Thank you for downloading Dorizo Objects!", view.thanksForDownloadingText!.Text);
        Assert.Equal("Confirm & Play", view.okButton!.GameObject.GetComponentInChildren<Label>()!.Text);
    }

    [Fact]
    public void the_turkish_texts_follow_the_saved_language()
    {
        // The saved language is read from the preferences, so it has to be stored before the view
        // is created.
        Prefs.SetString(LocalizationUtility.PrefActiveLanguage, "tr");

        var view = Show();

        Assert.StartsWith("Kelvora Games, size kişiselleştirilmiş", view.consentText!.Text, StringComparison.Ordinal);
        Assert.Contains("<b>Gizlilik Politikası</b>", view.consentText.Text, StringComparison.Ordinal);
        Assert.Equal("Onayla ve Oyna", view.okButton!.GameObject.GetComponentInChildren<Label>()!.Text);
    }

    [Fact]
    public void a_missing_part_without_a_default_leaves_the_paragraph_alone()
    {
        // The test relies on LoadConfig returning the same instance to the view, so that an entry
        // removed here is missing there as well.
        KelvoraGames.Framework.KQUtility.LoadConfig<DataConsentTexts>()!.Data.Remove(DataConsentLocalizedView.Keys.DataConsentCheckPP);

        var view = Show();

        // Without the privacy policy part no paragraph is built, and the label keeps its empty
        // text instead of showing half a sentence.
        Assert.Equal("", view.consentText!.Text);
    }

    [Fact]
    public void a_malformed_check_sentence_logs_a_format_error_and_leaves_the_paragraph_alone()
    {
        // Index 5 lies beyond the four values 0 to 3, so formatting throws. The view has to catch
        // that and log the sentence, so that a bad translation does not break the prompt.
        KelvoraGames.Framework.KQUtility.LoadConfig<DataConsentTexts>()!.Data[DataConsentLocalizedView.Keys.DataConsentCheck] =
            new Dictionary<string, string> { ["en"] = "Accept our {0} and {5}." };

        var view = Show();

        Assert.Equal("", view.consentText!.Text);
        Assert.Contains(Log.Lines, line => line.Level == PlatformLogLevel.Error
            && line.Message == Plain(nameof(DataConsentLocalizedView), "Format error in: Accept our {0} and {5}."));
    }

    /// <summary>
    /// The product name is set before the view, since the greeting takes it in during Set.
    /// </summary>
    private static DetailedConsentView Show()
    {
        Platform.Device.AppInfo.ProductName = "Dorizo Objects";
        var view = ShippedPrompt.Instantiate();
        view.Set(KelvoraGames.Framework.KQUtility.LoadConfig<DataUsageConsentConfig>()!);
        return view;
    }
}
