using Platform.UI;

namespace _Game.Scripts.LevelSystem;

/// <summary>
/// Sits on the level's catch-all wrong-tap button, the one raycast target of the picture, and hands each tap to the
/// top-most active hit area holding the point; a tap that hits none goes to the catch-all button itself.
/// </summary>
public sealed class LevelTapRouter : Platform.Scene.Behaviour, IPointerClickHandler
{
    public System.Numerics.Vector2 LastTapPosition { get; private set; }

    public void OnPointerClick(PointerEventData eventData)
    {
        LastTapPosition = eventData.Position;
        var root = Transform.Parent?.GameObject ?? GameObject;
        var areas = root.GetComponentsInChildren<HitArea>();
        for (var i = areas.Length - 1; i >= 0; i--)
        {
            if (areas[i].IsActiveAndEnabled && areas[i].ContainsScreenPoint(eventData.Position) && areas[i].Button is { } hit)
            {
                hit.OnPointerClick(eventData);
                return;
            }
        }
        GetComponent<Button>()?.OnPointerClick(eventData);
    }
}
