namespace Platform.Animation.Clips;

/// <summary>What a clip does to one bone at a time of the clip.</summary>
public abstract class ClipChannel
{
    protected ClipChannel(string bone)
    {
        ArgumentNullException.ThrowIfNull(bone);
        Bone = bone;
    }

    /// <summary>The bone's object name under the animated object; empty for the animated object itself.</summary>
    public string Bone { get; }

    /// <summary>Poses the bone, which was put back to its rest pose first in this frame.</summary>
    public abstract void Apply(ClipBone bone, float time);
}
