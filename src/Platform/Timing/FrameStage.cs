namespace Platform.Timing;

/// <summary>A system updated once per frame after the routines, such as tweens or animators.</summary>
internal sealed record FrameStage(string Name, int Order, Action<FrameTime> Run);
