namespace KelvoraGames.Framework;

/// <summary>Something that starts once and answers its outcome to whoever waits for it.</summary>
public interface IAsyncInitialize
{
    /// <summary>Calls back at once when the start has completed, else once at its completion, with either result.</summary>
    void WhenReady(Action<InitializationResult> callback);
}
