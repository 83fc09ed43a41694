namespace Platform.Animation.Clips;

/// <summary>The named clips one kind of animated object can play (the "skeleton data" of a character).</summary>
public sealed class ClipSet
{
    private readonly Dictionary<string, Clip> _clips = new(StringComparer.Ordinal);

    public ClipSet(params Clip[] clips)
    {
        ArgumentNullException.ThrowIfNull(clips);
        foreach (var clip in clips)
            Add(clip);
    }

    public IEnumerable<string> Names => _clips.Keys;

    public void Add(Clip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!_clips.TryAdd(clip.Name, clip))
            throw new ArgumentException($"The clip set already has a clip named '{clip.Name}'.", nameof(clip));
    }

    public bool TryGet(string name, out Clip clip) => _clips.TryGetValue(name, out clip!);

    /// <summary>The clip of that name; an unknown name is a set-up error.</summary>
    public Clip Get(string name) =>
        TryGet(name, out var clip) ? clip : throw new ArgumentException($"The clip set has no clip named '{name}'.", nameof(name));
}
