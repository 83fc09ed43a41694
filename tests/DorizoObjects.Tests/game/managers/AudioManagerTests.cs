/*
 * Tests AudioManager's music, sound effects and vibration with recorders in place of the audio
 * output and the vibrator. The constructor installs the recorders, the clips and the adaptor
 * template, and StartManager then hands over the profile settings and initializes the manager.
 * After that, tests set the active music or effect, or flip a profile switch, and look at which
 * voices are playing and which clips were started. Tests that need a resource missing unregister
 * it before StartManager.
 */
using KelvoraGames.DorizoObjects.Managers;
using KelvoraGames.VibratorModule;
using Platform.Audio;
using Platform.Device;
using static KelvoraGames.DorizoObjects.Managers.AudioManager;

namespace DorizoObjects.Tests.Media;

public sealed class AudioManagerTests : MediaTest
{
    private readonly RecordingAudioOutput _output = new();
    private readonly FakeProfileSettings _profile = new();
    private readonly RecordingAndroidVibrator _device = new();

    public AudioManagerTests()
    {
        AudioSystem.Current = new AudioSystem(_output);
        // Any problem the clip library reports while loading the audio folder fails the test at
        // once.
        new AudioClipLibrary(Path.Combine(ContentFolder.Root, "Audio"), message => Assert.Fail(message)).RegisterResources();
        AudioManagerAdaptorTemplate.Register();
        HapticsBridge.Android = _device;
        RegisterConfig(new VibratorConfig());
    }

    private static AudioManager Manager => AudioManager.Instance!;

    /// <summary>Starts the audio manager with the test's sound settings, as the game start-up hands over the profile's.</summary>
    private void StartManager()
    {
        Manager.ProfileSettings = _profile;
        Manager.Initialize();
    }

    /// <summary>
    /// Clip names in the order they were started, repeats included. It is a history, whereas
    /// _output.Voices holds what is playing now.
    /// </summary>
    private IEnumerable<string> Started => _output.Calls.Where(call => call.Kind == RecordedAudioCallKind.Start).Select(call => call.ClipName);

    [Fact]
    public void start_up_plays_the_looping_theme_at_the_music_volume()
    {
        StartManager();

        Assert.Equal(MusicType.MainTheme, Manager.ActiveMusicType);
        var theme = Assert.Single(_output.Voices).Value;
        Assert.Equal("MainTheme", theme.Clip.Name);
        Assert.True(theme.Loop);
        // The expected gain is the adaptor's music volume times a -0.05 dB level converted to a
        // linear factor, compared to four decimals.
        Assert.Equal(AudioManagerAdaptorTemplate.MusicVolume * Decibels.ToLinear(-0.05f), theme.Gain, 4);
        Assert.True(theme.Clip.Length >= 30f);
    }

    [Fact]
    public void music_switched_off_at_start_is_recorded_and_starts_when_switched_on()
    {
        _profile.IsMusicsEnabled = false;

        StartManager();
        // The theme is remembered although nothing plays, which is how switching the music on
        // later can start it without a new request.
        Assert.Equal(MusicType.MainTheme, Manager.ActiveMusicType);
        Assert.Empty(_output.Voices);

        _profile.IsMusicsEnabled = true;
        Assert.Equal(["MainTheme"], Started);
    }

    [Fact]
    public void music_switched_off_and_on_stops_and_restarts_the_theme()
    {
        StartManager();

        _profile.IsMusicsEnabled = false;
        Assert.Empty(_output.Voices);
        _profile.IsMusicsEnabled = true;

        // Two starts but one voice: switching off ended the first voice, and switching on began
        // the clip anew.
        Assert.Equal(["MainTheme", "MainTheme"], Started);
        Assert.Single(_output.Voices);
    }

    [Fact]
    public void setting_the_active_music_again_does_not_restart_it_and_none_stops_it()
    {
        StartManager();

        // Assigning the music that is already active is a no-op, unlike effects, where assigning
        // the same type again plays it again.
        Manager.ActiveMusicType = MusicType.MainTheme;
        Assert.Equal(["MainTheme"], Started);

        Manager.ActiveMusicType = MusicType.None;
        Assert.Empty(_output.Voices);
        Assert.Equal(MusicType.None, Manager.ActiveMusicType);
    }

