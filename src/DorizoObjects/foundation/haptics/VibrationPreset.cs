/*
 * Numbered like NotificationFeedback, because VibratorConfig casts one to the other by value.
 */
namespace KelvoraGames.VibratorModule;

public enum VibrationPreset
{
    Warning = 0,
    Error = 1,
    Success = 2,
}
