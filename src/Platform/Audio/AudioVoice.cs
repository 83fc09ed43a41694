namespace Platform.Audio;

/// <summary>One sound a source is playing: its main clip or one of its one-shots.</summary>
internal sealed class AudioVoice(AudioSource source, AudioClip clip, bool isOneShot, float volumeScale, int outputId)
{
    public AudioSource Source { get; } = source;

    public AudioClip Clip { get; } = clip;

    public bool IsOneShot { get; } = isOneShot;

    public float VolumeScale { get; } = volumeScale;

    public int OutputId { get; } = outputId;

    public float Elapsed { get; set; }

    public bool IsPaused { get; set; }

    public float SentGain { get; set; }

    public float SentPitch { get; set; }

    public bool Loops => !IsOneShot && Source.Loop;

    public float Gain => Source.Gain * VolumeScale;
}
