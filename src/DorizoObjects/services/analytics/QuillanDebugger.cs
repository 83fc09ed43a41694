using KelvoraGames.Framework;

namespace KelvoraGames.QuillanModule;

/// <summary>The analytics page: beside the module's rows, whether each registered service is ready.</summary>
public sealed class QuillanDebugger : ModuleDebugger<QuillanDebugger, Quillan, QuillanConfig>
{
    protected override void InitializeRequiredParameters()
    {
        base.InitializeRequiredParameters();
        foreach (var service in Quillan.Services)
            AddRequiredView(service.GetType().Name, () => service.Ready, null, int.MinValue + 5);
    }

    protected override void InitializeOptionalParameters()
    {
    }
}
