/*
 * Gives each log level its own bit, so masks combine: 1 + 2 + 4 + 8 = 15.
 */
namespace KelvoraGames.Diagnostics;

[Flags]
public enum LogFlags
{
    None = 0,
    Debug = 1,
    Info = 2,
    Warning = 4,
    Error = 8,
    All = 15,
}
