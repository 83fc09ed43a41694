namespace Platform.Audio;

/// <summary>An output that plays nothing; the audio system uses it until a real one is set.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    private int _nextVoice = 1;

    public int Start(AudioClip clip, bool loop, float gain, float pitch) => _nextVoice++;

    public void SetGain(int voice, float gain)
    {
    }

    public void SetPitch(int voice, float pitch)
    {
    }

    public void Pause(int voice)
    {
    }

    public void Stop(int voice)
    {
    }

    public void Update()
    {
    }
}
