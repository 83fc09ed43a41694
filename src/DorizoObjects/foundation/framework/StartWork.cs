using KelvoraGames.Diagnostics;

namespace KelvoraGames.Framework;

/// <summary>Runs a component's own start work so that an exception becomes a logged failure, never a throw to the caller.</summary>
internal static class StartWork
{
    public static void Run(Action work, Action<InitializationResult> setResult)
    {
        try
        {
            work();
        }
        catch (Exception exception)
        {
            exception.Log();
            setResult(InitializationResult.FailedToInitialize);
        }
    }
}
