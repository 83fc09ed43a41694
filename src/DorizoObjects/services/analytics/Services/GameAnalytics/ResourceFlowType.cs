/*
 * Gives a resource event its direction; Undefined is the enum's default value.
 */
namespace KelvoraGames.QuillanModule.Services.GameAnalytics;

public enum ResourceFlowType
{
    Undefined = 0,
    Source = 1,
    Sink = 2,
}
