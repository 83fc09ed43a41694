using Platform.Audio;
using Platform.Scene;

namespace EskarnAudioSystem;

/// <summary>The audio set-up of a scene: the mixer, the clips, the group settings and the pool sizes.</summary>
public sealed class EskarnAudioAdaptor : Behaviour
{
    public AudioMixer? mainMixer;
    public GameClip[] clips = [];
    public AudioSettings soundSetting = new();
    public AudioMixerSnapshot[] snapshots = [];
    public int soundPoolInitSize;
    public int soundPoolMaxSize;

    /// <summary>Hands the set-up to <see cref="EskarnAudio"/>; free sources wait under this adaptor's node.</summary>
    public void Init()
    {
        if (mainMixer is null)
        {
            EskarnAudio.Logger.Error("The audio adaptor has no mixer; no sound will play.");
            return;
        }
        var audio = EskarnAudio.GetInstance();
        audio.Init(snapshots, mainMixer, soundSetting, soundPoolInitSize, soundPoolMaxSize, Transform);
        audio.AddGameAudios(clips);
    }
}
