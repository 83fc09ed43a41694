namespace DorizoObjects.Desktop.Tests;

/// <summary>
/// Tests that start the real program share one virtual X server and run one at a time, so that they never compete
/// for the machine's few cores while their frames are counted.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection : ICollectionFixture<VirtualDisplay>
{
    public const string Name = "Desktop windows";
}
