using System.Globalization;

namespace KelvoraGames.DataUsageConsentModule;

/// <summary>Builds the consent prompt's paragraph with its privacy-policy and terms links.</summary>
public static class ConsentCheckText
{
    public const string HighlightFormat = "<link=\"{0}\"><color=#00C000><b>{1}</b></color></link>";
    public const string PrivacyLinkId = "privacy";
    public const string TermsLinkId = "terms";

    /// <summary>
    /// The paragraph, two line breaks and the check sentence, formatted with {0} the privacy link, {1} the terms link,
    /// {2} the company and {3} the age; null when any localized part is empty. A malformed format throws
    /// <see cref="FormatException"/>.
    /// </summary>
    public static string? Build(string mainText, string privacyWords, string termsWords, string paragraph, string companyName, int ageRestriction)
    {
        if (string.IsNullOrEmpty(mainText) || string.IsNullOrEmpty(privacyWords) || string.IsNullOrEmpty(termsWords) || string.IsNullOrEmpty(paragraph))
            return null;
        var privacyLink = string.Format(CultureInfo.InvariantCulture, HighlightFormat, PrivacyLinkId, privacyWords);
        var termsLink = string.Format(CultureInfo.InvariantCulture, HighlightFormat, TermsLinkId, termsWords);
        return string.Format(CultureInfo.InvariantCulture, paragraph + "\n\n" + mainText, privacyLink, termsLink, companyName, ageRestriction);
    }
}
