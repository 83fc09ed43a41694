namespace EskarnAudioSystem;

/// <summary>The volume settings of every mixer group.</summary>
public sealed class AudioSettings
{
    public AudioGroupSetting[] audioGroupSettings = [];

    public void Init(Action<string> refreshSources)
    {
        foreach (var setting in audioGroupSettings)
            setting.Init(refreshSources);
    }
}
