using KelvoraGames.Framework;
using KelvoraGames.SDKBridges;
using Platform.Sdk;

namespace KelvoraGames.QuillanModule;

/// <summary>
/// The analytics page: beside the module's rows, whether each registered service is ready, and the last lines of
/// each SDK's outbox (what would have left the device).
/// </summary>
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
        AddOutbox(() => KQFirebaseBridge.Sdk.Outbox, 1);
        AddOutbox(() => AdjustAnalyticsService.Sdk.Outbox, 2);
        AddOutbox(() => KQUnityBridge.Sdk.Outbox, 3);
        AddOutbox(() => KQAdmostBridge.Sdk.Outbox, 4);
    }

    /// <summary>The SDK is looked up on every read: the program may install its own after the page was set up.</summary>
    private void AddOutbox(Func<SdkOutbox> outbox, int sortPriority) =>
        AddOptionalView("Outbox " + Path.GetFileNameWithoutExtension(outbox().RelativePath),
            () => string.Join("\n", outbox().LastLines), null, sortPriority);
}
