namespace Platform.Audio;

/// <summary>
/// A bus of the mixer that sources play through. Its volume is the exposed parameter named after
/// the group followed by "Volume".
/// </summary>
public sealed class AudioMixerGroup
{
    internal AudioMixerGroup(AudioMixer mixer, string name)
    {
        Mixer = mixer;
        Name = name;
        VolumeParameter = name + "Volume";
    }

    public AudioMixer Mixer { get; }

    public string Name { get; }

    public string VolumeParameter { get; }

    /// <summary>Linear gain of this group times the mixer's master gain.</summary>
    public float Gain => Mixer.MasterGain * Decibels.ToLinear(Mixer.CurrentValue(VolumeParameter));

    public override string ToString() => Name;
}
