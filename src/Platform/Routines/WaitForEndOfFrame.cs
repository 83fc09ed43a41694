namespace Platform.Routines;

/// <summary>Resumes a routine late in the frame, after the stages and before deferred destroys.</summary>
public sealed class WaitForEndOfFrame;
