/*
 * Selects how InputState applies a device report: press, movement, release or wheel.
 */
namespace Platform.Input;

public enum RawInputKind
{
    TouchDown,
    TouchMove,
    TouchUp,
    Wheel,
}
