using Platform.Scene;
using Platform.Scenes;

namespace Platform.UI;

/// <summary>
/// The components the UI works with each frame, on objects active in the hierarchy, in hierarchy order (loaded scenes,
/// then the persistent one). The hierarchy is walked again only after it changed.
/// </summary>
internal sealed class UiComponents
{
    private long _version = -1;

    public List<Canvas> Canvases { get; } = [];

    public List<PinchZoom> Zooms { get; } = [];

    public List<ScrollRect> Scrolls { get; } = [];

    public List<SpriteRenderer> Sprites { get; } = [];

    public void Refresh()
    {
        if (_version == HierarchyVersion.Current)
            return;
        Canvases.Clear();
        Zooms.Clear();
        Scrolls.Clear();
        Sprites.Clear();
        for (var i = 0; i < SceneManager.SceneCount; i++)
            Collect(SceneManager.GetSceneAt(i));
        Collect(SceneManager.PersistentScene);
        _version = HierarchyVersion.Current;
    }

    private void Collect(Scenes.Scene scene)
    {
        foreach (var root in scene.Roots)
            Collect(root);
    }

    private void Collect(GameObject node)
    {
        // An inactive object has no active descendant.
        if (!node.ActiveInHierarchy)
            return;
        foreach (var component in node.Components)
        {
            if (component.IsDestroyed)
                continue;
            switch (component)
            {
                case Canvas canvas:
                    Canvases.Add(canvas);
                    break;
                case PinchZoom zoom:
                    Zooms.Add(zoom);
                    break;
                case ScrollRect scroll:
                    Scrolls.Add(scroll);
                    break;
                case SpriteRenderer sprite:
                    Sprites.Add(sprite);
                    break;
            }
        }
        var transform = node.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
            Collect(transform.GetChild(i).GameObject);
    }
}
