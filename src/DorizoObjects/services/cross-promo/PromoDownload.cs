using Platform.Routines;

namespace KelvoraGames.IbbetModule;

/// <summary>A running download of one promotion file; a routine may wait for it. <see cref="Path"/> is set once the file is written.</summary>
public sealed class PromoDownload : CustomYieldInstruction
{
    internal PromoDownload(string url)
    {
        Url = url;
    }

    public string Url { get; }

    public bool IsDone { get; private set; }

    /// <summary>The cached file; null while running and after a failed download.</summary>
    public string? Path { get; private set; }

    public override bool KeepWaiting => !IsDone;

    /// <summary>Raised once, when the download ends either way.</summary>
    internal event Action? Finished;

    internal void Finish(string? path)
    {
        Path = path;
        IsDone = true;
        Finished?.Invoke();
        Finished = null;
    }
}
