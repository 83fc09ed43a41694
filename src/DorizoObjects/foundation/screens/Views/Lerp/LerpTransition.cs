using System.Collections;
using Platform.Routines;
using Platform.Timing;

namespace KelvoraGames.CorvelCore.Runtime;

/// <summary>
/// The timed opening and closing of an interpolated view, shared by <see cref="LerpView"/> and its model-bound
/// twin. A routine moves the open amount from where it is towards 1 (or 0) by scaled time; the blockers stay on
/// until it ends. A new routine of the same direction stops the earlier one, on both kinds of routine.
/// </summary>
internal sealed class LerpTransition(View view, ViewContent content, Action<float> setOpen)
{
    private static readonly WaitForEndOfFrame EndOfFrame = new();

    private Coroutine? _openRoutine;
    private Coroutine? _closeRoutine;
    private RoutineHandle _openHandle;
    private RoutineHandle _closeHandle;

    public float Duration { get; set; } = 0.5f;

    public bool UseMEC { get; set; }

    public float CurrentOpenAmount { get; set; }

    public void Open()
    {
        content.InputLock = true;
        content.BgLock = true;
        content.ContentEnabled = true;
        view.RaiseOpenBegin();
        if (!view.GameObject.ActiveSelf)
        {
            Finish(opening: true);
            return;
        }
        if (UseMEC)
        {
            RoutineScheduler.Kill(_openHandle);
            _openHandle = RoutineScheduler.Run(SchedulerRoutine(opening: true));
        }
        else
        {
            view.StopCoroutine(_openRoutine);
            _openRoutine = view.StartCoroutine(EngineRoutine(opening: true));
        }
    }

    public void Close()
    {
        content.InputLock = true;
        content.BgLock = true;
        view.RaiseCloseBegin();
        if (!view.GameObject.ActiveSelf)
        {
            Finish(opening: false);
            return;
        }
        if (UseMEC)
        {
            RoutineScheduler.Kill(_closeHandle);
            _closeHandle = RoutineScheduler.Run(SchedulerRoutine(opening: false));
        }
        else
        {
            view.StopCoroutine(_closeRoutine);
            _closeRoutine = view.StartCoroutine(EngineRoutine(opening: false));
        }
    }

    public void StopSchedulerRoutines()
    {
        RoutineScheduler.Kill(_openHandle);
        RoutineScheduler.Kill(_closeHandle);
    }

    private IEnumerator EngineRoutine(bool opening)
    {
        foreach (var _ in Steps(opening))
            yield return EndOfFrame;
    }

    private IEnumerator<float> SchedulerRoutine(bool opening)
    {
        foreach (var _ in Steps(opening))
            yield return RoutineScheduler.WaitForOneFrame;
    }

    /// <summary>One element per wait; the amount is the time so far over the duration as it is at each step.</summary>
    private IEnumerable<bool> Steps(bool opening)
    {
        var lerp = CurrentOpenAmount;
        var t = lerp * Duration;
        yield return true;
        while (true)
        {
            setOpen(lerp);
            t += opening ? Time.DeltaTime : -Time.DeltaTime;
            lerp = t / Duration;
            if (!(opening ? view.IsOpening : view.IsClosing))
                yield break;
            if (opening ? lerp >= 1f : lerp <= 0f)
            {
                Finish(opening);
                yield break;
            }
            yield return true;
        }
    }

    private void Finish(bool opening)
    {
        content.InputLock = false;
        content.BgLock = false;
        content.ContentEnabled = opening;
        setOpen(opening ? 1f : 0f);
        if (opening)
            view.OnOpenComplete();
        else
            view.OnCloseComplete();
    }
}
