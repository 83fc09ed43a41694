using System.Text.Json.Serialization;
using KelvoraGames.Diagnostics;
using KelvoraGames.Framework;
using Platform.Sdk.Consent;
using Platform.Sdk.Geolocation;

namespace KelvoraGames.DataUsageConsentModule;

/// <summary>Configuration of <see cref="DataUsageConsentManager"/>.</summary>
public sealed class DataUsageConsentConfig : ModuleConfig
{
    public enum Area
    {
        Safe = 0,
        EuropeEconomicArea = 1,
        California = 2,
    }

    private bool _enabled = true;
    private LogFlags _logFlags = LogFlags.Error;

    /// <summary>The template of the in-game prompt; it must carry a view derived from <see cref="ConsentPromptViewBase"/>.</summary>
    public string promptTemplate = "DataConsentPrompt";

    [JsonInclude]
    private int _ageRestriction = 16;

    [JsonInclude]
    private string _companyName = "Kelvora Games";

    [JsonInclude]
    private string _privacyPolicyURL = "https://www.kelvoragames.com/privacy-policy";

    [JsonInclude]
    private string _termsAndConditionsURL = "https://www.kelvoragames.com/terms-conditions";

    public ConsentLayout layout = ConsentLayout.PopupCenter;

    /// <summary>Held by the asset; nothing reads it.</summary>
    public string usageDescription = "Your data will only be used to deliver personalized ads and content to you";

    /// <summary>Scheme and host of the ad service's geolocation check; the desktop simulation answers the default in-process.</summary>
    public string geolocationHost = GeolocationSettings.DefaultHost;

    public override bool Enabled
    {
        get => _enabled;
        set => _enabled = value;
    }

    public override LogFlags LogFlags
    {
        get => _logFlags;
        set => _logFlags = value;
    }

    public override bool InternetRequired => false;

    public int AgeRestriction => _ageRestriction;

    public string CompanyName => _companyName;

    public string PrivacyPolicyURL => _privacyPolicyURL;

    public string TermsAndConditionsURL => _termsAndConditionsURL;

    public ConsentLayout CmpLayout => layout;

    public string UsageDescription => usageDescription;
}
