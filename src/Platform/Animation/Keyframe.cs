namespace Platform.Animation;

/// <summary>A point of an <see cref="AnimationCurve"/>: its value and slopes (value per unit of time) on either side.</summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);
