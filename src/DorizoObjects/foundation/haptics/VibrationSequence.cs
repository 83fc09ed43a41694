namespace KelvoraGames.VibratorModule;

/// <summary>One step of a vibration sequence: the pause before it, in seconds, then the vibration.</summary>
public record struct VibrationSequence(VibrationType VibrationType, float Delay);
