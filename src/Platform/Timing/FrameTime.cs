namespace Platform.Timing;

/// <summary>The clocks of one frame, handed to every frame stage.</summary>
public readonly record struct FrameTime(float DeltaTime, float UnscaledDeltaTime, double ScaledTime, double UnscaledTime, int FrameCount);
