using System.Numerics;
using Platform.Scene;
using Platform.UI;

namespace KelvoraGames.DorizoObjects.UI;

/// <summary>Reads and puts screen elements on world positions once their parents have been laid out, so the layout keeps them there.</summary>
public static class UiPlacement
{
    public static Vector3 PositionOf(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        _ = transform.GameObject.GetComponent<RectTransform>()?.AnchoredPosition;
        return transform.Position;
    }

    public static void PlaceAt(Transform transform, Vector3 position)
    {
        ArgumentNullException.ThrowIfNull(transform);
        // Reading the anchored position lays out the element and its parents first.
        _ = PositionOf(transform);
        transform.Position = position;
    }
}
