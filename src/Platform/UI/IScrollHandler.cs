namespace Platform.UI;

/// <summary>Called when the wheel turns over this object.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
