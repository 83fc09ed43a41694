using System.Numerics;

namespace Platform.Input;

/// <summary>
/// A pointer happening of this frame, in canvas coordinates. <see cref="Delta"/> is the movement
/// since the previous event of the same touch (drags only).
/// </summary>
public readonly record struct PointerEvent(PointerEventKind Kind, int TouchId, Vector2 Position, Vector2 Delta = default);
