namespace Platform.Audio;

/// <summary>A named state of a mixer; the game only looks snapshots up by name.</summary>
public sealed class AudioMixerSnapshot
{
    internal AudioMixerSnapshot(AudioMixer mixer, string name)
    {
        Mixer = mixer;
        Name = name;
    }

    public AudioMixer Mixer { get; }

    public string Name { get; }

    public override string ToString() => Name;
}
