using Platform.Audio;
using Platform.Storage;

namespace EskarnAudioSystem;

/// <summary>
/// The volume of one mixer group: a slider value mapped to decibels, applied to the group's exposed parameter
/// ("&lt;group&gt;Volume") and remembered in the preference store under the same text.
/// </summary>
public sealed class AudioGroupSetting
{
    /// <summary>The saved value that means "nothing saved yet".</summary>
    public const float Unsaved = -300f;

    private const float MinSliderValue = 0.0001f;

    public string name = "";
    public AudioMixerGroup? audioGroup;
    public Action<string>? refreshSources;

    /// <summary>The highest volume in decibels, from -80 to 20.</summary>
    public float maxVolume;

    /// <summary>The current volume in decibels.</summary>
    public float volume;

    public bool dontSetVolumeOnStart;

    public AudioMixerGroup? AudioGroup => audioGroup;

    public float MaxSliderValue => MathF.Pow(10f, maxVolume / 20f);

    public float SliderValue => MathF.Pow(10f, volume / 20f);

    private string ParameterName => audioGroup?.VolumeParameter ?? name + "Volume";

    public void Init(Action<string> refresh)
    {
        refreshSources = refresh;
        volume = Prefs.GetFloat(ParameterName, Unsaved);
        if (volume == Unsaved)
            Build();
        if (!dontSetVolumeOnStart)
            audioGroup?.Mixer.SetFloat(ParameterName, volume);
    }

    public void SetVolume(float sliderValue)
    {
        if (sliderValue < MinSliderValue || sliderValue > MaxSliderValue)
        {
            EskarnAudio.Logger.Error("Volume slider data out of bound. slider valume must be [0.0001, MaxSliderValue].");
            return;
        }
        volume = 20f * MathF.Log10(sliderValue);
        if (volume == 0f)
            volume = -0.05f;
        audioGroup?.Mixer.SetFloat(ParameterName, volume);
        Prefs.SetFloat(ParameterName, volume);
        Prefs.Save();
        refreshSources?.Invoke(name);
    }

    /// <summary>Gives the group's parameter back to the mixer's own value; the saved volume stays.</summary>
    public void ClearVolumeData() => audioGroup?.Mixer.ClearFloat(ParameterName);

    /// <summary>Takes the mixer's current value of the group's parameter and saves it.</summary>
    public void Build()
    {
        if (audioGroup is null || !audioGroup.Mixer.GetFloat(ParameterName, out volume))
            volume = 0f;
        Prefs.SetFloat(ParameterName, volume);
        Prefs.Save();
    }
}
