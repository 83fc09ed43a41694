/*
 * Keeps the module's settings in plain fields, enabled and with all log flags set until a test
 * changes them; the internet requirement is fixed.
 */
using KelvoraGames.Diagnostics;
using KelvoraGames.Framework;

namespace DorizoObjects.Tests.Foundation.Sample;

public sealed class SampleModuleConfig : ModuleConfig
{
    private bool _enabled = true;
    private LogFlags _logFlags = LogFlags.All;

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
