namespace Platform.Tweening;

/// <summary>
/// Tweens and callbacks laid out on one time line and played as one tween. Build it before it starts
/// playing (in the frame it is created); the tweens put into it are driven by it from then on.
/// </summary>
public sealed class Sequence : Tween
{
    private const double BeforeStart = -1;

    private readonly List<Step> _steps = [];
    private double _position = BeforeStart;
    private int _loop = -1;
    private float _lastTweenStart;

    internal Sequence()
        : base(0f)
    {
    }

    /// <summary>Adds <paramref name="tween"/> at the current end of the sequence.</summary>
    public Sequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Adds <paramref name="tween"/> at the start time of the tween added last.</summary>
    public Sequence Join(Tween tween) => Insert(_lastTweenStart, tween);

    public Sequence Insert(float atTime, Tween tween)
    {
        EnsureEditable(atTime);
        if (ReferenceEquals(tween, this) || !tween.CanBeNested)
        {
            throw new InvalidOperationException("Only a tween that has not started and is in no other sequence can be added.");
        }

        if (double.IsInfinity(tween.TotalDuration))
        {
            throw new InvalidOperationException("An endless tween cannot be part of a sequence.");
        }

        tween.Parent = this;
        _steps.Add(new Step(atTime, tween, null));
        _lastTweenStart = atTime;
        Duration = Math.Max(Duration, (float)(atTime + tween.TotalDuration));
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        EnsureEditable(seconds);
        Duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence InsertCallback(float atTime, Action callback)
    {
        EnsureEditable(atTime);
        _steps.Add(new Step(atTime, null, callback));
        Duration = Math.Max(Duration, atTime);
        return this;
    }

    private protected override void OnStart()
    {
    }

    private protected override void RenderPass(int loop, float easedProgress)
    {
        if (_loop >= 0 && loop != _loop)
        {
            var wasBackwards = LoopType == LoopType.Yoyo && _loop % 2 == 1;
            MoveTo(wasBackwards ? 0 : Duration);
            if (LoopType == LoopType.Restart)
            {
                Rewind();
            }
        }

        _loop = loop;
        MoveTo(Math.Clamp(easedProgress, 0f, 1f) * (double)Duration);
    }

    private protected override void OnEnded(bool completed)
    {
        foreach (var step in _steps)
        {
            step.Tween?.End(completed, runCompletion: false);
        }
    }

    private void EnsureEditable(float time)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(time);
        if (HasStarted || !IsActive)
        {
            throw new InvalidOperationException("A sequence cannot change once it has started.");
        }
    }

    /// <summary>
    /// Moves the play head. Going forward, steps are shown in the order they were added; going back, in
    /// reverse order, so that of several tweens on one value the one under the play head wins.
    /// </summary>
    private void MoveTo(double target)
    {
        var from = _position;
        var forward = target >= from;
        _position = target;
        if (forward)
        {
            for (var i = 0; i < _steps.Count; i++)
            {
                Visit(_steps[i], from, target, forward);
            }
        }
        else
        {
            for (var i = _steps.Count - 1; i >= 0; i--)
            {
                Visit(_steps[i], from, target, forward);
            }
        }
    }

    private static void Visit(Step step, double from, double target, bool forward)
    {
        if (step.Tween is { } tween)
        {
            var local = target - step.Start;
            if (!tween.IsActive || (local < 0 && !tween.HasStarted))
            {
                return;
            }

            if (tween.HasLostTarget)
            {
                tween.Kill();
                return;
            }

            var end = tween.TotalDuration;
            if (local > end - TimeTolerance)
            {
                local = end;
            }

            var reachesEnd = forward && tween.RenderedTime < end && local >= end;
            tween.Render(Math.Clamp(local, 0, end));
            if (reachesEnd)
            {
                tween.NotifyPassComplete();
            }

            return;
        }

        var crossed = forward
            ? from < step.Start && step.Start <= target
            : target <= step.Start && step.Start < from;
        if (crossed)
        {
            step.Callback!.Invoke();
        }
    }

    private void Rewind()
    {
        for (var i = _steps.Count - 1; i >= 0; i--)
        {
            if (_steps[i].Tween is { HasStarted: true, IsActive: true } tween)
            {
                tween.Render(0);
            }
        }

        _position = BeforeStart;
    }

    private readonly record struct Step(float Start, Tween? Tween, Action? Callback);
}
