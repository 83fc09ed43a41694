using Platform.Testing;

namespace Platform.Tests.Support;

/// <summary>Resets the platform before and after each test.</summary>
[Collection(PlatformCollection.Name)]
public abstract class PlatformTest : IDisposable
{
    protected PlatformTest()
    {
        PlatformTestReset.ResetAll();
        HookLog.Current = Log;
    }

    /// <summary>Where the probes of this test log their hooks.</summary>
    protected HookLog Log { get; } = new();

    public void Dispose()
    {
        PlatformTestReset.ResetAll();
        GC.SuppressFinalize(this);
    }
}
