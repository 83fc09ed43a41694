/*
 * Exercises AudioSource from Play down to the calls that reach an audio output. The constructor
 * makes an AudioSystem around a recording output and installs it as the current one, so sources
 * started by a test leave their voices and calls in _output. Time moves only when a test asks for
 * it, mostly through Step, which updates that system directly, and in a few places through the
 * frame loop. The expected playing times rest on two clip lengths: 4 seconds for the theme and 0.5
 * for the click.
 */
using Platform.Audio;
using Platform.Scene;
using Platform.Tests.Support;
using Platform.Timing;

namespace Platform.Tests.Audio;

public sealed class AudioSourceTests : PlatformTest
{
    private readonly RecordingAudioOutput _output = new();
    private readonly AudioSystem _system;
    private readonly AudioMixer _mixer = new("Main");
    private readonly AudioMixerGroup _music;
    private readonly AudioMixerGroup _sfx;
    private readonly AudioClip _theme = new("MainTheme", 4f, "theme.wav");
    private readonly AudioClip _click = new("Click", 0.5f, "click.wav");

    public AudioSourceTests()
    {
        _system = new AudioSystem(_output);
        // Sources play through whatever system is current when Play is called, so without this
        // line nothing would arrive in _output.
        AudioSystem.Current = _system;
        _music = _mixer.AddGroup("Music");
        _sfx = _mixer.AddGroup("Sfx");
    }