    [Fact]
    public void effects_follow_the_sound_switch_and_the_type_is_recorded_either_way()
    {
        StartManager();

        Manager.ActiveSfxType = SfxType.Ping;
        Manager.ActiveSfxType = SfxType.Ping;
        _profile.IsSoundsEnabled = false;
        Manager.ActiveSfxType = SfxType.Woosh;

        // Ping appears twice because each assignment plays. Woosh came after the switch went off,
        // so it is missing here yet still recorded as the active type.
        Assert.Equal(["MainTheme", "Ping", "Ping"], Started);
        Assert.Equal(SfxType.Woosh, Manager.ActiveSfxType);
    }

    [Fact]
    public void a_delayed_effect_plays_after_its_delay()
    {
        StartManager();

        Manager.ActiveSfxTypeWithDelay(SfxType.Complete, 0.5f);
        // At 0.4 seconds the 0.5 second delay is still running; another 0.15 brings the total to
        // 0.55, just past it.
        StepFor(0.4f);
        Assert.DoesNotContain("Complete", Started);
        StepFor(0.15f);

        Assert.Contains("Complete", Started);
        Assert.Equal(SfxType.Complete, Manager.ActiveSfxType);
    }

    [Fact]
    public void every_effect_name_has_a_shipped_clip()
    {
        StartManager();

        foreach (var type in Enum.GetValues<SfxType>().Where(type => type != SfxType.None))
            Manager.ActiveSfxType = type;

        // Clip names must equal the enum names, so a new SfxType needs a clip of the same name.
        // Skip(1) drops None, which relies on None having the lowest value, and MainTheme leads
        // because StartManager plays it.
        Assert.Equal(Enum.GetNames<SfxType>().Skip(1).Prepend("MainTheme"), Started);
    }

    [Fact]
    public void a_missing_clip_is_logged_and_plays_nothing()
    {
        Platform.Resources.ResourceCatalog.Unregister("Audio/Sfx/Ping");
        StartManager();
        Manager.ActiveSfxType = SfxType.Ping;
        Assert.Contains(Plain("EskarnAudio", "No audio clip at Audio/Sfx/Ping; it plays nothing."), Lines);
        // One missing clip silences that effect alone; the theme still starts.
        Assert.Equal(["MainTheme"], Started);
    }

    [Fact]
    public void without_the_adaptor_template_nothing_plays()
    {
        Platform.Resources.ResourceCatalog.Unregister(SoundAdaptorPath);

        StartManager();
        Manager.ActiveSfxType = SfxType.Ping;

        Assert.Contains(Plain("EskarnAudio", "No audio adaptor at Sound/EskarnAudioAdaptor; the game runs silent."), Lines);
        // Checks for no output calls whatsoever, which is stricter than finding no started clips.
        Assert.Empty(_output.Calls);
    }

    [Fact]
    public void before_start_up_nothing_plays()
    {
        // StartManager is deliberately not called, so both requests reach an uninitialized manager
        // and must be ignored without an exception.
        Manager.ActiveSfxType = SfxType.Ping;
        Manager.PlayMusic(MusicType.MainTheme);

        Assert.Empty(_output.Calls);
    }

    [Theory]
    [InlineData(true, true, "CreatePredefined(2)")]
    [InlineData(false, true, "CreatePredefined(5)")]
    [InlineData(false, false, null)]
    public void a_vibration_plays_the_success_or_error_preset_when_vibration_is_on(bool success, bool vibrationOn, string? firstEffect)
    {
        StartManager();
        _profile.IsVibrationsEnabled = vibrationOn;

        Manager.RunVibrate(success);
        StepFor(0.05f);

        // Other vibrator calls are left out, so the comparison covers preset effects alone. A null
        // expectation means that no preset may be played.
        var effects = _device.Calls.Where(call => call.StartsWith("CreatePredefined", StringComparison.Ordinal)).ToList();
        Assert.Equal(firstEffect is null ? [] : [firstEffect], effects);
    }
}
