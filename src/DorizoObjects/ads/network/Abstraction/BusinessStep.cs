namespace KelvoraGames.LumaroModule.Services.Applovin.Abstraction;

/// <summary>The steps of a combined object that each kind may log in its own words.</summary>
public enum BusinessStep
{
    Initialize,
    LoadBlocked,
    Load,
    Show,
    Block,
    Unblock,
    PendingLoad,
}
