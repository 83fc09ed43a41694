using KelvoraGames.Diagnostics;
using KelvoraGames.Framework;
using KelvoraGames.ZephyrinModule;

namespace KelvoraGames.IbbetModule;

/// <summary>The cross-promotion module's settings: the promotions and how video cards behave while a video downloads.</summary>
public sealed class IbbetConfig : ModuleConfig
{
    [RemoteSetting("crossPromoEnabled")]
    private bool _enabled = true;

    [RemoteSetting("crossPromoLogFlags")]
    private LogFlags _logFlags = LogFlags.Error;

    /// <summary>Whether a video card may play the video shipped with the app while the remote one is missing.</summary>
    [RemoteSetting("crossPromoUseLocalVideoWhileDownloading")]
    public bool UseLocalVideoWhileDownloading = true;

    [RemoteSetting("crossPromoData", parserType: RemoteSettingAttribute.Parser.JSON)]
    public CrossPromoData? CrossPromoData = new();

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
