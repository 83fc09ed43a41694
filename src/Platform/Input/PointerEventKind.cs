/*
 * Kinds of pointer event; an Up may be followed by DragEnd or Click.
 */
namespace Platform.Input;

public enum PointerEventKind
{
    Down,
    Up,
    Click,
    DragBegin,
    Drag,
    DragEnd,
}
