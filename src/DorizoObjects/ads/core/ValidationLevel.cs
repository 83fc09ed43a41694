namespace KelvoraGames.LumaroModule;

/// <summary>The configuration editor's message levels.</summary>
public enum ValidationLevel
{
    None = 0,
    Info = 1,
    Warning = 2,
    Error = 3,
}
