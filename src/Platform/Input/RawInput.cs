using System.Numerics;

namespace Platform.Input;

/// <summary>
/// One thing a device reported, in canvas coordinates. <see cref="WheelDelta"/> is only used by
/// <see cref="RawInputKind.Wheel"/>: notches, positive away from the user (zoom in).
/// </summary>
public readonly record struct RawInput(RawInputKind Kind, int TouchId, Vector2 Position, float WheelDelta = 0f)
{
    public static RawInput Down(int touchId, Vector2 position) => new(RawInputKind.TouchDown, touchId, position);
    public static RawInput Move(int touchId, Vector2 position) => new(RawInputKind.TouchMove, touchId, position);
    public static RawInput Up(int touchId, Vector2 position) => new(RawInputKind.TouchUp, touchId, position);
    public static RawInput Wheel(float delta, Vector2 position) => new(RawInputKind.Wheel, 0, position, delta);
}
