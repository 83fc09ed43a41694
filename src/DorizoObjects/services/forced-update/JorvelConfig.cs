using KelvoraGames.Diagnostics;
using KelvoraGames.Framework;
using KelvoraGames.ZephyrinModule;

namespace KelvoraGames.JorvelModule;

/// <summary>The forced-update module's settings: the oldest version that may run, whether the update is forced, the popup and the store pages.</summary>
public sealed class JorvelConfig : ModuleConfig
{
    public const string DefaultPopupTemplate = "UpdateRequiredPopup";

    [RemoteSetting("jorvelEnabled", true)]
    private bool _enabled = true;

    [RemoteSetting("jorvelLogFlags", true)]
    private LogFlags _logFlags = LogFlags.Error;

    [RemoteSetting("forceUpdate", true)]
    public bool forceUpdate;

    [RemoteSetting("minimumVersion", true)]
    public string minimumVersion = "";

    /// <summary>Name of the registered popup template; it carries an <see cref="UpdateRequiredPopup"/>.</summary>
    public string jorvelPopupPrefab = DefaultPopupTemplate;

    public string appStoreLink = "";

    public string playStoreLink = "";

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
