using Platform.Scene;

namespace Platform.Tweening;

/// <summary>
/// A running animation, created through a <see cref="TweenEngine"/>. It plays by itself from the next
/// engine update on: after its delay, each pass lasts <see cref="Duration"/>, and its completion runs in
/// the update that reaches the end (a tween of 0 s completes on the first update).
/// </summary>
public abstract class Tween
{
    /// <summary>Frame deltas add up with rounding errors; this much short of an edge counts as on it.</summary>
    internal const double TimeTolerance = 1e-5;

    private Action? _onComplete;
    private TaskCompletionSource<bool>? _ending;
    private double _elapsed;
    private double _rendered = -1;
    private bool _started;
    private bool _ended;
    private bool _completed;

    private protected Tween(float duration)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(duration);
        Duration = duration;
    }

    public object? Id { get; internal set; }

    /// <summary>
    /// The object this tween animates, for <see cref="TweenEngine.KillTarget"/>. When it is a scene object
    /// or component, the tween is killed without completing once that object is destroyed.
    /// </summary>
    public object? Target { get; internal set; }

    public float Delay { get; internal set; }

    /// <summary>Length of one pass, without delay and loops.</summary>
    public float Duration { get; private protected set; }

    /// <summary>Number of passes; -1 plays for ever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    public Ease Ease { get; internal set; } = Ease.Linear;

    /// <summary>When set, the tween advances by unscaled time, so it plays on while the game is paused.</summary>
    public bool IgnoreTimeScale { get; internal set; }

    /// <summary>
    /// True until the tween has played to its end or was killed. A tween inside a sequence is driven by
    /// it and stays active while the sequence is.
    /// </summary>
    public bool IsActive => !_ended && (Parent?.IsActive ?? true);

    /// <summary>Delay plus every pass; infinite for endless loops.</summary>
    public double TotalDuration => Loops < 0 ? double.PositiveInfinity : Delay + (double)Duration * Loops;

    internal Sequence? Parent { get; set; }

    internal bool HasStarted => _started;

    internal bool CanBeNested => Parent is null && !_started && _elapsed == 0 && IsActive;

    internal double RenderedTime => _rendered;

    /// <summary>A scene object as target that has been destroyed: the tween must not touch it again.</summary>
    internal bool HasLostTarget => Target is EngineObject { IsDestroyed: true };

    /// <summary>
    /// Stops the tween. With <paramref name="complete"/> it first jumps to its end (for endless loops,
    /// the end of the current pass) and runs its completion. Harmless on a tween that has ended.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }

        if (complete)
        {
            RenderEnd();
        }

        End(complete, runCompletion: complete);
    }

    /// <summary>
    /// Completes when the tween ends: true when it played to its end (or was killed with completion),
    /// false when it was killed without. Awaiting code never runs inside the tween update: on the main
    /// thread it resumes from the work queue of the next frame.
    /// </summary>
    public Task<bool> WaitForCompletion()
    {
        if (_ended)
        {
            return Task.FromResult(_completed);
        }

        _ending ??= new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        return _ending.Task;
    }

    internal void ConfigureLoops(int loops, LoopType loopType)
    {
        if (loops == 0 || loops < -1)
        {
            throw new ArgumentOutOfRangeException(nameof(loops), loops, "Loops must be positive, or -1 for endless.");
        }

        Loops = loops;
        LoopType = loopType;
    }

    internal void AddCompletion(Action callback) => _onComplete += callback;

    /// <summary>Advances a top-level tween; true when it reached its end.</summary>
    internal bool Advance(float deltaTime)
    {
        _elapsed += Math.Max(0f, deltaTime);
        var total = TotalDuration;
        if (_elapsed >= total - TimeTolerance)
        {
            Render(total);
            return true;
        }

        Render(_elapsed);
        return false;
    }

    /// <summary>Shows the tween as it is at <paramref name="time"/> since it began, delay included.</summary>
    internal void Render(double time)
    {
        if (time == _rendered)
        {
            return;
        }

        if (!_started && time < Delay - TimeTolerance)
        {
            return;
        }

        StartOnce();
        _rendered = time;
        var played = Math.Max(0, time - Delay);
        if (Duration <= 0)
        {
            RenderAt(Loops > 0 ? Loops - 1 : 0, 1);
            return;
        }

        var passes = played / Duration;
        var nearest = Math.Round(passes);
        if (Math.Abs(passes - nearest) * Duration < TimeTolerance)
        {
            passes = nearest;
        }

        var loop = (int)Math.Min(Math.Floor(passes), int.MaxValue - 1);
        var progress = passes - loop;
        if (Loops > 0 && loop >= Loops)
        {
            loop = Loops - 1;
            progress = 1;
        }

        RenderAt(loop, progress);
    }

    /// <summary>Runs the completion callbacks of a tween that a sequence played through to its end.</summary>
    internal void NotifyPassComplete() => _onComplete?.Invoke();

    internal void End(bool completed, bool runCompletion)
    {
        if (_ended)
        {
            return;
        }

        _ended = true;
        _completed = completed;
        try
        {
            OnEnded(completed);
            if (runCompletion)
            {
                _onComplete?.Invoke();
            }
        }
        finally
        {
            _ending?.TrySetResult(completed);
        }
    }

    /// <summary>Captures the values the tween starts from, once, when its delay is over.</summary>
    private protected abstract void OnStart();

    /// <summary>Shows pass <paramref name="loop"/> at the given eased progress.</summary>
    private protected abstract void RenderPass(int loop, float easedProgress);

    private protected virtual void OnEnded(bool completed)
    {
    }

    private void StartOnce()
    {
        if (_started)
        {
            return;
        }

        _started = true;
        OnStart();
    }

    private void RenderEnd()
    {
        if (Loops > 0)
        {
            Render(TotalDuration);
            return;
        }

        StartOnce();
        var played = Math.Max(0, Math.Max(_elapsed, _rendered) - Delay);
        var currentLoop = Duration > 0 ? (int)Math.Min(Math.Floor(played / Duration), int.MaxValue - 1) : 0;
        RenderAt(currentLoop, 1);
    }

    private void RenderAt(int loop, double progress)
    {
        if (LoopType == LoopType.Yoyo && loop % 2 == 1)
        {
            progress = 1 - progress;
        }

        RenderPass(loop, Easing.Evaluate(Ease, (float)progress));
    }
}
