using Platform.Diagnostics;
using Platform.Testing;
using Platform.Tests.Support;

namespace Platform.Tests;

/// <summary>Tests of the platform services: a clean platform and a captured platform log for each test.</summary>
[Collection(PlatformCollection.Name)]
public abstract class ServicesTest : IDisposable
{
    protected ServicesTest()
    {
        PlatformTestReset.ResetAll();
        Log = PlatformLog.Capture();
    }

    protected CapturingLogSink Log { get; }

    public virtual void Dispose()
    {
        PlatformTestReset.ResetAll();
        GC.SuppressFinalize(this);
    }
}
