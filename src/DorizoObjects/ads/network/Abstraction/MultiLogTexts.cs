namespace KelvoraGames.LumaroModule.Services.Applovin.Abstraction;

/// <summary>
/// The log lines of one kind of several-unit object: its tag, whether it logs its load, show and gate steps, its start
/// and time-out lines, the kind as its selection lines name it, the tag of its score lines and the kind in its switch line.
/// </summary>
public sealed record MultiLogTexts(
    string Tag,
    bool LogsSteps,
    string InitializeLine,
    string TimeoutLine,
    string Kind,
    string ScoreTag,
    string SwitchedKind);
