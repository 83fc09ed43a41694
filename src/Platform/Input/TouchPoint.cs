using System.Numerics;

namespace Platform.Input;

/// <summary>A finger (or the mouse button) that is down: where it is now and where it went down.</summary>
public readonly record struct TouchPoint(int Id, Vector2 Position, Vector2 StartPosition, bool IsDragging);
