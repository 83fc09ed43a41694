using System.Globalization;
using System.Runtime.InteropServices;

namespace Platform.Device;

/// <summary>Facts about the (simulated) device: language, display and model.</summary>
public static class DeviceInfo
{
    public const int DefaultScreenWidth = 1080;
    public const int DefaultScreenHeight = 1920;
    public const int DefaultRefreshRate = 60;
    public const string DefaultModel = "Simulated Android Device";

    private static string? _languageOverride;

    /// <summary>A two-letter language code set from a launch setting, or null to follow the UI culture.</summary>
    public static string? LanguageOverride
    {
        get => _languageOverride;
        set => _languageOverride = string.IsNullOrWhiteSpace(value) ? null : value.Trim().ToLowerInvariant();
    }

    /// <summary>The system language as a two-letter code ("en" when the culture names none).</summary>
    public static string SystemLanguageCode
    {
        get
        {
            if (_languageOverride is not null)
                return _languageOverride;
            var code = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;
            // The invariant culture answers "iv", which is no language.
            return code.Length == 2 && code != "iv" ? code : "en";
        }
    }

    public static int RefreshRate { get; set; } = DefaultRefreshRate;

    public static int ScreenWidth { get; set; } = DefaultScreenWidth;

    public static int ScreenHeight { get; set; } = DefaultScreenHeight;

    public static string Model { get; set; } = DefaultModel;

    public static string OperatingSystemDescription => RuntimeInformation.OSDescription;

    public static void Reset()
    {
        _languageOverride = null;
        RefreshRate = DefaultRefreshRate;
        ScreenWidth = DefaultScreenWidth;
        ScreenHeight = DefaultScreenHeight;
        Model = DefaultModel;
    }
}
