using Platform.Animation;
using Platform.Scene;

namespace Platform.Audio;

/// <summary>
/// Plays clips through a mixer group. <see cref="Play"/> restarts the source's own clip;
/// <see cref="PlayOneShot"/> layers a clip over whatever the source is playing. A source plays
/// only while it is enabled and its object is active; switching either off stops it. It plays
/// through whichever <see cref="AudioSystem.Current"/> is in use when it starts a sound.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private readonly List<AudioVoice> _voices = [];
    private readonly Dictionary<AudioSourceCurveType, AnimationCurve> _curves = [];
    private AudioSystem? _system;
    private float _volume = 1f;

    public AudioMixerGroup? OutputGroup { get; set; }

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    /// <summary>Linear volume from 0 to 1; values outside are clamped.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    public float Pitch { get; set; } = 1f;

    public float SpatialBlend { get; set; }

    public float DopplerLevel { get; set; } = 1f;

    public AudioRolloffMode RolloffMode { get; set; }

    public float MinDistance { get; set; } = 1f;

    public float MaxDistance { get; set; } = 500f;

    public void SetCustomCurve(AudioSourceCurveType type, AnimationCurve curve)
    {
        ArgumentNullException.ThrowIfNull(curve);
        _curves[type] = curve;
    }

    public AnimationCurve? GetCustomCurve(AudioSourceCurveType type) => _curves.GetValueOrDefault(type);

    /// <summary>True while any of its voices plays and is not paused.</summary>
    public bool IsPlaying => _voices.Exists(voice => !voice.IsPaused);

    public bool IsPaused => _voices.Count > 0 && _voices.TrueForAll(voice => voice.IsPaused);

    /// <summary>Source volume times the group's gain times the master gain.</summary>
    public float Gain => Volume * (OutputGroup?.Gain ?? 1f);

    internal IReadOnlyList<AudioVoice> Voices => _voices;

    /// <summary>Starts <see cref="Clip"/> from its beginning; one-shots keep playing.</summary>
    public void Play()
    {
        var main = _voices.Find(voice => !voice.IsOneShot);
        if (main is not null)
            StopVoice(main);
        if (IsActiveAndEnabled && Clip is not null)
            _voices.Add(JoinCurrentSystem().StartVoice(this, Clip, isOneShot: false, volumeScale: 1f));
    }

    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (IsActiveAndEnabled)
            _voices.Add(JoinCurrentSystem().StartVoice(this, clip, isOneShot: true, Math.Max(volumeScale, 0f)));
    }

    /// <summary>Stops the source's clip and its one-shots.</summary>
    public void Stop()
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
            StopVoice(_voices[i]);
    }

    public void Pause()
    {
        foreach (var voice in _voices.Where(voice => !voice.IsPaused))
        {
            voice.IsPaused = true;
            _system!.Output.Pause(voice.OutputId);
        }
    }

    internal void StopVoice(AudioVoice voice)
    {
        _voices.Remove(voice);
        _system!.Output.Stop(voice.OutputId);
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy()
    {
        Stop();
        _system?.Remove(this);
    }

    // A system set after this source was made (the program opens its output late) takes it over.
    private AudioSystem JoinCurrentSystem()
    {
        var current = AudioSystem.Current;
        if (_system == current)
            return current;
        Stop();
        _system?.Remove(this);
        _system = current;
        current.Add(this);
        return current;
    }
}
