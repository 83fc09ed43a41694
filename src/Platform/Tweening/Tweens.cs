/*
 * Forwards static calls to one shared engine, so tweens and sequences made anywhere in the process
 * live together and can be killed through the same class. The static constructor runs once, before
 * the first use of a static member, and ties that engine to the frame loop and to the test reset.
 * From then on the loop's stage drives the tweens; callers only create or kill them.
 */
using System.Numerics;
using Platform.Rendering;
using Platform.Testing;
using Platform.Timing;

namespace Platform.Tweening;

/// <summary>
/// The process-wide tween engine, with shortcuts to it. On first use it joins the frame loop as the
/// "Tweens" stage (after the routines and the animators, before the end-of-frame waits) and the test reset.
/// </summary>
public static class Tweens
{
    /// <summary>
    /// A compile-time constant, so reading it to order another stage does not run the static
    /// constructor.
    /// </summary>
    public const int FrameStageOrder = 200;

    static Tweens()
    {
        FrameLoop.AddStage("Tweens", FrameStageOrder, time => Engine.Tick(time.DeltaTime, time.UnscaledDeltaTime));
        // Reset clears the engine but keeps the instance and its stage, so registering once is
        // enough.
        PlatformTestReset.Register("Tweens", Reset);
    }

    /// <summary>
    /// This initializer runs before the static constructor's body, so the engine exists before the
    /// stage can tick.
    /// </summary>
    public static TweenEngine Engine { get; } = new();

    public static ValueTween<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Engine.To(getter, setter, endValue, duration);

    public static ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Engine.To(getter, setter, endValue, duration);

    public static ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Engine.To(getter, setter, endValue, duration);

    public static ValueTween<Vector4> To(Func<Vector4> getter, Action<Vector4> setter, Vector4 endValue, float duration) =>
        Engine.To(getter, setter, endValue, duration);

    public static ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        Engine.To(getter, setter, endValue, duration);

    public static ValueTween<float> Punch(Func<float> getter, Action<float> setter, float punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Engine.Punch(getter, setter, punch, duration, vibrato, elasticity);

    public static ValueTween<Vector3> Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Engine.Punch(getter, setter, punch, duration, vibrato, elasticity);

    public static Sequence Sequence() => Engine.Sequence();

    public static int Kill(object id, bool complete = false) => Engine.Kill(id, complete);

    public static int KillTarget(object target, bool complete = false) => Engine.KillTarget(target, complete);

    /// <summary>Drops every tween without completing it, for tests.</summary>
    public static void Reset() => Engine.KillAll();
}
