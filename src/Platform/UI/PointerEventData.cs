using System.Numerics;
using Platform.Scene;

namespace Platform.UI;

/// <summary>
/// What a UI handler is told about a pointer: positions in screen pixels of the reference canvas
/// (top-left origin, y down), the movement since the last event, wheel notches and pinch scale.
/// </summary>
public sealed class PointerEventData
{
    public int TouchId { get; init; }

    public Vector2 Position { get; init; }

    public Vector2 PressPosition { get; init; }

    /// <summary>Movement since the previous event of this touch, in screen pixels.</summary>
    public Vector2 Delta { get; init; }

    /// <summary>Wheel notches, positive away from the user (zoom in, scroll up).</summary>
    public float WheelDelta { get; init; }

    /// <summary>For a pinch: the finger span now divided by the span at the previous event.</summary>
    public float PinchScale { get; init; } = 1f;

    /// <summary>How many fingers were down at the time.</summary>
    public int TouchCount { get; init; }

    /// <summary>The object the tap or drag started on.</summary>
    public GameObject? PressedObject { get; init; }

    public Vector2 WorldPosition => UiSpace.ScreenToWorld(Position);
}
