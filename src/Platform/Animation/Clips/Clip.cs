namespace Platform.Animation.Clips;

/// <summary>
/// One named animation of a <see cref="ClipSet"/>: channels that move the set's bones (child objects found by
/// name) over <see cref="Duration"/> seconds.
/// </summary>
public sealed class Clip
{
    public Clip(string name, float duration, params ClipChannel[] channels)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!float.IsFinite(duration) || duration < 0f)
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "A clip lasts a finite time of 0 or more seconds.");
        ArgumentNullException.ThrowIfNull(channels);
        Name = name;
        Duration = duration;
        Channels = channels;
    }

    public string Name { get; }

    public float Duration { get; }

    public IReadOnlyList<ClipChannel> Channels { get; }
}
