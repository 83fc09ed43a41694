/*
 * Adds tweens to the scene that FrameStepBenchmark builds, then times the same 1/60 s step, so the
 * difference between the two results is roughly the tweens' cost.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform.Scene;
using Platform.Timing;
using Platform.Tweening;

namespace Platform.Benchmarks;

/// <summary>The busy scene of <see cref="FrameStepBenchmark"/> (every-frame routines) plus 200 endless transform tweens.</summary>
[MemoryDiagnoser]
public class TweenFrameBenchmark
{
    private const int TweenCount = 200;

    /// <summary>
    /// Created by hand, so BenchmarkDotNet doesn't run its set-up and clean-up; this class calls
    /// both itself.
    /// </summary>
    private readonly FrameStepBenchmark _scene = new() { TimedRoutines = false };

    [GlobalSetup]
    public void SetUp()
    {
        _scene.SetUp();
        for (var i = 0; i < TweenCount; i++)
        {
            var transform = new GameObject($"Tweened{i}").Transform;
            // The remainder spreads the tweens evenly, 50 of each kind; i = 6 gives 2, a relative
            // local move.
            Tween tween = (i % 4) switch
            {
                0 => transform.MoveTo(new Vector3(i, 1920, 0), 1f).SetEase(Ease.InOutSine),
                1 => transform.ScaleTo(1.2f, 0.5f).SetEase(Ease.OutBack),
                2 => transform.MoveLocalTo(new Vector3(0, 72, 0), 0.3f).SetRelative().SetEase(Ease.OutElastic),
                _ => Tweens.Sequence().AppendInterval(0.2f).Append(transform.PunchRotation(7f, 0.8f, vibrato: 6)),
            };
            // Without endless loops each tween would end within about a second, some 60 steps, and
            // later steps would measure less work.
            tween.SetLoops(-1, LoopType.Yoyo);
        }

        FrameLoop.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void CleanUp() => _scene.CleanUp();

    [Benchmark]
    public void StepWith200Tweens() => FrameLoop.Step(1f / 60f);
}
