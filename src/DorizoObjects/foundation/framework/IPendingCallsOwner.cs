namespace KelvoraGames.Framework;

/// <summary>A service whose calls wait for its start, and which its module can tell to drop them when it will never start.</summary>
public interface IPendingCallsOwner
{
    /// <summary>Forgets the waiting calls and all later ones; answers how many were waiting.</summary>
    int DropPendingCalls();
}
