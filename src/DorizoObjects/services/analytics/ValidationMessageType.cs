namespace KelvoraGames.QuillanModule;

/// <summary>The worst kind of message an events-table check has produced.</summary>
public enum ValidationMessageType
{
    None = 0,
    Info = 1,
    Warning = 2,
    Error = 3,
}
