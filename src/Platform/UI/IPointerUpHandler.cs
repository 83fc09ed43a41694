namespace Platform.UI;

/// <summary>Called when a touch that went down on this object comes up, wherever it is.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
