using KelvoraGames.Diagnostics;
using KelvoraGames.Framework;

namespace KelvoraGames.PrivacyPolicyModule;

/// <summary>The privacy-policy module's settings: the two popups, the two pages to download and the built-in texts.</summary>
public sealed class PrivacyPolicyConfig : ModuleConfig
{
    public const string DefaultPortraitTemplate = "PrivacyPolicyPortrait";
    public const string DefaultWideScreenTemplate = "PrivacyPolicyWide";

    private bool _enabled = true;
    private LogFlags _logFlags = LogFlags.Error;

    /// <summary>Seconds allowed for both downloads together.</summary>
    public float requestTimeout = 2.5f;

    /// <summary>Registered template of the popup for screens at least as tall as wide; it carries a <see cref="PrivacyPolicyView"/>.</summary>
    public string portraitPrefab = DefaultPortraitTemplate;

    /// <summary>Registered template of the popup for screens wider than tall.</summary>
    public string wideScreenPrefab = DefaultWideScreenTemplate;

    public string privacyPolicyUrl = "";

    public string termsAndConditionsUrl = "";

    /// <summary>Markdown; replaced in memory by the downloaded text.</summary>
    public string privacyPolicyText = "";

    /// <summary>Markdown; replaced in memory by the downloaded text.</summary>
    public string termsAndConditions = "";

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

    public override bool InternetRequired => true;
}
