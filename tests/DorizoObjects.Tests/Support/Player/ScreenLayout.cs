using System.Numerics;
using Platform.Rendering;
using Platform.Scene;
using Platform.Scenes;
using Platform.UI;

namespace DorizoObjects.Tests.Player;

/// <summary>
/// What a player sees of the screen: where things are in view coordinates (y down, canvas pixels), and which
/// graphic a finger put down at a point would touch.
/// </summary>
public sealed class ScreenLayout
{
    private readonly UiSystem _ui = new(new ApproximateFontMetrics(), new TextureRegistry());

    /// <summary>The top-most active raycast target under the view point, as the next tap there would meet it.</summary>
    public GameObject? TouchedAt(Vector2 viewPoint) => _ui.Raycast(viewPoint)?.GameObject;

    /// <summary>A node as a failure names it: its path from the root of its screen, or "nothing".</summary>
    public static string Describe(GameObject? node)
    {
        if (node is null)
            return "nothing";
        var names = new List<string>();
        for (var at = node.Transform; at is not null; at = at.Parent)
            names.Insert(0, at.GameObject.Name);
        return "'" + string.Join("/", names) + "'";
    }

    public static Vector2 CentreOf(GameObject node) => CentreOf(node.GetComponent<RectTransform>()!);

    public static Vector2 CentreOf(RectTransform rect)
    {
        var corners = rect.GetWorldCorners();
        return UiSpace.WorldToScreen((corners[0] + corners[2]) / 2f);
    }

    /// <summary>The rectangle's view area (left, top, right, bottom).</summary>
    public static Rect AreaOf(RectTransform rect)
    {
        var corners = rect.GetWorldCorners().Select(UiSpace.WorldToScreen).ToArray();
        return Rect.FromEdges(corners.Min(c => c.X), corners.Min(c => c.Y), corners.Max(c => c.X), corners.Max(c => c.Y));
    }

    /// <summary>A point of a picture (its pixels, origin top-left, y down) where it shows on the view.</summary>
    public static Vector2 OnView(RectTransform picture, Vector2 picturePoint)
    {
        var corners = picture.GetWorldCorners();
        var (bottomLeft, topLeft, topRight) = (corners[0], corners[1], corners[2]);
        var size = picture.Size;
        var world = topLeft + ((topRight - topLeft) * (picturePoint.X / size.X)) + ((bottomLeft - topLeft) * (picturePoint.Y / size.Y));
        return UiSpace.WorldToScreen(world);
    }

    /// <summary>The first active object of that name in any loaded scene, searched depth first.</summary>
    public static GameObject? Find(string name)
    {
        var scenes = Enumerable.Range(0, SceneManager.SceneCount).Select(SceneManager.GetSceneAt).Append(SceneManager.PersistentScene);
        return scenes.SelectMany(scene => scene.GetRootGameObjects())
            .Select(root => root.Name == name && root.ActiveInHierarchy ? root.Transform : Find(root.Transform, name))
            .FirstOrDefault(found => found is not null)?.GameObject;
    }

    public static Transform? Find(Transform parent, string name)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.GameObject.Name == name && child.GameObject.ActiveInHierarchy)
                return child;
            if (Find(child, name) is { } found)
                return found;
        }
        return null;
    }
}
