/*
 * Chooses the attribution SDK's environment; the service converts it by number, so the values must
 * stay fixed.
 */
namespace KelvoraGames.QuillanModule;

public enum AdjustEnvironment
{
    Sandbox = 0,
    Production = 1,
}
