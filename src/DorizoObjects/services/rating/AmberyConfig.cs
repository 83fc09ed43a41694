using KelvoraGames.Diagnostics;
using KelvoraGames.Framework;
using KelvoraGames.ZephyrinModule;

namespace KelvoraGames.AmberyModule;

/// <summary>The rating prompt's settings: the own prompt shown first in the biased mode and the fewest stars that count as a wish to rate.</summary>
public sealed class AmberyConfig : ModuleConfig
{
    public const string DefaultPromptTemplate = "RatingPopup";

    [RemoteSetting("amberyEnabled")]
    private bool _enabled = true;

    [RemoteSetting("amberyLogFlags")]
    private LogFlags _logFlags = LogFlags.Error;

    /// <summary>Registered template of the prompt; it carries a <see cref="RatingPromptBase"/>.</summary>
    public string promptPrefab = DefaultPromptTemplate;

    /// <summary>Check this to first show an in-game view before opening the native review prompt. This allows controlling which users will be directed to native review flow.</summary>
    [RemoteSetting("amberyBiasedRequestIos")]
    public bool UseBiasedRequestIos;

    /// <summary>Check this to first show an in-game view before opening the native review prompt. This allows controlling which users will be directed to native review flow.</summary>
    [RemoteSetting("amberyBiasedRequestAndroid")]
    public bool UseBiasedRequestAndroid;

    [RemoteSetting("amberyMinimumStarsRequired")]
    public int MinimumStarsRequired = 4;

    /// <summary>The biased switch of the running platform (the desktop plays the Android build).</summary>
    public bool UseBiasedRequest => UseBiasedRequestAndroid;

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