    /// <summary>
    /// The fifth row multiplies all three factors: 0.5 * 0.5 (-6.0206 dB) * 0.1 (-20 dB) = 0.025.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 1f)]
    [InlineData(0.5f, 0f, 0f, 0.5f)]
    [InlineData(1f, -6.0206f, 0f, 0.5f)]
    [InlineData(1f, 0f, -6.0206f, 0.5f)]
    [InlineData(0.5f, -6.0206f, -20f, 0.025f)]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(1f, -80f, -80f, 1e-8f)]
    public void source_gain_is_volume_times_group_gain_times_master_gain(float volume, float groupDb, float masterDb, float gain)
    {
        var mixer = new AudioMixer("Main", masterDb);
        var group = mixer.AddGroup("Sfx", groupDb);
        var source = Source(_click, group);
        source.Volume = volume;

        Assert.Equal(gain, source.Gain, 1e-4f);
    }

    [Fact]
    public void play_starts_the_clip_with_the_sources_settings()
    {
        var source = Source(_theme, _music, loop: true);
        source.Volume = 0.5f;
        source.Pitch = 1.2f;
        _mixer.SetFloat("MusicVolume", -6.0206f);

        source.Play();

        var voice = Assert.Single(_output.Voices.Values);
        // Volume 0.5 times a group gain of about 0.5 gives 0.25; the rounding absorbs the small
        // error of the decibel conversion.
        Assert.Equal((_theme, true, 0.25f, 1.2f), (voice.Clip, voice.Loop, MathF.Round(voice.Gain, 4), voice.Pitch));
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void play_again_restarts_instead_of_adding_a_voice()
    {
        var source = Source(_theme, _music);
        source.Play();
        Step(1f);

        source.Play();
        // In total 4.5 seconds have passed, more than the 4 second theme, so the source can still
        // be playing only if the second Play began from zero.
        Step(3.5f);

        Assert.Single(_output.Voices);
        Assert.True(source.IsPlaying);
        Assert.Equal([RecordedAudioCallKind.Start, RecordedAudioCallKind.Stop, RecordedAudioCallKind.Start], Kinds());
    }

    /// <summary>
    /// The click lasts 0.5 seconds at pitch 1, 0.25 at pitch 2 and 1 at pitch 0.5; the rows lie
    /// just before and just after those ends.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.45f, true)]
    [InlineData(1f, 0.55f, false)]
    [InlineData(2f, 0.2f, true)]
    [InlineData(2f, 0.3f, false)]
    [InlineData(0.5f, 0.9f, true)]
    [InlineData(0.5f, 1.1f, false)]
    public void a_clip_ends_after_its_length_divided_by_the_pitch(float pitch, float seconds, bool playing)
    {
        var source = Source(_click, _sfx);
        source.Pitch = pitch;
        source.Play();

        Step(seconds, frames: 10);

        Assert.Equal(playing, source.IsPlaying);
        Assert.Equal(playing ? 1 : 0, _output.Voices.Count);
    }

    [Fact]
    public void a_looping_clip_keeps_playing_past_its_length()
    {
        var source = Source(_click, _music, loop: true);
        source.Play();

        Step(10f, frames: 100);

        Assert.True(source.IsPlaying);
        Assert.Single(_output.Voices);
    }

    [Fact]
    public void one_shots_layer_over_the_clip_and_end_on_their_own()
    {
        var source = Source(_theme, _music, loop: true);
        source.Play();

        source.PlayOneShot(_click);
        source.PlayOneShot(_click, volumeScale: 0.5f);
        Assert.Equal(3, _output.Voices.Count);
        // The one-shot's scale multiplies the source's gain, so only the second click is at half
        // level.
        Assert.Equal([1f, 1f, 0.5f], _output.Voices.Values.Select(voice => voice.Gain));
        Assert.All(_output.Voices.Values.Where(voice => voice.Clip == _click), voice => Assert.False(voice.Loop));

        // One second outlasts both clicks of 0.5 seconds, which leaves the looping theme as the
        // only voice.
        Step(1f, frames: 10);

        Assert.Equal(_theme, Assert.Single(_output.Voices.Values).Clip);
    }

    [Fact]
    public void stop_ends_the_clip_and_every_one_shot()
    {
        var source = Source(_theme, _music);
        source.Play();
        source.PlayOneShot(_click);

        source.Stop();

        Assert.Empty(_output.Voices);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void pause_holds_the_voices_and_their_time()
    {
        var source = Source(_click, _sfx);
        source.Play();
        Step(0.25f);

        source.Pause();
        // With 0.25 seconds already played, five more would end the click many times over if its
        // clock kept running.
        Step(5f, frames: 10);

        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        // A paused voice stays in the output, marked as paused, instead of being stopped and
        // removed.
        Assert.True(Assert.Single(_output.Voices.Values).IsPaused);
    }

    [Fact]
    public void play_after_pause_starts_over()
    {
        var source = Source(_click, _sfx);
        source.Play();
        Step(0.4f);
        source.Pause();

        source.Play();
        // Two stretches of 0.4 seconds make 0.8, beyond the click's 0.5, so the source is still
        // playing only because Play reset the time and did not resume.
        Step(0.4f);

        Assert.True(source.IsPlaying);
        Assert.False(Assert.Single(_output.Voices.Values).IsPaused);
    }

    [Fact]
    public void a_disabled_source_plays_nothing_and_disabling_stops_it()
    {
        var source = Source(_theme, _music);
        source.Play();

        // Disabling ends the voice that is playing, and the two calls after it must start none, so
        // the output is empty until the source is enabled and played again.
        source.Enabled = false;
        source.Play();
        source.PlayOneShot(_click);

        Assert.Empty(_output.Voices);
        source.Enabled = true;
        source.Play();
        Assert.Single(_output.Voices);
    }

    [Fact]
    public void deactivating_the_object_stops_the_source_and_a_destroyed_source_leaves_the_system()
    {
        var source = Source(_theme, _music, loop: true);
        source.Play();

        source.GameObject.SetActive(false);
        Assert.Empty(_output.Voices);
        // Play on a source whose object is inactive is ignored, just as it is on a disabled one.
        source.Play();
        Assert.Empty(_output.Voices);

        source.GameObject.SetActive(true);
        source.Play();
        EngineObject.Destroy(source.GameObject);
        FrameLoop.Step(0.016f);
        Step(1f);

        Assert.Empty(_output.Voices);
        // With Stop as the last recorded call, nothing more was sent for the source once its voice
        // had ended, despite the later update.
        Assert.Equal(RecordedAudioCallKind.Stop, _output.Calls[^1].Kind);
    }

    [Fact]
    public void sources_play_nothing_until_the_program_sets_a_real_output()
    {
        // The reset replaces the system installed by the constructor, so the source below plays
        // into a silent output and _output must record no calls. The source still counts as
        // playing.
        PlatformTestReset();
        var source = Source(_theme, _music);

        source.Play();

        Assert.IsType<SilentAudioOutput>(AudioSystem.Current.Output);
        Assert.True(source.IsPlaying);
        Assert.Empty(_output.Calls);
    }

    [Fact]
    public void the_frame_loop_advances_the_current_system_in_real_time()
    {
        var source = Source(_click, _sfx);
        // A time scale of zero would freeze the clip if audio followed scaled time. Twenty frames
        // of 0.02 make 0.4 seconds, still inside the 0.5 second click, and ten more make 0.6,
        // which is past its end.
        Time.TimeScale = 0f;
        source.Play();

        FrameLoop.StepFrames(20, 0.02f);
        Assert.True(source.IsPlaying);
        FrameLoop.StepFrames(10, 0.02f);

        Assert.False(source.IsPlaying);
        Assert.Empty(_output.Voices);
    }

    [Fact]
    public void a_source_made_before_the_output_was_set_plays_through_the_new_one()
    {
        AudioSystem.Current = new AudioSystem(new SilentAudioOutput());
        var source = Source(_theme, _music, loop: true);
        source.Play();

        AudioSystem.Current = _system;
        // The source was created and first played under the silent system, so it must look up the
        // current system again here instead of keeping the earlier one.
        source.Play();

        Assert.Equal(_theme, Assert.Single(_output.Voices.Values).Clip);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void nothing_plays_without_a_clip()
    {
        var source = new GameObject("Source").AddComponent<AudioSource>();

        source.Play();

        Assert.Empty(_output.Calls);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void mixer_and_source_changes_reach_playing_voices_at_the_next_update()
    {
        var source = Source(_theme, _music, loop: true);
        source.Play();

        _mixer.SetFloat("MainVolume", -20f);
        source.Pitch = 0.8f;
        Step(0.1f);
        // Nothing changes between these two updates, so the second one must send no call; the
        // exact list of calls below would show a repeated gain or pitch.
        Step(0.1f);
        _mixer.ClearFloat("MainVolume");
        Step(0.1f);

        var voice = Assert.Single(_output.Voices.Values);
        Assert.Equal((1f, 0.8f), (voice.Gain, voice.Pitch));
        Assert.Equal(
            [RecordedAudioCallKind.Start, RecordedAudioCallKind.SetGain, RecordedAudioCallKind.SetPitch, RecordedAudioCallKind.SetGain],
            Kinds());
        // The first gain change carries the master's -20 dB as 0.1; clearing the override later
        // brings the voice back to 1.
        Assert.Equal(0.1f, _output.Calls[1].Gain, 1e-5f);
    }

    [Fact]
    public void a_source_without_a_group_plays_at_its_own_volume()
    {
        _mixer.SetFloat("MainVolume", -20f);
        var source = Source(_click, group: null);
        source.Volume = 0.3f;

        source.Play();

        // Without a group the mixer is out of the path, so the master's -20 dB has no effect on
        // the 0.3.
        Assert.Equal(0.3f, Assert.Single(_output.Voices.Values).Gain);
    }

    [Fact]
    public void volume_is_clamped_to_the_unit_range()
    {
        var source = new GameObject("Source").AddComponent<AudioSource>();

        source.Volume = 1.5f;
        Assert.Equal(1f, source.Volume);
        source.Volume = -1f;
        Assert.Equal(0f, source.Volume);
    }

    [Fact]
    public void reused_sources_leave_no_voice_behind()
    {
        // ToList is needed because a lazy query would create new sources each time it was
        // enumerated, and the loops below must reuse the same four.
        var sources = Enumerable.Range(0, 4).Select(_ => Source(_click, _sfx)).ToList();

        for (var round = 0; round < 25; round++)
        {
            foreach (var source in sources)
            {
                // The clip changes every round while voices from earlier rounds may still run: a
                // click lasts 0.5 seconds and a round only 0.3. Play therefore has to end the old
                // voice first, and one-shots overlap from round to round.
                source.Clip = round % 2 == 0 ? _click : _theme;
                source.Play();
                source.PlayOneShot(_click);
            }

            Step(0.3f);
            sources[round % sources.Count].Stop();
        }

        // Five seconds outlast the 4 second theme, so whatever was not stopped by hand ends by
        // itself here.
        Step(5f, frames: 10);

        Assert.Empty(_output.Voices);
        Assert.All(sources, source => Assert.False(source.IsPlaying));
        // A voice that reaches its end must be stopped in the output as well, or the starts would
        // outnumber the stops.
        Assert.Equal(
            _output.Calls.Count(call => call.Kind == RecordedAudioCallKind.Start),
            _output.Calls.Count(call => call.Kind == RecordedAudioCallKind.Stop));
    }

    [Fact]
    public void update_updates_the_output_once_a_frame()
    {
        Step(1f, frames: 7);

        Assert.Equal(7, _output.UpdateCount);
    }

    /// <summary>
    /// Gives the source its own GameObject and does not start it. A null group means that no mixer
    /// applies.
    /// </summary>
    private AudioSource Source(AudioClip clip, AudioMixerGroup? group, bool loop = false)
    {
        var source = new GameObject("Source").AddComponent<AudioSource>();
        source.Clip = clip;
        source.OutputGroup = group;
        source.Loop = loop;
        return source;
    }

    /// <summary>
    /// The full name is needed because this method has the same name as the class it calls.
    /// </summary>
    private static void PlatformTestReset() => Platform.Testing.PlatformTestReset.ResetAll();

    /// <summary>
    /// Splits the given total into equal updates, so Step(1f, frames: 10) makes ten of 0.1 seconds.
    /// It updates _system, even when a test has made another system current.
    /// </summary>
    private void Step(float seconds, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            _system.Update(seconds / frames);
    }

    private RecordedAudioCallKind[] Kinds() => _output.Calls.Select(call => call.Kind).ToArray();
}
