using Platform.Scene;

namespace Platform.UI;

/// <summary>
/// Places the children of its object. <see cref="SetLayout"/> runs when the group is enabled and
/// at every UI layout pass, before the children are laid out themselves.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    private readonly List<RectTransform> _children = [];

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    public abstract void SetLayout();

    /// <summary>The children that take part: active ones with a layout rectangle, in child order; good until the next call.</summary>
    protected IReadOnlyList<RectTransform> LayoutChildren(bool includeInactive = false)
    {
        var children = _children;
        children.Clear();
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).GameObject;
            if ((includeInactive || child.ActiveSelf) && child.GetComponent<RectTransform>() is { } rect)
                children.Add(rect);
        }

        return children;
    }

    protected override void OnEnable() => SetLayout();
}
