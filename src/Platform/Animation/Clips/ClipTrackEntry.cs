namespace Platform.Animation.Clips;

/// <summary>One clip played, or queued, on a track of a <see cref="ClipAnimation"/>.</summary>
public sealed class ClipTrackEntry
{
    internal ClipTrackEntry(Clip clip, bool loop, float delay)
    {
        Clip = clip;
        Loop = loop;
        Delay = delay;
    }

    /// <summary>Raised when the entry becomes the one the track plays; for an entry played at once, before the call that played it returns.</summary>
    public event Action<ClipTrackEntry>? Started;

    /// <summary>Raised when the clip reaches its end: once for a clip that does not loop, at every cycle's end for one that does.</summary>
    public event Action<ClipTrackEntry>? Completed;

    public Clip Clip { get; }

    public string Name => Clip.Name;

    public bool Loop { get; }

    /// <summary>Seconds after the end of the first cycle of the entry before it at which a queued entry starts.</summary>
    public float Delay { get; }

    /// <summary>Seconds played since the entry started.</summary>
    public float Time { get; internal set; }

    /// <summary>The time within the clip: wrapped for a looping clip, held at the end for one that does not loop.</summary>
    public float ClipTime => Clip.Duration <= 0f ? 0f : Loop ? Time % Clip.Duration : MathF.Min(Time, Clip.Duration);

    /// <summary>A clip that does not loop has played to its end.</summary>
    public bool IsComplete => !Loop && Time >= Clip.Duration;

    internal int CompletedCycles { get; set; }

    internal void RaiseStarted() => Started?.Invoke(this);

    internal void RaiseCompleted() => Completed?.Invoke(this);
}
