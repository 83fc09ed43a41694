using Platform.Testing;
using Platform.Timing;

namespace Platform.Audio;

/// <summary>
/// Keeps the voices of every audio source in step with the output: voices end after their clip's
/// length (scaled by pitch) in real time, and gain or pitch changes reach the output each frame.
/// Audio is not slowed by the game's time scale. Sources use <see cref="Current"/>, which plays
/// nothing until the program sets one with a real output. On first use, <see cref="Current"/>
/// joins the frame loop as the "Audio" stage, after the tweens, so volume fades are heard the same frame.
/// </summary>
public sealed class AudioSystem(IAudioOutput output)
{
    public const int FrameStageOrder = 300;

    private static AudioSystem _current = new(new SilentAudioOutput());
    private readonly List<AudioSource> _sources = [];
    private readonly List<AudioSource> _updating = [];

    static AudioSystem()
    {
        FrameLoop.AddStage("Audio", FrameStageOrder, time => _current.Update(time.UnscaledDeltaTime));
        PlatformTestReset.Register("Audio", () => _current = new AudioSystem(new SilentAudioOutput()));
    }

    /// <summary>The system new sources join when they wake.</summary>
    public static AudioSystem Current
    {
        get => _current;
        set => _current = value ?? throw new ArgumentNullException(nameof(value));
    }

    public IAudioOutput Output { get; } = output ?? throw new ArgumentNullException(nameof(output));

    /// <summary>Advances every voice by <paramref name="realDeltaSeconds"/>, then updates the output; the frame loop calls it for <see cref="Current"/>.</summary>
    public void Update(float realDeltaSeconds)
    {
        // Ending a voice may take its source out of the list.
        _updating.Clear();
        _updating.AddRange(_sources);
        foreach (var source in _updating)
        {
            for (var i = source.Voices.Count - 1; i >= 0; i--)
                Advance(source.Voices[i], realDeltaSeconds);
        }

        Output.Update();
    }

    internal void Add(AudioSource source) => _sources.Add(source);

    internal void Remove(AudioSource source) => _sources.Remove(source);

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
