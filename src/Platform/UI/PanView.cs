namespace Platform.UI;

/// <summary>
/// A scroll view over zoomable content: one finger pans it both ways, it holds still while two
/// fingers pinch, and the wheel over it zooms through the <see cref="PinchZoom"/> on it or above it.
/// </summary>
public sealed class PanView : ScrollRect
{
    public override void OnScroll(PointerEventData eventData)
    {
        if (GetComponentInParent<PinchZoom>() is { IsActiveAndEnabled: true } zoom)
            zoom.OnScroll(eventData);
    }

    protected override bool AcceptsDrag(PointerEventData eventData) => eventData.TouchCount < 2;
}
