namespace KelvoraGames.VibratorModule;

/// <summary>The taptic engine's impact feedbacks.</summary>
public enum ImpactFeedback
{
    Soft = 0,
    Selection = 1,
    Light = 2,
    Medium = 3,
    Rigid = 4,
    Heavy = 5,
}
