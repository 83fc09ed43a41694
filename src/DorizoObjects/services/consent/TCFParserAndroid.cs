/*
 * Looks up consent values by their fixed IABTCF keys. Each named getter passes its key and its own
 * default to GetInt or GetString, which open the app's preferences on Android and elsewhere hand
 * back the default. GetHumanReadableTCString runs the named getters in turn and joins the answers
 * into one text. Nothing is cached here, so each call reads the preferences anew, and nothing is
 * written.
 */
using System.Globalization;
using System.Text;
using Platform.Device;
using Platform.Sdk.Consent;

namespace KelvoraGames.DataUsageConsentModule;

/// <summary>
/// Reads the values a consent platform stores under the keys of version 2 of the IAB Transparency and Consent
/// Framework in the app's default shared preferences. Off Android every read answers its default.
/// </summary>
public static class TCFParserAndroid
{
    /// <summary>
    /// The platform is tested first, so DefaultPreferences is not opened off Android. There the
    /// caller's default comes straight back, just as for a key that was not stored.
    /// </summary>
    public static int GetInt(string key, int defaultValue) => PlatformIdentity.IsAndroid ? DefaultPreferences().GetInt(key, defaultValue) : defaultValue;

    public static float GetFloat(string key, float defaultValue) => PlatformIdentity.IsAndroid ? DefaultPreferences().GetFloat(key, defaultValue) : defaultValue;

    public static string GetString(string key, string defaultValue) => PlatformIdentity.IsAndroid ? DefaultPreferences().GetString(key, defaultValue) : defaultValue;

    /// <summary>
    /// An answer of -1 means that no value was stored.
    /// </summary>
    public static int GetCmpSdkID() => GetInt("IABTCF_CmpSdkID", -1);

    public static int GetCmpSdkVersion() => GetInt("IABTCF_CmpSdkVersion", -1);

    public static int GetPolicyVersion() => GetInt("IABTCF_PolicyVersion", -1);

    /// <summary>
    /// In the framework 1 means that GDPR applies and 0 that it does not. The default -1 keeps
    /// "nothing stored yet" apart from both, so test for the exact value and not for non-zero.
    /// </summary>
    public static int GetGDPRApplicability() => GetInt("IABTCF_gdprApplies", -1);

    /// <summary>
    /// "AA" is the framework's own code for an unknown country, so callers get a two-letter code
    /// even when nothing is stored.
    /// </summary>
    public static string GetPublisherCC() => GetString("IABTCF_PublisherCC", "AA");

    public static int GetPurposeOneTreatment() => GetInt("IABTCF_PurposeOneTreatment", 0);

    public static int GetUseNonStandardTexts() => GetInt("IABTCF_UseNonStandardTexts", 0);

    public static string GetTCString() => GetString("IABTCF_TCString", "");

    public static string GetVendorConsents() => GetString("IABTCF_VendorConsents", "");

    public static string GetVendorLegitimateInterests() => GetString("IABTCF_VendorLegitimateInterests", "");

    /// <summary>
    /// A string of 0 and 1 in which the first character stands for purpose 1: "101" grants purposes
    /// 1 and 3. Check the length before indexing, because the default is empty.
    /// </summary>
    public static string GetPurposeConsents() => GetString("IABTCF_PurposeConsents", "");

    public static string GetPurposeLegitimateInterests() => GetString("IABTCF_PurposeLegitimateInterests", "");

    public static string GetSpecialFeaturesOptIns() => GetString("IABTCF_SpecialFeaturesOptIns", "");

    /// <summary>
    /// The id becomes the end of the key, so 3 reads "IABTCF_PublisherRestrictions3". The invariant
    /// culture keeps the key the same under every device language.
    /// </summary>
    public static string GetPublisherRestrictions(int id) =>
        GetString(string.Format(CultureInfo.InvariantCulture, "IABTCF_PublisherRestrictions{0}", id), "");

    public static string GetPublisherConsent() => GetString("IABTCF_PublisherConsent", "");

    public static string GetPublisherLegitimateInterests() => GetString("IABTCF_PublisherLegitimateInterests", "");

    public static string GetPublisherCustomPurposesConsents() => GetString("IABTCF_PublisherCustomPurposesConsents", "");

    public static string GetPublisherCustomPurposesLegitimateInterests() => GetString("IABTCF_PublisherCustomPurposesLegitimateInterests", "");

    /// <summary>Every value, one labelled line each.</summary>
    public static string GetHumanReadableTCString()
    {
        var text = new StringBuilder();
        // Appends to the captured builder. Numbers are written in the invariant culture and lines
        // end in a bare \n, so the text does not vary with the device; the last line ends in \n
        // too.
        void Line(string label, object value) => text.Append(label).Append(Convert.ToString(value, CultureInfo.InvariantCulture)).Append('\n');
        Line("IABTCF_CmpSdkID: ", GetCmpSdkID());
        Line("IABTCF_CmpSdkVersion: ", GetCmpSdkVersion());
        Line("IABTCF_PolicyVersion: ", GetPolicyVersion());
        Line("IABTCF_gdprApplies: ", GetGDPRApplicability());
        Line("IABTCF_PublisherCC: ", GetPublisherCC());
        Line("IABTCF_PurposeOneTreatment: ", GetPurposeOneTreatment());
        Line("IABTCF_UseNonStandardTexts: ", GetUseNonStandardTexts());
        Line("IABTCF_TCString: ", GetTCString());
        Line("IABTCF_VendorConsents: ", GetVendorConsents());
        Line("IABTCF_VendorLegitimateInterests: ", GetVendorLegitimateInterests());
        Line("IABTCF_PurposeConsents: ", GetPurposeConsents());
        Line("IABTCF_PurposeLegitimateInterests: ", GetPurposeLegitimateInterests());
        Line("IABTCF_SpecialFeaturesOptIns: ", GetSpecialFeaturesOptIns());
        Line("IABTCF_PublisherRestrictions: ", GetPublisherRestrictions(0));
        Line("IABTCF_PublisherConsent: ", GetPublisherConsent());
        Line("IABTCF_PublisherLegitimateInterests: ", GetPublisherLegitimateInterests());
        Line("IABTCF_PublisherCustomPurposesConsents: ", GetPublisherCustomPurposesConsents());
        Line("IABTCF_PublisherCustomPurposesLegitimateInterests: ", GetPublisherCustomPurposesLegitimateInterests());
        return text.ToString();
    }

    /// <summary>The app's default shared preferences: the file named after the package with "_preferences".</summary>
    private static SharedPreferencesFile DefaultPreferences() =>
        AndroidSharedPreferences.Open(AppInfo.Identifier + "_preferences", AndroidSharedPreferences.PrivateMode);
}
