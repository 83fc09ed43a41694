using Platform.Audio;

namespace DorizoObjects.Desktop.Audio;

/// <summary>
/// Sound for the program's lifetime: opens the Raylib output, makes it the current audio system
/// (the frame loop then updates it every frame) and registers the shipped clips as resources.
/// Disposing puts a silent system back and closes the device.
/// </summary>
internal sealed class DesktopAudio : IDisposable
{
    private readonly RaylibAudioOutput _output;

    private DesktopAudio(RaylibAudioOutput output) => _output = output;

    public static DesktopAudio Start(string contentFolder, Action<string> warn)
    {
        var output = new RaylibAudioOutput(warn);
        AudioSystem.Current = new AudioSystem(output);
        new AudioClipLibrary(Path.Combine(contentFolder, "Audio"), warn).RegisterResources();
        return new DesktopAudio(output);
    }

    public void Dispose()
    {
        AudioSystem.Current = new AudioSystem(new SilentAudioOutput());
        _output.Dispose();
    }
}
