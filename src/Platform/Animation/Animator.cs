using Platform.Scene;
using Platform.Testing;
using Platform.Timing;

namespace Platform.Animation;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on a game object. While active and enabled it advances by
/// scaled time in the "Animators" frame stage (after the routines, before the tweens), which it joins
/// on first use. A failing state script is reported without stopping the other animators. Without a
/// controller, triggers and plays do nothing.
/// </summary>
public sealed class Animator : Behaviour
{
    public const int FrameStageOrder = 100;

    private static readonly List<Animator> Running = [];

    private AnimatorController? _controller;

    static Animator()
    {
        FrameLoop.AddStage("Animators", FrameStageOrder, TickRunning);
        PlatformTestReset.Register("Animators", Running.Clear);
    }

    /// <summary>Setting it starts a fresh state machine, which enters the default state at the next update.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            StateMachine = value is null ? null : new AnimatorStateMachine(value) { Animator = this };
        }
    }

    public AnimatorStateMachine? StateMachine { get; private set; }

    public void SetTrigger(string name) => StateMachine?.SetTrigger(name);

    public void ResetTrigger(string name) => StateMachine?.ResetTrigger(name);

    /// <inheritdoc cref="AnimatorStateMachine.Play"/>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f) =>
        StateMachine?.Play(stateName, layer, normalizedTime);

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);

    private static void TickRunning(FrameTime time)
    {
        if (Running.Count == 0)
        {
            return;
        }

        foreach (var animator in Running.ToArray())
        {
            if (!animator.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                animator.StateMachine?.Tick(time.DeltaTime);
            }
            catch (Exception exception) when (HookErrors.Swallow(exception))
            {
            }
        }
    }
}
