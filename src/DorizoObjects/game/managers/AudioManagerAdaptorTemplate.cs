/*
 * Builds in code the object that AudioManager.Initialize loads and instantiates. Register has to
 * run before that call, because it puts the Build delegate under the path Initialize looks up.
 * Build derives the clip list from the MusicType and SfxType enums, so a new member gets its entry
 * without a change here, but needs a clip resource of the same name.
 */
using EskarnAudioSystem;
using Platform.Audio;
using Platform.Resources;
using Platform.Scene;

namespace KelvoraGames.DorizoObjects.Managers;

/// <summary>
/// The game's audio set-up, registered at <see cref="AudioManager.SoundAdaptorPath"/>: a mixer "Main" with the
/// groups "Music" and "Sfx", the looping main theme at half volume and every effect as a one-shot, each clip the
/// resource "Audio/Music/&lt;name&gt;" or "Audio/Sfx/&lt;name&gt;".
/// </summary>
public static class AudioManagerAdaptorTemplate
{
    public const string MixerName = "Main";
    public const string MusicGroup = "Music";
    public const string SfxGroup = "Sfx";
    public const float MusicVolume = 0.5f;
    public const int PoolInitSize = 4;
    public const int PoolMaxSize = 16;

    public static void Register() => ResourceCatalog.Register(AudioManager.SoundAdaptorPath, () => new Template(AudioManager.SoundAdaptorPath, Build));

    /// <summary>
    /// Only fills in the adaptor's fields; AudioManager calls Init on the instantiated adaptor.
    /// </summary>
    private static GameObject Build()
    {
        var mixer = new AudioMixer(MixerName);
        var root = new GameObject(nameof(EskarnAudioAdaptor));
        var adaptor = root.AddComponent<EskarnAudioAdaptor>();
        adaptor.mainMixer = mixer;
        adaptor.soundSetting = new AudioSettings
        {
            audioGroupSettings = [Group(mixer, MusicGroup), Group(mixer, SfxGroup)],
        };
        // None stands for no sound and gets no entry. The entry names are the enum names because
        // AudioManager plays by type.ToString(): SfxType.Click becomes the entry "Click", loaded
        // from the folder "Sfx/".
        adaptor.clips =
        [
            .. Enum.GetValues<AudioManager.MusicType>().Where(type => type != AudioManager.MusicType.None)
                .Select(type => Clip("Music/", type.ToString(), MusicGroup, loop: true, oneShot: false, MusicVolume)),
            .. Enum.GetValues<AudioManager.SfxType>().Where(type => type != AudioManager.SfxType.None)
                .Select(type => Clip("Sfx/", type.ToString(), SfxGroup, loop: false, oneShot: true, 1f)),
        ];
        adaptor.soundPoolInitSize = PoolInitSize;
        adaptor.soundPoolMaxSize = PoolMaxSize;
        return root;
    }

    /// <summary>
    /// Also adds the group to the mixer, so calling it changes the mixer passed in. The name has to
    /// equal the soundGroup text of the clips that belong to the group.
    /// </summary>
    private static AudioGroupSetting Group(AudioMixer mixer, string name) => new()
    {
        name = name,
        audioGroup = mixer.AddGroup(name),
        maxVolume = 0f,
    };

    private static GameClip Clip(string folder, string name, string group, bool loop, bool oneShot, float volume) => new()
    {
        name = name,
        clip = LoadClip(AudioClipLibrary.ResourcePrefix + folder + name),
        soundGroup = group,
        isLoop = loop,
        isPlayOneShot = oneShot,
        volume = volume,
    };

    /// <summary>
    /// A missing clip is only logged; its entry stays in the list with a null clip, so one absent
    /// resource does not stop the set-up.
    /// </summary>
    private static AudioClip? LoadClip(string path)
    {
        var clip = ResourceCatalog.Load<AudioClip>(path);
        if (clip is null)
            EskarnAudio.Logger.Warning("No audio clip at " + path + "; it plays nothing.");
        return clip;
    }
}
