/*
 * Numbered like ImpactFeedback, because VibratorConfig casts one to the other by value.
 */
namespace KelvoraGames.VibratorModule;

public enum VibrationType
{
    Soft = 0,
    Selection = 1,
    Light = 2,
    Medium = 3,
    Rigid = 4,
    Heavy = 5,
}
