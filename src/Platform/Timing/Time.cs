namespace Platform.Timing;

/// <summary>
/// Frame clocks, advanced only by <see cref="FrameLoop.Step(float, float)"/>. Scaled values follow
/// <see cref="TimeScale"/>; unscaled values are real time as the frame loop was told it.
/// </summary>
public static class Time
{
    /// <summary>
    /// Slack for "has this much time passed": frame deltas are floats, so ten steps of 0.1 s add up to a
    /// hair under one second, and a one-second wait must still end on the tenth frame.
    /// </summary>
    internal const double WaitTolerance = 1e-5;

    private static float _timeScale = 1f;

    /// <summary>Scaled seconds of the current frame.</summary>
    public static float DeltaTime { get; private set; }

    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Multiplies real time into game time; 0 freezes game time.</summary>
    public static float TimeScale
    {
        get => _timeScale;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale must be a finite value of 0 or more.");
            }
            _timeScale = value;
        }
    }

    /// <summary>Scaled seconds since start-up, as of the current frame.</summary>
    public static double ScaledTime { get; private set; }

    /// <summary>Unscaled seconds since start-up, as of the current frame.</summary>
    public static double UnscaledTime { get; private set; }

    public static float RealtimeSinceStartup => (float)UnscaledTime;

    /// <summary>Frames stepped so far; the frame being stepped counts.</summary>
    public static int FrameCount { get; private set; }

    internal static FrameTime Current => new(DeltaTime, UnscaledDeltaTime, ScaledTime, UnscaledTime, FrameCount);

    internal static void Advance(float scaledDelta, float realDelta)
    {
        DeltaTime = scaledDelta;
        UnscaledDeltaTime = realDelta;
        ScaledTime += scaledDelta;
        UnscaledTime += realDelta;
        FrameCount++;
    }

    internal static void Reset()
    {
        _timeScale = 1f;
        DeltaTime = 0f;
        UnscaledDeltaTime = 0f;
        ScaledTime = 0d;
        UnscaledTime = 0d;
        FrameCount = 0;
    }
}
