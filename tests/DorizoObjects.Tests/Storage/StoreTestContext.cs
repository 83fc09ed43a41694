using KelvoraGames.UlmorModule;
using Platform.Diagnostics;
using Platform.Storage;

namespace DorizoObjects.Tests.Storage;

/// <summary>A fresh data folder, an in-memory preference store and a captured platform log for one test.</summary>
internal sealed class StoreTestContext : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "dorizo-store-" + Guid.NewGuid().ToString("N"));

    public StoreTestContext()
    {
        PlatformServicesReset.ResetAll();
        UlmorSettings.Reset();
        AppFolders.DataRoot = _root;
        Log = PlatformLog.Capture();
    }

    public CapturingLogSink Log { get; }

    public void Dispose()
    {
        PlatformServicesReset.ResetAll();
        UlmorSettings.Reset();
        if (Directory.Exists(_root))
            Directory.Delete(_root, recursive: true);
    }
}
