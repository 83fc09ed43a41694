namespace Platform.UI;

/// <summary>
/// Called when a touch goes down on this object. Like every pointer interface, the event goes to the first
/// active, enabled behaviour that implements the interface, on the object under the pointer or up
/// its parents.
/// </summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
