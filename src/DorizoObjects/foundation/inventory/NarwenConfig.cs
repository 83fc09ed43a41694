using KelvoraGames.Diagnostics;
using KelvoraGames.Framework;

namespace KelvoraGames.NarwenModule;

public sealed class NarwenConfig : ModuleConfig
{
    private bool _enabled = true;
    private LogFlags _logFlags = LogFlags.Error;

    /// <summary>The catalogue, by item id.</summary>
    public Dictionary<string, Item> itemDatabase = [];

    /// <summary>When true every change is written at once; otherwise changes are written on the global save event.</summary>
    public bool AutoSave = true;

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
}
