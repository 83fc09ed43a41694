/*
 * Exercises EskarnAudio, a singleton that hands out pooled sources, plays registered clips through
 * mixer groups and keeps volumes in Prefs. The audio output only records, so the tests count
 * voices and read gains from it. Init sets up the singleton with the group Sfx, which the mixer
 * holds at -3 dB, and two clips. A saved volume must be in Prefs before Init runs, because that is
 * when it is read.
 */
using EskarnAudioSystem;
using Platform.Audio;
using Platform.Diagnostics;
using Platform.Scene;
using Platform.Storage;

namespace DorizoObjects.Tests.Media;

public sealed class EskarnAudioTests : MediaTest
{
    private readonly RecordingAudioOutput _output = new();
    private readonly AudioMixer _mixer = new("Main");
    private readonly AudioMixerGroup _group;
    private readonly Transform _root;

    public EskarnAudioTests()
    {
        // Installed before a source is made, so that what is played ends up in the recording
        // output.
        AudioSystem.Current = new AudioSystem(_output);
        _group = _mixer.AddGroup("Sfx", -3f);
        _root = new GameObject("Audio").Transform;
    }

    private static EskarnAudio Audio => EskarnAudio.GetInstance();

    /// <summary>
    /// Columns are the initial size, the maximum, and for each request the pool size after it and
    /// whether a source came back. With 2 and 5, the third request doubles the pool to 4, the fifth
    /// would make 8 but is held at 5, and the sixth gets nothing. A maximum of -1 sets no limit. A
    /// pool of 0 stays at 0, since doubling zero adds nothing.
    /// </summary>
    public static TheoryData<int, int, int[], bool[]> PoolCases => new()
    {
        { 2, 5, [2, 2, 4, 4, 5, 5], [true, true, true, true, true, false] },
        { 2, -1, [2, 2, 4, 4, 8, 8, 8, 8, 16], [true, true, true, true, true, true, true, true, true] },
        { 0, 5, [0, 0], [false, false] },
    };

    [Theory]
    [MemberData(nameof(PoolCases))]
    public void the_pool_doubles_up_to_its_maximum_when_it_runs_dry(int initialSize, int maximum, int[] sizes, bool[] taken)
    {
        Init(initialSize, maximum);

        for (var request = 0; request < sizes.Length; request++)
        {
            var source = Audio.GetAudioSource("request " + request);

            Assert.Equal(taken[request], source is not null);
            Assert.Equal(sizes[request], Audio.audioSources.Count);
        }
    }

    [Fact]
    public void a_returned_source_is_reused_and_still_found_by_its_last_name()
    {
        Init(1, 1);
        var first = Audio.GetAudioSource(_root, "music")!;
        // The pool holds one source and may not grow, so a second request fails until the first
        // source is returned.
        Assert.Null(Audio.GetAudioSource("effects"));

        first.ReturnToPool();

        // Returning a source keeps its name, so a lookup by the old name still finds it until the
        // next request renames it.
        Assert.Same(first, Audio.FindSource("music"));
        Assert.Same(first, Audio.GetAudioSource("effects"));
        // The node keeps the name it was created with; the requested name lives on the source
        // alone. It also stays under the root passed to Init.
        Assert.Equal("Game Audio Source 0", first.Node.Name);
        Assert.Same(_root, first.Node.Transform.Parent);
    }

    /// <summary>
    /// Decibels are 20 times the base-10 logarithm of the slider: 0.5 gives -6.0206 and 0.0001
    /// gives -80. The top value 1 ends at -0.05 and not at 0. A null marks a slider outside the
    /// accepted range, which has to be refused.
    /// </summary>
    public static TheoryData<float, float?> SliderCases => new()
    {
        { 1f, -0.05f },
        { 0.5f, -6.0206f },
        { 0.0001f, -80f },
        { 0.00005f, null },
        { 1.5f, null },
    };

