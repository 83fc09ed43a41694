using BenchmarkDotNet.Attributes;
using KelvoraGames.DorizoObjects.App;
using Platform.Rendering;
using Platform.Testing;

namespace Platform.Benchmarks;

/// <summary>
/// The two measures of a level frame on the headless host that a benchmark's set-up opened: its game logic alone
/// (<see cref="Logic"/>), and with its draw list (<see cref="Step"/>).
/// </summary>
[MemoryDiagnoser]
public abstract class LevelFrameMeasures
{
    protected HeadlessGameHost Host { get; set; } = null!;

    [GlobalCleanup]
    public virtual void CleanUp()
    {
        Host.Dispose();
        PlatformTestReset.ResetAll();
    }

    [Benchmark]
    public void Logic() => Host.Step();

    [Benchmark]
    public DrawList Step()
    {
        Host.Step();
        return Host.Draw();
    }
}
