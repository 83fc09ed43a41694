using KelvoraGames.Diagnostics;

namespace KelvoraGames.DorizoObjects.Managers;

/// <summary>One game manager that <see cref="AppManager"/> starts, by name.</summary>
public sealed record AppManagerStep(string Name, Action Initialize)
{
    /// <summary>A manager whose code is not in the game yet: the step logs that it skips it.</summary>
    public static AppManagerStep NotBuilt(string name) =>
        new(name, () => Logging.GetLogger(name).Warning(name + " is not built yet; its start is skipped."));
}
