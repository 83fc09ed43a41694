namespace Platform.UI;

/// <summary>Called for each move of a drag that this object took.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
