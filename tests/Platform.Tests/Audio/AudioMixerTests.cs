/*
 * Pins down how levels in decibels become linear gains and how a mixer exposes its levels by name.
 * The tests that need a mixer build their own, add groups, then read or override levels through
 * names formed from the mixer or group name plus "Volume". A group's gain is its own level
 * multiplied by the master's, so a master change reaches the groups while a change to one group
 * leaves the others alone.
 */
using Platform.Audio;

namespace Platform.Tests.Audio;

public class AudioMixerTests
{
    /// <summary>
    /// The pairs follow gain = 10^(dB / 20): -20 gives 10^-1 = 0.1, and 6.0206 gives about 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-40f, 0.01f)]
    [InlineData(-80f, 0.0001f)]
    [InlineData(6.0206f, 2f)]
    [InlineData(20f, 10f)]
    [InlineData(-0.05f, 0.994260f)]
    public void decibels_convert_to_linear_gain(float decibels, float linear)
    {
        Assert.Equal(linear, Decibels.ToLinear(decibels), 1e-4f);
    }

    [Fact]
    public void negative_infinity_decibels_is_silence()
    {
        // Silence has to be exactly zero, so this comparison has no tolerance.
        Assert.Equal(0f, Decibels.ToLinear(float.NegativeInfinity));
    }

    [Fact]
    public void exposes_master_and_group_volumes_by_name()
    {
        var mixer = new AudioMixer("Main", masterVolumeDecibels: -3f);
        mixer.AddGroup("Music", volumeDecibels: -10f);
        mixer.AddGroup("Sfx");

        Assert.True(mixer.GetFloat("MainVolume", out var master));
        Assert.True(mixer.GetFloat("MusicVolume", out var music));
        Assert.True(mixer.GetFloat("SfxVolume", out var sfx));
        // Sfx was added without a level, which makes 0 dB the default for a group.
        Assert.Equal((-3f, -10f, 0f), (master, music, sfx));
        Assert.False(mixer.GetFloat("VoiceVolume", out _));
    }

    [Fact]
    public void set_float_overrides_until_clear_float_restores_the_mixers_own_value()
    {
        var mixer = new AudioMixer("Main");
        mixer.AddGroup("Music", volumeDecibels: -10f);

        Assert.True(mixer.SetFloat("MusicVolume", -25f));
        mixer.GetFloat("MusicVolume", out var overridden);
        Assert.True(mixer.ClearFloat("MusicVolume"));
        mixer.GetFloat("MusicVolume", out var cleared);

        Assert.Equal(-25f, overridden);
        Assert.Equal(-10f, cleared);
    }

    [Theory]
    [InlineData("Unknown", -10f)]
    [InlineData("MusicVolume", float.NaN)]
    [InlineData("MusicVolume", float.PositiveInfinity)]
    public void set_float_refuses_unknown_names_and_values_that_are_no_level(string name, float value)
    {
        var mixer = new AudioMixer("Main");
        mixer.AddGroup("Music", volumeDecibels: -10f);

        // NaN and infinity are refused even though the name exists, and a refused write must leave
        // the stored -10 in place.
        Assert.False(mixer.SetFloat(name, value));
        mixer.GetFloat("MusicVolume", out var music);
        Assert.Equal(-10f, music);
        Assert.False(mixer.ClearFloat("Unknown"));
    }

    [Fact]
    public void a_group_named_like_the_mixer_is_refused()
    {
        var mixer = new AudioMixer("Main");
        mixer.AddGroup("Music");

        Assert.Throws<ArgumentException>(() => mixer.AddGroup("Music"));
        // The mixer's own name is taken as well, since such a group would claim "MainVolume", the
        // name of the master level.
        Assert.Throws<ArgumentException>(() => mixer.AddGroup("Main"));
    }

    [Fact]
    public void groups_and_snapshots_are_found_by_name()
    {
        var mixer = new AudioMixer("Main");
        var music = mixer.AddGroup("Music");
        var calm = mixer.AddSnapshot("Calm");

        Assert.Same(music, mixer.FindGroup("Music"));
        Assert.Same(calm, mixer.FindSnapshot("Calm"));
        Assert.Null(mixer.FindGroup("Calm"));
        Assert.Null(mixer.FindSnapshot("Music"));
    }

    [Fact]
    public void groups_of_one_mixer_are_routed_independently()
    {
        var mixer = new AudioMixer("Main");
        var music = mixer.AddGroup("Music");
        var sfx = mixer.AddGroup("Sfx");

        mixer.SetFloat("MusicVolume", -20f);

        Assert.Equal(0.1f, music.Gain, 1e-5f);
        Assert.Equal(1f, sfx.Gain, 1e-5f);
        mixer.SetFloat("MainVolume", -20f);
        // Both levels are now at -20 dB, so Music gets 0.1 * 0.1 = 0.01, while Sfx has only the
        // master's 0.1.
        Assert.Equal(0.01f, music.Gain, 1e-5f);
        Assert.Equal(0.1f, sfx.Gain, 1e-5f);
    }
}
