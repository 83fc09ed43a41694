/*
 * Plays the game's sounds from a shared instance: GetInstance makes it, and Init must follow,
 * because sources are created under the root that Init receives. A spawned sound marks a source
 * busy, plays and schedules its return, while GetAudioSource leaves the source with the caller
 * until it is returned. Both draw on FindFreeSource, which grows the pool when all sources are
 * busy; if that yields nothing, a spawn is dropped silently. Clips have to be added after Init,
 * which empties the clip list.
 */
using System.Numerics;
using KelvoraGames.Diagnostics;
using KelvoraGames.Framework;
using Platform.Audio;
using Platform.Scene;
using Platform.Storage;

namespace EskarnAudioSystem;

/// <summary>
/// The audio layer over the mixer: named clips, a pool of sources that doubles when it runs dry (up to its maximum,
/// -1 for none), per-group volumes, and fire-and-forget playback that hands the source back after the clip.
/// </summary>
public sealed class EskarnAudio
{
    private const string MainVolumeKey = "MainVolume";
    private const float DefaultMainVolume = -0.05f;

    public static EskarnAudio? manager;

    public float volume;
    public AudioMixerSnapshot[] snapshots = [];
    public AudioMixer? mainMixer;
    public AudioSettings soundSettings = new();
    public List<GameAudioSource> audioSources = [];
    public List<GameClip> clips = [];
    public Dictionary<string, List<GameAudioSource>> audioSets = [];
    public int soundPoolInitSize;
    public int soundPoolMaxSize;
    public Transform? root;

    static EskarnAudio()
    {
        // Registers a reset that drops the shared instance, so the next GetInstance starts with a
        // new one that needs Init again.
        StaticState.Register(() => manager = null);
    }

    public static Logger Logger => Logging.GetLogger(nameof(EskarnAudio));

    public float Volume => volume;

    public static EskarnAudio GetInstance() => manager ??= new EskarnAudio();

    public void Init(AudioMixerSnapshot[] mixerSnapshots, AudioMixer mixer, AudioSettings settings, int poolInitSize, int poolMaxSize, Transform poolRoot)
    {
        snapshots = mixerSnapshots;
        mainMixer = mixer;
        soundSettings = settings;
        soundPoolInitSize = poolInitSize;
        soundPoolMaxSize = poolMaxSize;
        root = poolRoot;
        volume = Prefs.GetFloat(MainVolumeKey, DefaultMainVolume);
        mixer.SetFloat(mixer.MasterVolumeParameter, volume);
        audioSources = [];
        settings.Init(ApplyNewSettings);
        clips = [];
        // Comes last because CreateSource adds nothing without a root, and the loop needs the
        // initial size set above.
        CreatePool();
    }

    public void AddGameAudios(GameClip[] gameClips)
    {
        foreach (var clip in gameClips)
        {
            clip.Init();
            clips.Add(clip);
        }
    }

    /// <summary>Sets the main volume in decibels and saves it under the mixer's name followed by "Volume".</summary>
    public void SetMainVolume(float decibels)
    {
        volume = decibels;
        if (mainMixer is null)
            return;
        mainMixer.SetFloat(mainMixer.MasterVolumeParameter, decibels);
        Prefs.SetFloat(mainMixer.MasterVolumeParameter, decibels);
        Prefs.Save();
    }

    public AudioGroupSetting? GetSetting(string groupName) =>
        Array.Find(soundSettings.audioGroupSettings, setting => setting.name == groupName);

    /// <summary>
    /// Names are matched exactly and the earliest added clip wins when two share a name.
    /// </summary>
    public GameClip? GetClip(string clipName) => clips.Find(clip => clip.name == clipName);

    public AudioMixerSnapshot? GetMixerSnapshot(string snapshotName) => Array.Find(snapshots, snapshot => snapshot.Name == snapshotName);

    public GameAudioSource? GetAudioSource(string registerName) => root is null ? null : GetAudioSource(root, registerName);

