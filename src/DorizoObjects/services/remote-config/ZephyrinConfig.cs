using System.Text.Json.Serialization;
using KelvoraGames.Diagnostics;
using KelvoraGames.Framework;

namespace KelvoraGames.ZephyrinModule;

/// <summary>Configuration of <see cref="Zephyrin"/>: which provider serves which remote key, and the assets to bind.</summary>
public sealed class ZephyrinConfig : ModuleConfig
{
    public const string FirebaseProvider = "FirebaseRemoteConfigService";
    public const string AdmostProvider = "AdmostRemoteConfigService";

    private bool _enabled = true;
    private LogFlags _logFlags = LogFlags.Error;

    /// <summary>Held by the asset; the binding does not consult it.</summary>
    public string defaultProvider = FirebaseProvider;

    /// <summary>Remote key → registered provider name.</summary>
    public Dictionary<string, string> settingProviderMap = new(StringComparer.Ordinal);

    /// <summary>The assets to bind, extended at run time by <see cref="Zephyrin.RegisterConfig"/>; assets cannot be named in the JSON file.</summary>
    [JsonIgnore]
    public List<object> ConfigLists = [];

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
