/*
 * Keeps the started routines in one list and resumes them in two separate passes, one for ordinary
 * waits and one for end-of-frame waits. Both go through Resume, which also drops ended routines.
 * InEndPhase is shared with Coroutine, which stamps it on each wait it begins.
 */
using System.Collections;
using Platform.Scene;
using Platform.Timing;

namespace Platform.Routines;

/// <summary>Runs behaviour routines, in the order they were started.</summary>
internal static class RoutineRunner
{
    private static readonly List<Coroutine> Running = [];

    public static bool InEndPhase { get; private set; }

    public static Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var coroutine = new Coroutine(owner, routine);
        // Listed before its first step, so StopAllOwnedBy can reach it even from inside that step.
        Running.Add(coroutine);
        coroutine.Advance();
        return coroutine;
    }

    public static void StopAllOwnedBy(Behaviour owner)
    {
        foreach (var coroutine in Running)
        {
            if (coroutine.Owner == owner)
            {
                // Only marks the routine as ended; the list stays unchanged because a pass may be
                // walking it.
                coroutine.Stop();
            }
        }
    }

    public static void ResumeFrameWaits() => Resume(endPhase: false);

    public static void ResumeEndOfFrameWaits()
    {
        InEndPhase = true;
        try
        {
            Resume(endPhase: true);
        }
        finally
        {
            InEndPhase = false;
        }
    }

    public static void Reset()
    {
        foreach (var coroutine in Running)
        {
            coroutine.Stop();
        }
        Running.Clear();
        InEndPhase = false;
    }

    private static void Resume(bool endPhase)
    {
        var frame = Time.FrameCount;
        // Routines started during the pass land beyond this count; Start has already given them
        // their first step.
        var count = Running.Count;
        for (var i = 0; i < count; i++)
        {
            var coroutine = Running[i];
            if (!coroutine.CanResumeInFrame(frame, endPhase))
            {
                continue;
            }
            // Disabling the component alone does not end its routines.
            if (!coroutine.Owner.GameObject.ActiveInHierarchy || coroutine.Owner.IsDestroyed)
            {
                coroutine.Stop();
                continue;
            }
            if (coroutine.IsWaitOver())
            {
                coroutine.Advance();
            }
        }
        Running.RemoveAll(coroutine => !coroutine.IsRunning);
    }
}