    /// <summary>Takes a free source for the caller and parents it under <paramref name="parent"/>; null when the pool is exhausted.</summary>
    public GameAudioSource? GetAudioSource(Transform parent, string registerName)
    {
        var source = FindFreeSource();
        if (source is null)
            return null;
        // Marked busy at once, since FindFreeSource does not reserve what it finds and the next
        // search could return the same source. No countdown is started here.
        source.isInUse = true;
        source.sourcesName = registerName ?? "";
        source.enumeratorRunner.SetTransform(parent, Vector3.Zero, parent.RotationZ);
        return source;
    }

    /// <summary>The first source last taken under <paramref name="sourceName"/>, in use or not.</summary>
    public GameAudioSource? FindSource(string sourceName) => audioSources.Find(source => source.sourcesName == sourceName);

    public void PlayAudio(string sourceName) => FindSource(sourceName)?.PlayAudio();

    public void PlayAudio(string sourceName, string clipName) => FindSource(sourceName)?.PlayAudio(clipName);

    public void SpawnAudioSource(string clipName)
    {
        if (root is not null)
            Spawn(clipName, root.Position, root.RotationZ);
    }

    /// <summary>
    /// Takes the node's position and rotation once at the start; the source is not parented to the
    /// node.
    /// </summary>
    public void SpawnAudioSource(string clipName, Transform node) => Spawn(clipName, node.Position, node.RotationZ);

    public void SpawnAudioSource(string clipName, Vector3 position) => Spawn(clipName, position, root?.RotationZ ?? 0f);

    public void AddToSet(string setName, GameAudioSource source)
    {
        if (!audioSets.TryGetValue(setName, out var set))
            audioSets[setName] = set = [];
        // Duplicates are kept: a source added twice must be removed twice.
        set.Add(source);
    }

    public void RemovefromSet(string setName, GameAudioSource source)
    {
        if (audioSets.TryGetValue(setName, out var set))
            set.Remove(source);
        else
            Logger.Error(setName + " does not exist.");
    }

    public List<GameAudioSource>? GetSet(string setName)
    {
        // Hands out the live list, so changes by the caller change the set. A set emptied by
        // removals still exists and comes back as an empty list, not null.
        if (audioSets.TryGetValue(setName, out var set))
            return set;
        Logger.Error(setName + " does not exist.");
        return null;
    }

    public void CreatePool()
    {
        for (var i = 0; i < soundPoolInitSize; i++)
            CreateSource();
    }

    /// <summary>Called by every group setting after its volume changed; sources follow their group by themselves.</summary>
    public void ApplyNewSettings(string groupName)
    {
    }

    private void Spawn(string clipName, Vector3 position, float rotationZ)
    {
        var source = FindFreeSource();
        if (source is null)
            return;
        source.isInUse = true;
        source.enumeratorRunner.SetTransform(position, rotationZ);
        source.SetClip(clipName);
        source.PlayAudio();
        // With no clip found the length is 0, so the countdown starts at zero instead of failing
        // on null.
        var length = source.currentClip?.clip?.Length ?? 0f;
        source.enumeratorRunner.startCountDown(length, () =>
        {
            // The source may already have been returned by other means before the countdown ends,
            // so it is not returned twice.
            if (source.isInUse)
                source.ReturnToPool();
        });
    }

    private GameAudioSource? FindFreeSource()
    {
        var free = audioSources.Find(source => !source.isInUse);
        if (free is not null)
            return free;
        var grownFrom = audioSources.Count;
        GrowPool();
        // The sources before grownFrom were all found busy above, so the search covers the newly
        // added ones; when growth added none, the result is null.
        return audioSources.Skip(grownFrom).FirstOrDefault(source => !source.isInUse);
    }

    private void GrowPool()
    {
        var size = audioSources.Count;
        // Doubles up to the cap: with 8 sources and a maximum of 10, the target 16 becomes 10 and
        // two are added; at 10 the loop adds nothing. Doubling needs at least one source to start
        // from, as 0 stays 0. The cap limits growth, not the initial size.
        var target = size * 2;
        if (soundPoolMaxSize != -1 && target > soundPoolMaxSize)
            target = soundPoolMaxSize;
        for (var i = size; i < target; i++)
            CreateSource();
    }

    private void CreateSource()
    {
        if (root is not null)
            audioSources.Add(new GameAudioSource(this, root));
    }
}
