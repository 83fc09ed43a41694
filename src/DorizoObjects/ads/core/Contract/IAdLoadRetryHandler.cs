namespace KelvoraGames.LumaroModule;

public interface IAdLoadRetryHandler
{
    /// <summary>Consecutive failed loads since the last successful one.</summary>
    int RetryAttempt { get; set; }
}
