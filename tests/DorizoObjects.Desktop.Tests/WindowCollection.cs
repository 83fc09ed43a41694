namespace DorizoObjects.Desktop.Tests;

/// <summary>
/// Tests that start the real program under a virtual X server run one at a time: started side by side, two of them
/// could race for one display or for the machine's few cores, and the clicks they script depend on timing.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Desktop windows";
}
