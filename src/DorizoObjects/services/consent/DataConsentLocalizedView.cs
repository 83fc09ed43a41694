/*
 * Fills the consent prompt's three labels whenever the language or the font changes. A language
 * change pulls the texts from the data store through the localizer, writes two of them straight to
 * their labels and keeps the other four as parts of the consent paragraph. Those parts are then
 * merged with the configuration's company name and age. The labels are assigned from outside, and
 * a missing one is skipped.
 */
using KelvoraGames.Diagnostics;
using KelvoraGames.DorrishModule;
using KelvoraGames.Framework;
using Platform.UI;

namespace KelvoraGames.DataUsageConsentModule;

/// <summary>
/// The consent prompt's texts in the active language: the greeting, the confirm label and the consent paragraph
/// with its highlighted privacy-policy and terms links, filled with the company name and the age restriction.
/// </summary>
public class DataConsentLocalizedView : LocalizedViewBase
{
    public const string highlightFormat = ConsentCheckText.HighlightFormat;

    public BaseDataStore? dataStore;
    public Label? ThanksForDownloadingText;
    public Label? DataConsentCheckText;
    public Label? ConfirmAndPlayText;

    public string dataConsentCheckMainText = "";
    public string dataConsentParagraph = "";
    public string dataConsentCheckPpPart = "Privacy Policy";
    public string dataConsentCheckTosPart = "Terms of Service";

    private const string DefaultCompanyName = "Kelvora Games";
    private const int DefaultAgeRestriction = 16;

    /// <summary>Builds the paragraph from the localized parts; an empty part leaves it as it is.</summary>
    public void SetConsentCheckText()
    {
        var config = KQUtility.LoadConfig<DataUsageConsentConfig>();
        try
        {
            // A missing configuration falls back to the defaults, so {3} becomes 16. The format
            // has only the arguments 0 to 3; a translation that contains {4} or a lone brace
            // throws and ends in the catch below, with the label's old text kept.
            var text = ConsentCheckText.Build(dataConsentCheckMainText, dataConsentCheckPpPart, dataConsentCheckTosPart, dataConsentParagraph,
                config?.CompanyName ?? DefaultCompanyName, config?.AgeRestriction ?? DefaultAgeRestriction);
            if (text is not null && DataConsentCheckText is not null)
                DataConsentCheckText.Text = text;
        }
        catch (FormatException)
        {
            this.Error("Format error in: " + dataConsentCheckMainText);
        }
    }

    protected override void Initialize()
    {
        localizer = new BasicLocalizeHelper(dataStore);
        localizer.InitializeDefault();
    }

    protected override void OnLanguageChange()
    {
        // The localizer exists only once Initialize has run; a language change before that has
        // nothing to read from.
        if (localizer is null)
            return;
        if (ThanksForDownloadingText is not null)
            ThanksForDownloadingText.Text = localizer.Get(Keys.ThanksForDownloading, "");
        if (ConfirmAndPlayText is not null)
            ConfirmAndPlayText.Text = localizer.Get(Keys.ConfirmAndPlay, "");
        // All four parts are replaced before the paragraph is rebuilt, so it does not mix
        // languages. If one of them is empty the old paragraph stays, whereas the greeting and the
        // confirm label above are overwritten even by an empty text.
        dataConsentCheckMainText = localizer.Get(Keys.DataConsentCheck, "");
        dataConsentCheckPpPart = localizer.Get(Keys.DataConsentCheckPP, "");
        dataConsentCheckTosPart = localizer.Get(Keys.DataConsentCheckToS, "");
        dataConsentParagraph = localizer.Get(Keys.DataConsentParagraph, "");
        SetConsentCheckText();
    }

    protected override void OnFontChange(FontAsset font)
    {
        foreach (var label in new[] { ThanksForDownloadingText, DataConsentCheckText, ConfirmAndPlayText })
        {
            if (label is not null)
                label.Font = font;
        }
    }

    /// <summary>
    /// The constants take their values from their own names, so renaming one changes the key looked
    /// up in the text table.
    /// </summary>
    public static class Keys
    {
        public const string ThanksForDownloading = nameof(ThanksForDownloading);
        public const string DataConsentParagraph = nameof(DataConsentParagraph);
        public const string DataConsentCheck = nameof(DataConsentCheck);
        public const string DataConsentCheckPP = nameof(DataConsentCheckPP);
        public const string DataConsentCheckToS = nameof(DataConsentCheckToS);
        public const string ConfirmAndPlay = nameof(ConfirmAndPlay);
        public const string PrivacyPolicy = nameof(PrivacyPolicy);
        public const string TermsOfService = nameof(TermsOfService);
    }
}
