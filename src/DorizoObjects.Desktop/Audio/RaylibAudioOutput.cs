/*
 * Maps integer voice ids to Raylib music streams and sound aliases. Start hands out an id and
 * stores a voice under it only if the clip plays; SetGain, SetPitch, Pause and Stop ignore an id
 * that has no voice, which covers a missing device, a failed clip and a voice already stopped.
 * Stop unloads a stream but keeps a sound's alias for the next Start of the same file.
 */
using Platform.Audio;
using Raylib_cs;

namespace DorizoObjects.Desktop.Audio;

/// <summary>
/// Plays voices through Raylib. Looping clips stream as music; other clips play through sound
/// aliases, one per simultaneous voice, reused once they are free. Without an audio device every
/// call is a no-op and the game runs silent.
/// </summary>
internal sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private readonly Action<string> _warn;
    private readonly bool _deviceReady;
    /// <summary>
    /// Loaded source sounds by file path; they are never played themselves, only through aliases,
    /// and stay loaded until Dispose.
    /// </summary>
    private readonly Dictionary<string, Sound> _sounds = new(StringComparer.Ordinal);
    /// <summary>
    /// Idle aliases by file path. StartSound adds the stack together with the source sound, so each
    /// key in _sounds has one.
    /// </summary>
    private readonly Dictionary<string, Stack<Sound>> _freeAliases = new(StringComparer.Ordinal);
    private readonly Dictionary<int, RaylibVoice> _voices = [];
    private readonly HashSet<string> _unplayable = new(StringComparer.Ordinal);
    private int _nextVoice = 1;

    /// <summary>Opens the default audio device; when none opens, logs one warning and stays silent.</summary>
    public RaylibAudioOutput(Action<string> warn)
    {
        _warn = warn;
        AlsaErrorSilencer.Install();
        // Raylib would add its own warning about the missing device; ours below is the one line.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        _deviceReady = Raylib.IsAudioDeviceReady();
        if (!_deviceReady)
            _warn("No audio device could be opened; the game runs without sound.");
    }

    public int Start(AudioClip clip, bool loop, float gain, float pitch)
    {
        var id = _nextVoice++;
        // The id is used up even when nothing will play, so callers get a distinct id either way
        // and need no failure case.
        if (!_deviceReady || _unplayable.Contains(clip.FilePath))
            return id;

        var voice = loop ? StartMusic(clip, gain, pitch) : StartSound(clip, gain, pitch);
        if (voice is not null)
            _voices.Add(id, voice);
        return id;
    }

    public void SetGain(int voice, float gain)
    {
        if (!_voices.TryGetValue(voice, out var playing))
            return;
        if (playing.Music is { } music)
            Raylib.SetMusicVolume(music, gain);
        else
            Raylib.SetSoundVolume(playing.Sound, gain);
    }

    public void SetPitch(int voice, float pitch)
    {
        if (!_voices.TryGetValue(voice, out var playing))
            return;
        if (playing.Music is { } music)
            Raylib.SetMusicPitch(music, pitch);
        else
            Raylib.SetSoundPitch(playing.Sound, pitch);
    }

    public void Pause(int voice)
    {
        if (!_voices.TryGetValue(voice, out var playing))
            return;
        if (playing.Music is { } music)
            Raylib.PauseMusicStream(music);
        else
            Raylib.PauseSound(playing.Sound);
    }

    public void Stop(int voice)
    {
        // Removing the entry first makes a second Stop with the same id do nothing, so an alias
        // can't be pushed twice and then shared by two voices.
        if (!_voices.Remove(voice, out var playing))
            return;
        if (playing.Music is { } music)
        {
            Raylib.StopMusicStream(music);
            Raylib.UnloadMusicStream(music);
        }
        else
        {
            Raylib.StopSound(playing.Sound);
            // An alias becomes free only here, so a voice needs its Stop even after its sound has
            // run out.
            _freeAliases[playing.FilePath].Push(playing.Sound);
        }
    }

    /// <summary>Refills the buffers of streamed music; call once a frame.</summary>
    public void Update()
    {
        foreach (var playing in _voices.Values)
        {
            // Only streams need this; a sound's samples are wholly in memory.
            if (playing.Music is { } music)
                Raylib.UpdateMusicStream(music);
        }
    }

    public void Dispose()
    {
        // The ids are copied because Stop removes entries from the dictionary. Afterwards all
        // aliases lie on the free stacks, where the next loop finds them.
        foreach (var voice in _voices.Keys.ToList())
            Stop(voice);
        // Aliases go before their sources, since they share the source's sample data.
        foreach (var alias in _freeAliases.Values.SelectMany(aliases => aliases))
            Raylib.UnloadSoundAlias(alias);
        foreach (var sound in _sounds.Values)
            Raylib.UnloadSound(sound);
        _freeAliases.Clear();
        _sounds.Clear();
        if (_deviceReady)
            Raylib.CloseAudioDevice();
    }

    private RaylibVoice? StartMusic(AudioClip clip, float gain, float pitch)
    {
        var music = Raylib.LoadMusicStream(clip.FilePath);
        if (!Raylib.IsMusicValid(music))
        {
            MarkUnplayable(clip);
            return null;
        }

        // Music is a struct, so the flag must be set before the voice stores its copy, the one
        // Update passes to Raylib.
        music.Looping = true;
        Raylib.SetMusicVolume(music, gain);
        Raylib.SetMusicPitch(music, pitch);
        Raylib.PlayMusicStream(music);
        return new RaylibVoice(clip.FilePath, default, music);
    }

    private RaylibVoice? StartSound(AudioClip clip, float gain, float pitch)
    {
        if (!_sounds.TryGetValue(clip.FilePath, out var sound))
        {
            sound = Raylib.LoadSound(clip.FilePath);
            if (!Raylib.IsSoundValid(sound))
            {
                MarkUnplayable(clip);
                return null;
            }

            _sounds.Add(clip.FilePath, sound);
            _freeAliases.Add(clip.FilePath, new Stack<Sound>());
        }

        // An alias has its own playback state: two overlapping plays of a clip need two aliases,
        // and a third after one Stop reuses the freed one. Gain and pitch are set each time, as a
        // reused alias keeps its last values.
        var alias = _freeAliases[clip.FilePath].TryPop(out var free) ? free : Raylib.LoadSoundAlias(sound);
        Raylib.SetSoundVolume(alias, gain);
        Raylib.SetSoundPitch(alias, pitch);
        Raylib.PlaySound(alias);
        return new RaylibVoice(clip.FilePath, alias, null);
    }

    /// <summary>
    /// Start checks this set before loading, so a bad file is tried and warned about once, whether
    /// it was asked for as music or as a sound.
    /// </summary>
    private void MarkUnplayable(AudioClip clip)
    {
        _unplayable.Add(clip.FilePath);
        _warn($"Audio clip \"{clip.Name}\" could not be loaded from {clip.FilePath}; it stays silent.");
    }

    /// <summary>
    /// A non-null Music marks a stream, and Sound is then default; otherwise Sound holds the
    /// voice's own alias.
    /// </summary>
    private sealed record RaylibVoice(string FilePath, Sound Sound, Music? Music);
}
