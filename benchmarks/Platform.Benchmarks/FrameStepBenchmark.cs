/*
 * Measures FrameLoop.Step over a scene that SetUp builds once per parameter value: 1,000 / 50 = 20
 * roots, each with 50 children that carry a Counter. The platform's state is static, so it is
 * reset before the build and again in CleanUp.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using Platform.Routines;
using Platform.Scene;
using Platform.Testing;
using Platform.Timing;

namespace Platform.Benchmarks;

/// <summary>One frame of a busy scene: 1,000 active objects with an Update hook, 200 of them running a routine.</summary>
[MemoryDiagnoser]
public class FrameStepBenchmark
{
    private const int Objects = 1_000;
    private const int Routines = 200;
    private const int ObjectsPerRoot = 50;

    [Params(false, true)]
    public bool TimedRoutines { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        PlatformTestReset.ResetAll();
        Transform? root = null;
        for (var i = 0; i < Objects; i++)
        {
            // A new root starts at i = 0, 50, 100 and so on, so object 120 goes under Root2.
            if (i % ObjectsPerRoot == 0)
            {
                root = new GameObject($"Root{i / ObjectsPerRoot}").Transform;
            }
            var gameObject = new GameObject($"Object{i}");
            gameObject.Transform.SetParent(root, keepWorldPlacement: false);
            var counter = gameObject.AddComponent<Counter>();
            // The routines go to the first 200 objects, which are the children of Root0 to Root3.
            if (i < Routines)
            {
                counter.StartCoroutine(TimedRoutines ? EveryTenthOfASecond() : EveryFrame());
            }
        }
        // One frame runs here, so work that only the first frame does stays out of the
        // measurement.
        FrameLoop.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void CleanUp() => PlatformTestReset.ResetAll();

    [Benchmark]
    public void Step() => FrameLoop.Step(1f / 60f);

    private static IEnumerator EveryFrame()
    {
        while (true)
        {
            yield return null;
        }
    }

    private static IEnumerator EveryTenthOfASecond()
    {
        // One wait object is yielded again and again, so the routine itself allocates nothing per
        // wait; at 1/60 s a step, 0.1 s is about six frames.
        var wait = new WaitForSeconds(0.1f);
        while (true)
        {
            yield return wait;
        }
    }

    private sealed class Counter : Behaviour
    {
        public int Frames { get; private set; }

        protected override void Update() => Frames++;
    }
}
