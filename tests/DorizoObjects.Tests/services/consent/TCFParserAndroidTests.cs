/*
 * Checks how TCFParserAndroid reads IABTCF consent keys from the app's shared preferences:
 * defaults for absent keys, stored values on Android, and an exception for a value of the wrong
 * type. The tests write through the same preferences file that the parser reads, so no consent
 * platform has to run.
 */
using DorizoObjects.Tests.Foundation;
using KelvoraGames.DataUsageConsentModule;
using Platform.Device;
using Platform.Sdk.Consent;

namespace DorizoObjects.Tests.Consent;

public sealed class TCFParserAndroidTests : FoundationTest
{
    private static SharedPreferencesFile Preferences => AndroidSharedPreferences.Open(AppId + "_preferences", 0);

    [Fact]
    public void missing_keys_read_as_their_defaults()
    {
        // An absent number reads as -1 or 0 depending on its key, the publisher country as AA, and
        // the other texts as empty.
        Assert.Equal(
            "IABTCF_CmpSdkID: -1\nIABTCF_CmpSdkVersion: -1\nIABTCF_PolicyVersion: -1\nIABTCF_gdprApplies: -1\nIABTCF_PublisherCC: AA\n"
            + "IABTCF_PurposeOneTreatment: 0\nIABTCF_UseNonStandardTexts: 0\nIABTCF_TCString: \nIABTCF_VendorConsents: \n"
            + "IABTCF_VendorLegitimateInterests: \nIABTCF_PurposeConsents: \nIABTCF_PurposeLegitimateInterests: \n"
            + "IABTCF_SpecialFeaturesOptIns: \nIABTCF_PublisherRestrictions: \nIABTCF_PublisherConsent: \n"
            + "IABTCF_PublisherLegitimateInterests: \nIABTCF_PublisherCustomPurposesConsents: \n"
            + "IABTCF_PublisherCustomPurposesLegitimateInterests: \n",
            TCFParserAndroid.GetHumanReadableTCString());
    }

    [Fact]
    public void stored_values_are_read_from_the_default_preferences_on_android_only()
    {
        Preferences.Put("IABTCF_gdprApplies", 1);
        Preferences.Put("IABTCF_TCString", "CPXxRfAPXxRfAAfKABENB");
        // The restriction number is part of the key, so asking for 2 finds this entry while asking
        // for 0 gives an empty text.
        Preferences.Put("IABTCF_PublisherRestrictions2", "01");

        Assert.Equal(1, TCFParserAndroid.GetGDPRApplicability());
        Assert.Equal("CPXxRfAPXxRfAAfKABENB", TCFParserAndroid.GetTCString());
        Assert.Equal("01", TCFParserAndroid.GetPublisherRestrictions(2));
        Assert.Equal("", TCFParserAndroid.GetPublisherRestrictions(0));

        // The values stay in the file; only the platform changes, which proves the defaults below
        // come from the platform check.
        PlatformIdentity.Current = DevicePlatform.Desktop;
        Assert.Equal(-1, TCFParserAndroid.GetGDPRApplicability());
        Assert.Equal("", TCFParserAndroid.GetTCString());
    }

    [Fact]
    public void a_value_of_another_type_fails_to_the_caller()
    {
        // A text under a numeric key must surface as an exception, not be mistaken for an absent
        // key and read as -1.
        Preferences.Put("IABTCF_CmpSdkID", "seven");

        Assert.Throws<InvalidCastException>(() => TCFParserAndroid.GetCmpSdkID());
    }
}
