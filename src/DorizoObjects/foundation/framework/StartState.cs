using KelvoraGames.Diagnostics;

namespace KelvoraGames.Framework;

/// <summary>Where a one-shot start stands: not started, running or completed, with the lines that refuse a second start.</summary>
internal sealed class StartState
{
    public bool Completed { get; private set; }

    public bool Running { get; private set; }

    /// <summary>Marks the start as running; when it already ran or is running, logs why not and answers false.</summary>
    public bool TryBegin(Logger logger)
    {
        if (Completed)
        {
            logger.Error("Already initialized!");
            return false;
        }
        if (Running)
        {
            logger.Error("Already initializing!");
            return false;
        }
        Running = true;
        return true;
    }

    /// <summary>Marks the start as completed; only the first completion counts.</summary>
    public bool TryComplete()
    {
        if (Completed)
            return false;
        Completed = true;
        Running = false;
        return true;
    }

    /// <summary>Forgets the completion, for the late start after the network came back.</summary>
    public void Reopen() => Completed = false;
}
