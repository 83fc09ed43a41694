using KelvoraGames.Diagnostics;

namespace KelvoraGames.Framework;

/// <summary>
/// Base of every module's configuration asset, loaded from "Config/" plus the type name. A concrete configuration
/// backs <see cref="Enabled"/> and <see cref="LogFlags"/> with private fields: a public field named like the property
/// would collide with it in the JSON overlay, which matches names without regard to case.
/// </summary>
public abstract class ModuleConfig
{
    public bool OverrideLogFlagsToAllOnDebugMode = true;

    /// <summary>When set, the module's start-up hook starts the module itself.</summary>
    public bool AutoInitialize;

    public abstract bool Enabled { get; set; }

    public abstract LogFlags LogFlags { get; set; }

    public abstract bool InternetRequired { get; }
}
