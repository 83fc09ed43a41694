namespace KelvoraGames.VibratorModule;

/// <summary>The taptic engine's notification feedbacks.</summary>
public enum NotificationFeedback
{
    Warning = 0,
    Error = 1,
    Success = 2,
}
