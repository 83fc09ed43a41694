namespace KelvoraGames.VibratorModule;

/// <summary>One primitive of a composed vibration; a delay is only passed together with a scale.</summary>
public sealed record CompositeVibration(VibrationEffectCompositionConstants PrimitiveID, float? scale = null, int? delay = null);
