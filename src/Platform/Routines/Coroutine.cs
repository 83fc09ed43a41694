/*
 * Drives a chain of nested iterators as one routine and records what it is waiting for. Advance
 * runs the innermost iterator until it yields something other than an iterator, and BeginWait
 * turns that value into a wait kind with its data. RoutineRunner asks CanResumeInFrame, then
 * IsWaitOver, and only when both agree calls Advance again. Stop is final: it empties the stack,
 * and nothing sets IsRunning back to true.
 */
using System.Collections;
using Platform.Scene;
using Platform.Scenes;
using Platform.Timing;

namespace Platform.Routines;

/// <summary>
/// A routine running on a behaviour. Yield <c>null</c> for the next frame, <see cref="WaitForSeconds"/>,
/// <see cref="WaitForSecondsRealtime"/>, <see cref="WaitForEndOfFrame"/>, a <see cref="CustomYieldInstruction"/>
/// (such as <see cref="WaitUntil"/>), another <see cref="Coroutine"/>, an <see cref="AsyncOperation"/>, or an
/// <see cref="IEnumerator"/>, which runs nested at once, the caller going on the moment it ends. Any other
/// value waits one frame. A wait never ends in the frame it began, except the end-of-frame wait.
/// </summary>
public sealed class Coroutine
{
    /// <summary>
    /// The innermost iterator is on top; its callers lie below it and go on only once it is popped.
    /// </summary>
    private readonly Stack<IEnumerator> _stack = new();
    private WaitKind _kind;
    private object? _awaited;
    /// <summary>
    /// Read only for the two timed waits, and measured on the clock that _kind selects, scaled or
    /// unscaled.
    /// </summary>
    private double _resumeAt;
    private int _yieldFrame;
    private bool _yieldedInEndPhase;

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        _stack.Push(routine);
    }

    private enum WaitKind
    {
        NextFrame,
        ScaledSeconds,
        RealSeconds,
        EndOfFrame,
        Custom,
        Routine,
        AsyncOperation,
    }

    public Behaviour Owner { get; }

    public bool IsRunning { get; private set; } = true;

    internal bool WaitsForEndOfFrame => _kind == WaitKind.EndOfFrame;

    internal void Stop()
    {
        IsRunning = false;
        _stack.Clear();
        _awaited = null;
    }

    internal bool CanResumeInFrame(int frame, bool endPhase)
    {
        if (!IsRunning || WaitsForEndOfFrame != endPhase)
        {
            return false;
        }
        // An end-of-frame wait yielded during the normal part of frame 10 resumes in the end phase
        // of frame 10, but one yielded inside that end phase holds until frame 11, so a loop on it
        // runs once per frame. Other waits begun in frame 10 are first considered in frame 11.
        return endPhase ? !(_yieldedInEndPhase && _yieldFrame == frame) : _yieldFrame < frame;
    }

    internal bool IsWaitOver()
    {
        switch (_kind)
        {
            case WaitKind.ScaledSeconds:
                return Time.ScaledTime + Time.WaitTolerance >= _resumeAt;
            case WaitKind.RealSeconds:
                return Time.UnscaledTime + Time.WaitTolerance >= _resumeAt;
            case WaitKind.Custom:
                try
                {
                    return !((CustomYieldInstruction)_awaited!).KeepWaiting;
                }
                catch (Exception exception)
                {
                    // Stopping before the exception is judged means a throwing condition is not
                    // asked again, even if the exception travels on.
                    Stop();
                    if (!HookErrors.Swallow(exception))
                    {
                        throw;
                    }
                    return false;
                }
            case WaitKind.Routine:
                // A stopped routine counts as over just like a finished one, so its waiter goes on
                // in both cases.
                return !((Coroutine)_awaited!).IsRunning;
            case WaitKind.AsyncOperation:
                return ((AsyncOperation)_awaited!).IsDone;
            default:
                return true;
        }
    }

    /// <summary>Runs the routine up to its next wait, or to its end.</summary>
    internal void Advance()
    {
        while (IsRunning && _stack.Count > 0)
        {
            var top = _stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception exception)
            {
                Stop();
                if (!HookErrors.Swallow(exception))
                {
                    throw;
                }
                return;
            }
            // The iterator may have stopped this very routine while it ran; the stack is then
            // empty and the Pop below would throw.
            if (!IsRunning)
            {
                return;
            }
            if (!moved)
            {
                _stack.Pop();
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                _stack.Push(nested);
                continue;
            }
            BeginWait(top.Current);
            return;
        }
        // Reached when the outermost iterator has ended; clearing IsRunning releases routines
        // waiting on this one and lets the runner drop it.
        Stop();
    }

    private void BeginWait(object? instruction)
    {
        _yieldFrame = Time.FrameCount;
        _yieldedInEndPhase = RoutineRunner.InEndPhase;
        _awaited = instruction;
        switch (instruction)
        {
            case WaitForSeconds wait:
                _kind = WaitKind.ScaledSeconds;
                // Yielding 2 seconds at scaled time 5 gives 7.
                _resumeAt = Time.ScaledTime + wait.Seconds;
                break;
            case WaitForSecondsRealtime wait:
                _kind = WaitKind.RealSeconds;
                _resumeAt = Time.UnscaledTime + wait.Seconds;
                break;
            case WaitForEndOfFrame:
                _kind = WaitKind.EndOfFrame;
                break;
            case CustomYieldInstruction:
                _kind = WaitKind.Custom;
                break;
            case Coroutine:
                _kind = WaitKind.Routine;
                break;
            case AsyncOperation:
                _kind = WaitKind.AsyncOperation;
                break;
            default:
                _kind = WaitKind.NextFrame;
                break;
        }
    }
}
