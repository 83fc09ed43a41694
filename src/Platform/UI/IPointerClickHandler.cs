namespace Platform.UI;

/// <summary>Called when a touch goes down and up on this object without dragging.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
