using Platform.Routines;
using Platform.Scene;
using Platform.Scenes;
using Platform.Threading;

namespace Platform.Timing;

/// <summary>
/// Steps one frame of the whole platform. Before the frame, the due work of <see cref="ManualWorkers"/> runs, as if
/// worker threads had run between frames (real workers need no pumping). The order inside a frame is fixed:
/// <list type="number">
/// <item>clocks advance;</item>
/// <item>platform events: focus, pause, quit (quitting ends the frame and every later one);</item>
/// <item>scene loads and unloads advance;</item>
/// <item>Start of behaviours enabled in an earlier frame, then Update of every active behaviour, in hierarchy order;</item>
/// <item>the main-thread work queue (posted work and awaited continuations);</item>
/// <item>behaviour routines (next frame, seconds, conditions, async operations);</item>
/// <item>the routine scheduler (handle-based routines and delayed calls);</item>
/// <item>registered stages, by order then registration;</item>
/// <item>routines waiting for the end of the frame;</item>
/// <item>deferred destroys.</item>
/// </list>
/// While a frame runs, the main-thread <see cref="SynchronizationContext"/> is installed on the calling thread.
/// </summary>
public static class FrameLoop
{
    private static readonly List<FrameStage> Stages = [];

    // The stages as the next frame runs them: a copy, since a stage may add or remove stages while it runs.
    private static FrameStage[]? _runOrder;

    /// <summary>
    /// Receives failures of hooks, routines, stages and queued work. Without a handler, the failures of a
    /// frame are rethrown when it ends (one as it is, several in an <see cref="AggregateException"/>).
    /// </summary>
    public static event Action<Exception>? UnhandledException
    {
        add => HookErrors.Handlers += value;
        remove => HookErrors.Handlers -= value;
    }

    public static bool IsStepping { get; private set; }

    /// <summary>
    /// Adds a stage run every frame after the routine scheduler, lower <paramref name="order"/> first.
    /// Stages are wiring, not state: <c>PlatformTestReset.ResetAll</c> keeps them. Dispose the result to remove it.
    /// </summary>
    public static IDisposable AddStage(string name, int order, Action<FrameTime> run)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(run);
        if (HasStage(name))
        {
            throw new ArgumentException($"A frame stage named '{name}' is already registered.", nameof(name));
        }
        var stage = new FrameStage(name, order, run);
        var index = Stages.FindIndex(other => other.Order > order);
        Stages.Insert(index < 0 ? Stages.Count : index, stage);
        _runOrder = null;
        return new StageRegistration(stage);
    }

    public static bool HasStage(string name) => Stages.Exists(stage => stage.Name == name);

    public static bool RemoveStage(string name) => Stages.RemoveAll(stage => stage.Name == name) > 0;

    /// <summary>
    /// Steps one frame of <paramref name="realDelta"/> seconds; game time moves by it times the time scale, or not at
    /// all while <see cref="GameTimePause"/> holds it.
    /// </summary>
    public static void Step(float realDelta) => Step(GameTimePause.IsPaused ? 0f : realDelta * Time.TimeScale, realDelta);

    /// <summary>Steps one frame with the scaled and real deltas given as they are.</summary>
    public static void Step(float scaledDelta, float realDelta)
    {
        if (!float.IsFinite(scaledDelta) || scaledDelta < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(scaledDelta), scaledDelta, "A frame delta must be a finite value of 0 or more.");
        }
        if (!float.IsFinite(realDelta) || realDelta < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(realDelta), realDelta, "A frame delta must be a finite value of 0 or more.");
        }
        if (IsStepping)
        {
            throw new InvalidOperationException("A frame cannot be stepped from inside a frame.");
        }
        if (AppLifecycle.HasQuit)
        {
            return;
        }
        Workers.RunDue();
        var previousContext = SynchronizationContext.Current;
        IsStepping = true;
        MainThread.Capture();
        SynchronizationContext.SetSynchronizationContext(MainThreadSynchronizationContext.Instance);
        try
        {
            RunFrame(scaledDelta, realDelta);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previousContext);
            IsStepping = false;
        }
        HookErrors.ThrowCollected();
    }

    /// <summary>Steps <paramref name="frames"/> frames of the same real delta.</summary>
    public static void StepFrames(int frames, float realDelta)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        for (var i = 0; i < frames; i++)
        {
            Step(realDelta);
        }
    }

    internal static void Reset()
    {
        HookErrors.Reset();
        _runOrder = null;
    }

    private static void RunFrame(float scaledDelta, float realDelta)
    {
        Time.Advance(scaledDelta, realDelta);
        if (AppLifecycle.Dispatch())
        {
            return;
        }
        SceneManager.AdvanceOperations();
        LifeCycle.RunFrameHooks(Time.FrameCount);
        MainThreadQueue.Drain();
        RoutineRunner.ResumeFrameWaits();
        RoutineScheduler.Update();
        RunStages();
        RoutineRunner.ResumeEndOfFrameWaits();
        LifeCycle.FlushDestroys();
    }

    private static void RunStages()
    {
        if (Stages.Count == 0)
        {
            return;
        }
        var time = Time.Current;
        foreach (var stage in _runOrder ??= [.. Stages])
        {
            try
            {
                stage.Run(time);
            }
            catch (Exception exception) when (HookErrors.Swallow(exception))
            {
            }
        }
    }

    private sealed class StageRegistration(FrameStage stage) : IDisposable
    {
        public void Dispose()
        {
            Stages.Remove(stage);
            _runOrder = null;
        }
    }
}
