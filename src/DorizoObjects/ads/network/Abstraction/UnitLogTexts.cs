namespace KelvoraGames.LumaroModule.Services.Applovin.Abstraction;

/// <summary>
/// The log lines of one kind of unit: the tags before its start and event lines, whether it logs its load, gate and
/// show steps, its invalid-id sentence and the name of each event line.
/// </summary>
public sealed record UnitLogTexts(
    string InitializeTag,
    string EventTag,
    bool LogsSteps,
    string InvalidId,
    string Loaded,
    string LoadFailed,
    string Displayed,
    string DisplayFailed,
    string Clicked,
    string Hidden,
    string RevenuePaid);
