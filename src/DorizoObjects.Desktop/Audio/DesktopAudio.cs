using Platform.Audio;

namespace DorizoObjects.Desktop.Audio;

/// <summary>The sound device for the program's lifetime; disposing puts a silent system back and closes the device.</summary>
internal sealed class DesktopAudio : IDisposable
{
    public DesktopAudio(Action<string> warn) => Output = new RaylibAudioOutput(warn);

    public RaylibAudioOutput Output { get; }

    public void Dispose()
    {
        AudioSystem.Current = new AudioSystem(new SilentAudioOutput());
        Output.Dispose();
    }
}
