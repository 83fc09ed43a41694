/*
 * Starts the main theme and lets callers choose the active music or trigger effects and
 * vibrations, each checked against the player's switches when it is about to run. ProfileSettings
 * has to be set before Initialize, which copies it, brings up the audio adaptor and takes two
 * sources from EskarnAudio; until then PlayMusic, PlaySfx and RunVibrate do nothing. The
 * ActiveMusicType and ActiveSfxType setters go through the play methods and then record the value.
 * The recorded music is what OnMusicSettingChanged restarts when music is switched back on.
 */
using System.Collections;
using EskarnAudioSystem;
using KelvoraGames.Framework;
using KelvoraGames.VibratorModule;
using Platform.Resources;
using Platform.Routines;
using Platform.Scene;

namespace KelvoraGames.DorizoObjects.Managers;

/// <summary>
/// The game's music and sound effects through <see cref="EskarnAudio"/>, one pooled source each, following the
/// player's music and sound switches; and the vibration of finds and mistakes when vibration is on.
/// </summary>
public sealed partial class AudioManager : SingletonBehaviour<AudioManager>
{
    public const string SoundAdaptorPath = "Sound/EskarnAudioAdaptor";

    private EskarnAudioAdaptor? _soundAdaptor;
    private IProfileSettings? _profileManager;
    private EskarnAudio? _soundManager;
    private GameAudioSource? _musicSource;
    private GameAudioSource? _sfxSource;
    private MusicType _activeMusicType;
    private SfxType _activeSfxType;

    /// <summary>The player's sound settings that <see cref="Initialize"/> follows; the game host hands over the profile.</summary>
    public IProfileSettings? ProfileSettings { get; set; }

    public MusicType ActiveMusicType
    {
        get => _activeMusicType;
        set
        {
            // Setting the music that is already active leaves it running instead of starting it
            // over, unlike ActiveSfxType.
            if (value == _activeMusicType)
                return;
            if (value != MusicType.None)
                PlayMusic(value);
            else
                _musicSource?.Stop();
            // Recorded even if the switch is off and PlayMusic did nothing, so that switching
            // music on later starts this piece.
            _activeMusicType = value;
        }
    }

    /// <summary>Setting it plays the effect, also when it is the same effect again.</summary>
    public SfxType ActiveSfxType
    {
        get => _activeSfxType;
        set
        {
            PlaySfx(value);
            _activeSfxType = value;
        }
    }

    public void Initialize()
    {
        // Copied here, so a ProfileSettings assigned later has no effect until Initialize runs
        // again.
        _profileManager = ProfileSettings;
        var template = ResourceCatalog.Load<Template>(SoundAdaptorPath);
        if (template is null)
        {
            EskarnAudio.Logger.Error("No audio adaptor at " + SoundAdaptorPath + "; the game runs silent.");
        }
        else
        {
            _soundAdaptor = template.Instantiate(Transform).GetComponent<EskarnAudioAdaptor>();
            _soundAdaptor?.Init();
        }
        _soundManager = EskarnAudio.GetInstance();
        _musicSource = _soundManager.GetAudioSource(Transform, "");
        _sfxSource = _soundManager.GetAudioSource(Transform, "");
        if (_profileManager is not null)
            _profileManager.OnMusicSettingChanged += OnMusicSettingChanged;
        if (_activeMusicType != MusicType.MainTheme)
        {
            PlayMusic(MusicType.MainTheme);
            _activeMusicType = MusicType.MainTheme;
        }
    }

    public void PlayMusic(MusicType type)
    {
        if (_profileManager is { IsMusicsEnabled: true } && _musicSource is not null)
            _musicSource.PlayAudio(type.ToString());
    }

    public void PlaySfx(SfxType type)
    {
        if (_profileManager is { IsSoundsEnabled: true } && _sfxSource is not null)
            _sfxSource.PlayAudio(type.ToString());
    }

    public void ActiveSfxTypeWithDelay(SfxType sound, float delay) => StartCoroutine(PlaySfxAfter(sound, delay));

    public void OnMusicSettingChanged(bool value)
    {
        // _activeMusicType keeps its value in both cases, so off followed by on brings back the
        // same music.
        if (value)
            PlayMusic(_activeMusicType);
        else if (_activeMusicType != MusicType.None)
            _musicSource?.Stop();
    }

    public void RunVibrate(bool success)
    {
        if (_profileManager is { IsVibrationsEnabled: true })
            Vibrator.VibratePreset(success ? VibrationPreset.Success : VibrationPreset.Error);
    }

    private IEnumerator PlaySfxAfter(SfxType sound, float delay)
    {
        // The sound switch is read after the wait, by the setter: an effect requested with sounds
        // on stays silent if they are switched off during the delay.
        yield return new WaitForSeconds(delay);
        ActiveSfxType = sound;
    }
}