    [Theory]
    [MemberData(nameof(SliderCases))]
    public void a_slider_value_becomes_decibels_that_are_applied_and_saved(float slider, float? expected)
    {
        Init(0, 0);
        var setting = Audio.GetSetting("Sfx")!;
        var before = setting.volume;

        setting.SetVolume(slider);

        _mixer.GetFloat("SfxVolume", out var applied);
        var stored = Prefs.GetFloat("SfxVolume");
        if (expected is { } decibels)
        {
            Assert.Equal(decibels, setting.volume, 3);
            Assert.Equal(decibels, applied, 3);
            Assert.Equal(decibels, stored, 3);
            // The wide tolerance is for the top case: -0.05 dB converts back to about 0.994, not
            // 1.
            Assert.Equal(slider, setting.SliderValue, 0.01);
        }
        else
        {
            // A refused value leaves the volume alone and logs exactly one error.
            Assert.Equal(before, setting.volume);
            Assert.Equal(Plain("EskarnAudio", "Volume slider data out of bound. slider valume must be [0.0001, MaxSliderValue]."), Assert.Single(Log.Lines, line => line.Level == PlatformLogLevel.Error).Message);
        }
    }

    /// <summary>
    /// With nothing saved, or with -300, the group falls back to the mixer's -3 dB and saves that;
    /// a usable value such as -10 is kept and applied.
    /// </summary>
    [Theory]
    [InlineData(null, -3f)]
    [InlineData(-300f, -3f)]
    [InlineData(-10f, -10f)]
    public void a_group_without_a_saved_volume_takes_and_saves_the_mixer_value(float? saved, float expected)
    {
        if (saved is { } value)
            Prefs.SetFloat("SfxVolume", value);

        Init(0, 0);

        _mixer.GetFloat("SfxVolume", out var applied);
        Assert.Equal(expected, Audio.GetSetting("Sfx")!.volume);
        Assert.Equal(expected, applied);
        Assert.Equal(expected, Prefs.GetFloat("SfxVolume"));
    }

    [Fact]
    public void clearing_a_group_gives_it_back_to_the_mixer_and_keeps_the_saved_volume()
    {
        Prefs.SetFloat("SfxVolume", -20f);
        Init(0, 0);

        Audio.GetSetting("Sfx")!.ClearVolumeData();

        _mixer.GetFloat("SfxVolume", out var applied);
        // The mixer is back at the -3 dB the group was added with, while the saved -20 remains for
        // a later start.
        Assert.Equal(-3f, applied);
        Assert.Equal(-20f, Prefs.GetFloat("SfxVolume"));
    }

    [Fact]
    public void a_group_told_not_to_set_its_volume_at_start_leaves_the_mixer_alone()
    {
        Prefs.SetFloat("SfxVolume", -20f);
        // Built by hand and not through Init, because the flag has to be set before the audio
        // system reads the settings.
        var setting = new AudioGroupSetting { name = "Sfx", audioGroup = _group, dontSetVolumeOnStart = true };

        Audio.Init([_mixer.AddSnapshot("Quiet")], _mixer, new AudioSettings { audioGroupSettings = [setting] }, 0, 0, _root);

        _mixer.GetFloat("SfxVolume", out var applied);
        Assert.Equal(-3f, applied);
        // The saved value is still loaded into the setting; only the step that applies it to the
        // mixer is left out.
        Assert.Equal(-20f, setting.volume);
        Assert.Equal("Quiet", Audio.GetMixerSnapshot("Quiet")?.Name);
        Assert.Null(Audio.GetMixerSnapshot("Loud"));
    }

    [Fact]
    public void the_main_volume_is_read_back_and_saved_under_the_mixer_name()
    {
        // The key is the mixer's name, Main, followed by Volume, just as the group Sfx uses
        // SfxVolume.
        Prefs.SetFloat("MainVolume", -6f);
        Init(0, 0);
        _mixer.GetFloat("MainVolume", out var applied);
        Assert.Equal(-6f, applied);

        Audio.SetMainVolume(-12f);

        _mixer.GetFloat("MainVolume", out applied);
        Assert.Equal(-12f, applied);
        Assert.Equal(-12f, Prefs.GetFloat("MainVolume"));
        Assert.Equal(-12f, Audio.Volume);
    }

