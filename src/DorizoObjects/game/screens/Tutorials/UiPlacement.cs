using System.Numerics;
using Platform.Scene;
using Platform.UI;

namespace KelvoraGames.DorizoObjects.UI;

/// <summary>Puts a screen element on a world position once its parents have been laid out, so the layout keeps it there.</summary>
public static class UiPlacement
{
    public static void PlaceAt(Transform transform, Vector3 position)
    {
        ArgumentNullException.ThrowIfNull(transform);
        // Reading the anchored position lays out the element and its parents first.
        _ = transform.GameObject.GetComponent<RectTransform>()?.AnchoredPosition;
        transform.Position = position;
    }
}
