namespace Platform.Audio;

/// <summary>
/// Owns the sources and keeps their voices in step with the output: voices end after their clip's
/// length (scaled by pitch) in real time, and gain or pitch changes reach the output each frame.
/// Audio is not slowed by the game's time scale.
/// </summary>
public sealed class AudioSystem(IAudioOutput output)
{
    private readonly List<AudioSource> _sources = [];

    public IAudioOutput Output { get; } = output;

    public IReadOnlyList<AudioSource> Sources => _sources;

    public AudioSource CreateSource()
    {
        var source = new AudioSource(this);
        _sources.Add(source);
        return source;
    }

    /// <summary>Advances every voice by <paramref name="realDeltaSeconds"/>, then updates the output.</summary>
    public void Update(float realDeltaSeconds)
    {
        foreach (var source in _sources)
        {
            for (var i = source.Voices.Count - 1; i >= 0; i--)
                Advance(source.Voices[i], realDeltaSeconds);
        }

        Output.Update();
    }

    internal AudioVoice StartVoice(AudioSource source, AudioClip clip, bool isOneShot, float volumeScale)
    {
        var gain = source.Gain * volumeScale;
        var id = Output.Start(clip, !isOneShot && source.Loop, gain, source.Pitch);
        return new AudioVoice(source, clip, isOneShot, volumeScale, id) { SentGain = gain, SentPitch = source.Pitch };
    }

    private void Advance(AudioVoice voice, float deltaSeconds)
    {
        if (voice.IsPaused)
            return;

        voice.Elapsed += deltaSeconds * Math.Abs(voice.Source.Pitch);
        if (voice.Elapsed >= voice.Clip.Length)
        {
            if (!voice.Loops || voice.Clip.Length <= 0f)
            {
                voice.Source.StopVoice(voice);
                return;
            }

            voice.Elapsed %= voice.Clip.Length;
        }

        var gain = voice.Gain;
        if (gain != voice.SentGain)
        {
            voice.SentGain = gain;
            Output.SetGain(voice.OutputId, gain);
        }

        if (voice.Source.Pitch != voice.SentPitch)
        {
            voice.SentPitch = voice.Source.Pitch;
            Output.SetPitch(voice.OutputId, voice.SentPitch);
        }
    }
}
