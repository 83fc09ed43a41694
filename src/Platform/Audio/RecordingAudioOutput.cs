/*
 * Keeps an append-only log of calls and a table of the voices still live. Start adds a voice under
 * a new id; SetGain, SetPitch and Pause replace its entry and log the result; Stop logs the voice
 * and drops it. These four need an id that was started and not yet stopped, since looking up any
 * other throws KeyNotFoundException.
 */
namespace Platform.Audio;

/// <summary>An output that plays nothing and remembers every call and every live voice, for tests and headless runs.</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    private readonly List<RecordedAudioCall> _calls = [];
    private readonly Dictionary<int, RecordedVoice> _voices = [];
    private int _nextVoice = 1;

    public IReadOnlyList<RecordedAudioCall> Calls => _calls;

    /// <summary>Voices started and not yet stopped, by id.</summary>
    public IReadOnlyDictionary<int, RecordedVoice> Voices => _voices;

    public int UpdateCount { get; private set; }

    public int Start(AudioClip clip, bool loop, float gain, float pitch)
    {
        // Ids count up from 1 and are not reused after a stop, so log entries of different voices
        // stay distinct.
        var voice = _nextVoice++;
        _voices[voice] = new RecordedVoice(clip, loop, gain, pitch, IsPaused: false);
        _calls.Add(new RecordedAudioCall(RecordedAudioCallKind.Start, voice, clip.Name, gain, pitch));
        return voice;
    }

    public void SetGain(int voice, float gain)
    {
        _voices[voice] = _voices[voice] with { Gain = gain };
        _calls.Add(new RecordedAudioCall(RecordedAudioCallKind.SetGain, voice, _voices[voice].Clip.Name, gain, _voices[voice].Pitch));
    }

    public void SetPitch(int voice, float pitch)
    {
        _voices[voice] = _voices[voice] with { Pitch = pitch };
        _calls.Add(new RecordedAudioCall(RecordedAudioCallKind.SetPitch, voice, _voices[voice].Clip.Name, _voices[voice].Gain, pitch));
    }

    public void Pause(int voice)
    {
        _voices[voice] = _voices[voice] with { IsPaused = true };
        Record(RecordedAudioCallKind.Pause, voice);
    }

    public void Stop(int voice)
    {
        // Logged before the removal, because Record reads the clip name, gain and pitch from the
        // live entry.
        Record(RecordedAudioCallKind.Stop, voice);
        _voices.Remove(voice);
    }

    public void Update() => UpdateCount++;

    private void Record(RecordedAudioCallKind kind, int voice)
    {
        var state = _voices[voice];
        _calls.Add(new RecordedAudioCall(kind, voice, state.Clip.Name, state.Gain, state.Pitch));
    }
}
