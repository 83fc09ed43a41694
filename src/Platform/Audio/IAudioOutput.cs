namespace Platform.Audio;

/// <summary>
/// Where voices are heard. The audio system decides what plays, for how long and how loud; the
/// output only starts, adjusts and stops the voices it is told about.
/// </summary>
public interface IAudioOutput
{
    /// <summary>Starts playing <paramref name="clip"/> and returns an id for the new voice.</summary>
    int Start(AudioClip clip, bool loop, float gain, float pitch);

    void SetGain(int voice, float gain);

    void SetPitch(int voice, float pitch);

    void Pause(int voice);

    void Stop(int voice);

    /// <summary>Called once a frame after the voices were updated (streamed music needs it).</summary>
    void Update();
}
