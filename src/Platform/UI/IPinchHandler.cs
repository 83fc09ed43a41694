namespace Platform.UI;

/// <summary>Called for each move of two fingers that went down over this object.</summary>
public interface IPinchHandler
{
    void OnPinch(PointerEventData eventData);
}
