using KelvoraGames.Framework;

namespace KelvoraGames.LumaroModule;

/// <summary>The ad module's page in the debug console: the rows every module shows.</summary>
public sealed class LumaroDebugger : ModuleDebugger<LumaroDebugger, Lumaro, LumaroConfig>
{
    protected override void InitializeOptionalParameters()
    {
    }
}
