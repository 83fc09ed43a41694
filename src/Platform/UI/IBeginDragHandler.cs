namespace Platform.UI;

/// <summary>Called when a touch that went down on this object starts to drag.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