    [Fact]
    public void a_spawned_looping_clip_stops_and_its_source_returns_after_one_clip_length()
    {
        Init(1, 1);

        // The Loop clip lasts 0.5 seconds. The source is still busy after 0.45 and free after
        // 0.55, so looping does not hold a spawned source beyond one length.
        Audio.SpawnAudioSource("Loop");

        var source = Audio.audioSources[0];
        Assert.True(source.IsInUse);
        var voice = Assert.Single(_output.Voices);
        Assert.True(voice.Value.Loop);
        StepFor(0.45f);
        Assert.True(source.IsInUse);
        StepFor(0.1f);
        Assert.False(source.IsInUse);
        Assert.Empty(_output.Voices);
    }

    [Fact]
    public void one_shot_clips_overlap_and_plain_clips_replace_each_other_on_one_source()
    {
        Init(1, 1);
        var source = Audio.GetAudioSource("effects")!;

        source.PlayAudio("Ping");
        source.PlayAudio("Ping");
        Assert.Equal(2, _output.Voices.Count);
        source.PlayAudio("Loop");
        source.PlayAudio("Loop");
        // The two Ping voices go on, and the second Loop takes the place of the first: 2 + 1 = 3.
        Assert.Equal(3, _output.Voices.Count);

        source.Stop();
        Assert.Empty(_output.Voices);
        // Stop silences the voices but does not give the source back; that takes ReturnToPool.
        Assert.True(source.IsInUse);
    }

    [Fact]
    public void a_clip_plays_through_its_group_at_its_own_volume()
    {
        Init(1, 1);

        Audio.GetAudioSource("effects")!.PlayAudio("Ping");

        // The gain is a product of linear factors: the clip's own 0.8, the group's -3 dB and a
        // further -0.05 dB, about 0.563 together.
        var expected = 0.8f * Decibels.ToLinear(-3f) * Decibels.ToLinear(-0.05f);
        Assert.Equal(expected, Assert.Single(_output.Voices).Value.Gain, 4);
    }

    [Fact]
    public void an_unregistered_clip_or_source_plays_nothing()
    {
        Init(1, 1);

        Audio.GetAudioSource("effects")!.PlayAudio("Missing");
        Audio.PlayAudio("nobody", "Ping");

        // Stricter than checking for voices: the output must not have been called at all, either
        // for the unknown clip or for the unknown source.
        Assert.Empty(_output.Calls);
        Assert.Contains(Plain("EskarnAudio", "No clip is registered under the name Missing."), Lines);
    }

    [Fact]
    public void named_sets_hold_sources_and_report_unknown_names()
    {
        Init(1, 1);
        var source = Audio.GetAudioSource("effects")!;

        Audio.AddToSet("ui", source);
        Assert.Equal([source], Audio.GetSet("ui"));
        Audio.RemovefromSet("ui", source);
        // A set that has been emptied still exists and comes back empty, whereas an unknown name
        // gives null.
        Assert.Empty(Audio.GetSet("ui")!);

        Assert.Null(Audio.GetSet("other"));
        Audio.RemovefromSet("other", source);
        // One line comes from GetSet and one from RemovefromSet.
        Assert.Equal(2, Lines.Count(line => line == Plain("EskarnAudio", "other does not exist.")));
    }

    /// <summary>
    /// Sets up the singleton with no snapshots and then registers the clips. Ping is a one-shot, so
    /// its plays overlap; Loop is a plain looping clip, so a new play replaces the last. The
    /// maximum volume of 0 dB is what puts the top of the slider near 1.
    /// </summary>
    private void Init(int initialSize, int maximum)
    {
        var settings = new AudioSettings { audioGroupSettings = [new AudioGroupSetting { name = "Sfx", audioGroup = _group, maxVolume = 0f }] };
        Audio.Init([], _mixer, settings, initialSize, maximum, _root);
        Audio.AddGameAudios(
        [
            new GameClip { name = "Ping", soundGroup = "Sfx", isPlayOneShot = true, volume = 0.8f, clip = new AudioClip("Ping", 0.3f, "Ping.wav") },
            new GameClip { name = "Loop", soundGroup = "Sfx", isLoop = true, clip = new AudioClip("Loop", 0.5f, "Loop.wav") },
        ]);
    }
}
