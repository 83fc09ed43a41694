/*
 * Describes one named sound and copies its playback settings onto an audio source. Init comes
 * first: it fetches the manager and resolves the group name to a group setting. ApplyClipSetting
 * then writes the clip, its output group and the volume, pitch, loop and distance values to the
 * source it is given.
 */
using Platform.Audio;

namespace EskarnAudioSystem;

/// <summary>A playable sound by name, with the settings a source takes when it plays it.</summary>
public class GameClip
{
    public string name = "";
    public bool isPlayOneShot;

    /// <summary>The <see cref="AudioGroupSetting.name"/> of the group it plays through.</summary>
    public string soundGroup = "";

    public AudioClip? clip;
    public bool isLoop;
    public float volume = 1f;
    public float pitch = 1f;
    public EskarnAudio? soundManager;
    public AudioGroupSetting? setting;
    public float spatialBlend;
    public float dopplerLevel;
    public AudioRolloffMode volumeRolloff;
    public float minDistance = 10f;
    public float maxDistance = 100f;

    public AudioClip? Clip => clip;

    public virtual void Init()
    {
        soundManager = EskarnAudio.GetInstance();
        setting = soundManager.GetSetting(soundGroup);
    }

    public virtual void ApplyClipSetting(AudioSource source)
    {
        // Without a resolved setting, as before Init has run, the source gets a null output group.
        source.OutputGroup = setting?.AudioGroup;
        source.Clip = clip;
        source.Loop = isLoop;
        source.Volume = volume;
        source.Pitch = pitch;
        source.SpatialBlend = spatialBlend;
        source.DopplerLevel = dopplerLevel;
        source.RolloffMode = volumeRolloff;
        source.MinDistance = minDistance;
        source.MaxDistance = maxDistance;
    }
}
