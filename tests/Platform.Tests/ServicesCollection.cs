using Platform.Diagnostics;

namespace Platform.Tests;

/// <summary>Tests that touch the platform services' statics run one at a time, each from a clean state.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ServicesCollection
{
    public const string Name = "Platform services statics";
}

[Collection(ServicesCollection.Name)]
public abstract class ServicesTest : IDisposable
{
    protected ServicesTest()
    {
        PlatformServicesReset.ResetAll();
        Log = PlatformLog.Capture();
    }

    protected CapturingLogSink Log { get; }

    public virtual void Dispose()
    {
        PlatformServicesReset.ResetAll();
        GC.SuppressFinalize(this);
    }
}
