using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Serialization;
using Platform.Device;

namespace KelvoraGames.QuillanModule;

/// <summary>One entry of the events table: the names and tokens each outside service sends an event under.</summary>
public sealed class AnalyticsEvent
{
    public string token = "";
    public string _adjustToken = "";
    public bool _overrideAdjustTokenForIOS;
    public string _adjustTokenIOS = "";
    public bool isConversionEvent;
    public int conversionValue;

    public AnalyticsEvent()
    {
    }

    public AnalyticsEvent(string token, string adjustToken, bool isConversionEvent, int conversionValue,
        bool overrideAdjustTokenForIos, string adjustTokenIOS)
    {
        this.token = token;
        _adjustToken = adjustToken;
        this.isConversionEvent = isConversionEvent;
        this.conversionValue = conversionValue;
        _overrideAdjustTokenForIOS = overrideAdjustTokenForIos;
        _adjustTokenIOS = adjustTokenIOS;
    }

    /// <summary>The attribution token in effect: the iOS token when the override is set and this is not Android.</summary>
    [JsonIgnore]
    public string adjustToken => _overrideAdjustTokenForIOS && !PlatformIdentity.IsAndroid ? _adjustTokenIOS : _adjustToken;

    /// <summary>Older assets store the attribution token as "adjustToken"; it is read when the current name is empty.</summary>
    [JsonInclude]
    [JsonPropertyName("adjustToken")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    [SuppressMessage("CodeQuality", "IDE0051:Remove unused private members", Justification = "Set by the JSON reader.")]
    private string? LegacyAdjustToken
    {
        get => null;
        set
        {
            if (string.IsNullOrEmpty(_adjustToken) && value is not null)
                _adjustToken = value;
        }
    }
}
