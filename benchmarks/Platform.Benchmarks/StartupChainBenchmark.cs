using KelvoraGames.DorizoObjects.App;
using BenchmarkDotNet.Attributes;
using Platform.Testing;

namespace Platform.Benchmarks;

/// <summary>
/// The game's whole start-up, headless: the hooks, the loading scene, the module chain, the scene hand-over and the
/// game managers, stepped until the start-up has finished. The fixed waits (0.25 s, the 0.1 s progress ticks) are
/// stepped, not slept, so this is the processor's share alone.
/// </summary>
[MemoryDiagnoser]
public class StartupChainBenchmark
{
    private HeadlessGameHost? _host;

    [IterationSetup]
    public void SetUp() => HeadlessStartup.Reset();

    [IterationCleanup]
    public void StopHost() => _host?.Dispose();

    [GlobalCleanup]
    public void CleanUp() => PlatformTestReset.ResetAll();

    [Benchmark]
    public int StartUp()
    {
        _host = HeadlessStartup.Run();
        return _host.FramesStepped;
    }
}
