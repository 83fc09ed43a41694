using Platform.Scene;
using Platform.Testing;
using Platform.Timing;

namespace Platform.Animation.Clips;

/// <summary>
/// Plays the named clips of a <see cref="ClipSet"/> on numbered tracks of an object, the way a skeletal animation
/// runtime does. <see cref="SetAnimation"/> plays a clip at once and drops what was queued on its track;
/// <see cref="AddAnimation"/> queues a clip that starts when the one before it ends its first cycle (plus a delay),
/// the time left over carried into it. A track holds the last pose of a clip that does not loop until it is given
/// another. Bones are the object's descendants named by the channels; every frame each is put back to its rest pose
/// before the tracks pose it, so a bone that the new clip leaves alone stands still. While active and enabled it
/// advances by scaled time times <see cref="TimeScale"/> in the "ClipAnimations" frame stage, after the animators
/// and before the tweens.
/// </summary>
public sealed class ClipAnimation : Behaviour
{
    public const int FrameStageOrder = 110;

    private static readonly List<ClipAnimation> Running = [];

    // The running animations as one frame ticks them: advancing one may start or stop others.
    private static readonly List<ClipAnimation> Ticking = [];

    private readonly List<Track> _tracks = [];
    private readonly Dictionary<string, ClipBone?> _bones = new(StringComparer.Ordinal);
    private ClipSet? _clips;

    static ClipAnimation()
    {
        FrameLoop.AddStage("ClipAnimations", FrameStageOrder, TickRunning);
        PlatformTestReset.Register("ClipAnimations", () =>
        {
            Running.Clear();
            Ticking.Clear();
        });
    }

    /// <summary>The clips this object can play; setting it clears every track.</summary>
    public ClipSet? Clips
    {
        get => _clips;
        set
        {
            RestBones();
            _clips = value;
            _tracks.Clear();
        }
    }

    /// <summary>Multiplies the frame's scaled time; 0 holds the pose.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Plays the clip at once on the track, looping or not, and drops the entries queued there.</summary>
    public ClipTrackEntry SetAnimation(int track, string name, bool loop)
    {
        var entry = new ClipTrackEntry(RequiredClips.Get(name), loop, 0f);
        var playing = TrackAt(track);
        playing.Queue.Clear();
        Start(playing, entry, 0f);
        Pose();
        return entry;
    }

    /// <summary>
    /// Queues the clip on the track, to start <paramref name="delay"/> seconds after the last queued entry (or the
    /// playing one) ends its first cycle; on an empty track it plays at once.
    /// </summary>
    public ClipTrackEntry AddAnimation(int track, string name, bool loop, float delay = 0f)
    {
        if (!float.IsFinite(delay) || delay < 0f)
            throw new ArgumentOutOfRangeException(nameof(delay), delay, "A delay is a finite value of 0 or more seconds.");
        var entry = new ClipTrackEntry(RequiredClips.Get(name), loop, delay);
        var queued = TrackAt(track);
        if (queued.Current is null)
        {
            Start(queued, entry, 0f);
            Pose();
        }
        else
        {
            queued.Queue.Enqueue(entry);
        }
        return entry;
    }

    /// <summary>The entry the track plays, or null.</summary>
    public ClipTrackEntry? GetCurrent(int track) => track >= 0 && track < _tracks.Count ? _tracks[track].Current : null;

    /// <summary>Empties the track; its bones go back to their rest pose.</summary>
    public void ClearTrack(int track)
    {
        if (track < 0 || track >= _tracks.Count)
            return;
        _tracks[track].Current = null;
        _tracks[track].Queue.Clear();
        Pose();
    }

    /// <summary>Moves every track on by <paramref name="deltaTime"/> seconds and poses the bones.</summary>
    public void Advance(float deltaTime)
    {
        if (!float.IsFinite(deltaTime) || deltaTime < 0f)
            throw new ArgumentOutOfRangeException(nameof(deltaTime), deltaTime, "A time step is a finite value of 0 or more seconds.");
        foreach (var track in _tracks)
            AdvanceTrack(track, deltaTime);
        Pose();
    }

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);

    private ClipSet RequiredClips => _clips ?? throw new InvalidOperationException($"The clip animation on '{GameObject.Name}' has no clips.");

    private static void TickRunning(FrameTime time)
    {
        if (Running.Count == 0)
            return;
        Ticking.Clear();
        Ticking.AddRange(Running);
        foreach (var animation in Ticking)
        {
            if (!animation.IsActiveAndEnabled)
                continue;
            try
            {
                animation.Advance(time.DeltaTime * animation.TimeScale);
            }
            catch (Exception exception) when (HookErrors.Swallow(exception))
            {
            }
        }
    }

    private static void Start(Track track, ClipTrackEntry entry, float time)
    {
        track.Current = entry;
        entry.Time = time;
        entry.RaiseStarted();
    }

    private static void AdvanceTrack(Track track, float deltaTime)
    {
        if (track.Current is not { } entry)
            return;
        entry.Time += deltaTime;
        while (true)
        {
            RaiseCompletions(entry);
            if (track.Queue.Count == 0)
                return;
            var next = track.Queue.Peek();
            var startsAt = entry.Clip.Duration + next.Delay;
            if (entry.Time < startsAt)
                return;
            track.Queue.Dequeue();
            Start(track, next, entry.Time - startsAt);
            entry = next;
        }
    }

    private static void RaiseCompletions(ClipTrackEntry entry)
    {
        var duration = entry.Clip.Duration;
        var reached = duration <= 0f ? 1 : (int)MathF.Floor(entry.Time / duration);
        var due = entry.Loop ? reached : Math.Min(reached, 1);
        while (entry.CompletedCycles < due)
        {
            entry.CompletedCycles++;
            entry.RaiseCompleted();
        }
    }

    private Track TrackAt(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        while (_tracks.Count <= index)
            _tracks.Add(new Track());
        return _tracks[index];
    }

    private void Pose()
    {
        RestBones();
        foreach (var track in _tracks)
        {
            if (track.Current is not { } entry)
                continue;
            var time = entry.ClipTime;
            var channels = entry.Clip.Channels;
            for (var i = 0; i < channels.Count; i++)
            {
                var channel = channels[i];
                if (Bone(channel.Bone) is { } bone)
                    channel.Apply(bone, time);
            }
        }
    }

    private void RestBones()
    {
        foreach (var bone in _bones.Values)
            bone?.Rest();
    }

    private ClipBone? Bone(string name)
    {
        if (!_bones.TryGetValue(name, out var bone))
        {
            var transform = name.Length == 0 ? Transform : FindDescendant(Transform, name);
            bone = transform is null ? null : new ClipBone(transform);
            _bones[name] = bone;
        }
        return bone;
    }

    private static Transform? FindDescendant(Transform parent, string name)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.GameObject.Name == name)
                return child;
            if (FindDescendant(child, name) is { } found)
                return found;
        }
        return null;
    }

    private sealed class Track
    {
        public ClipTrackEntry? Current { get; set; }

        public Queue<ClipTrackEntry> Queue { get; } = new();
    }
}
