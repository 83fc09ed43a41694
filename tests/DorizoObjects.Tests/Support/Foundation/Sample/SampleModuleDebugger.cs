/*
 * Shows the module's start count and offers a button that answers its start, counting how often
 * these optional parameters are built.
 */
using KelvoraGames.Framework;

namespace DorizoObjects.Tests.Foundation.Sample;

public sealed class SampleModuleDebugger : ModuleDebugger<SampleModuleDebugger, SampleModule, SampleModuleConfig>
{
    public int OptionalBuilds { get; private set; }

    protected override void InitializeOptionalParameters()
    {
        OptionalBuilds++;
        AddOptionalView("Starts", () => Module.Starts, null, 1);
        AddOptionalButton("Answer", () => Module.Answer(InitializationResult.Initialized), 2);
    }
}
