/*
 * Builds one slot of the hidden-object list in code, as a template pairing a name with a factory
 * that captures the two sprites. The factory creates the root, then adds each child through Node,
 * which sets its parent and size. The order of those calls fixes the child indices, so moving or
 * inserting one shifts what an index-based reader finds.
 */
using System.Numerics;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace _Game.Scripts.LevelSystem;

/// <summary>
/// One slot of the hidden-object list, children in the order the panel reads them: 0 the icon, 1 the tick (its child
/// is where trails fly to), 2 the progress label, 3 the bar holder with its fill.
/// </summary>
public static class DorizoObjectSlotTemplate
{
    public const string Name = "DorizoObjectSlot";
    private static readonly Vector2 SlotSize = new(180f, 180f);

    public static Template Create(Sprite? background, Sprite? tick) => new(Name, () =>
    {
        var root = Node("Slot", null, SlotSize);
        root.AddComponent<Image>().Sprite = background;
        // Icon, tick, label and fill all turn raycasts off, leaving the root's background image as
        // the slot's raycast target.
        Node("Icon", root.Transform, new Vector2(140f, 140f)).AddComponent<Image>().RaycastTarget = false;
        var tickNode = Node("Tick", root.Transform, new Vector2(64f, 64f));
        var tickImage = tickNode.AddComponent<Image>();
        tickImage.Sprite = tick;
        // Without a tick sprite the image is tinted green so it still shows; with one, white
        // leaves the sprite's colours unchanged.
        tickImage.Color = tick is null ? new Color(0.3f, 0.75f, 0.35f) : Color.White;
        tickImage.RaycastTarget = false;
        Node("TrailTarget", tickNode.Transform, Vector2.Zero);
        var label = Node("Progress", root.Transform, new Vector2(160f, 44f)).AddComponent<Label>();
        label.RaycastTarget = false;
        label.HorizontalAlignment = HorizontalAlignment.Center;
        label.FontSize = 32f;
        var bar = Node("Bar", root.Transform, new Vector2(150f, 14f));
        bar.Transform.LocalPosition = new Vector3(0f, -70f, 0f);
        var fill = Node("Fill", bar.Transform, new Vector2(150f, 14f)).AddComponent<Image>();
        // Filled horizontally, the image shows progress through its fill amount while its size
        // stays 150 by 14.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.Color = new Color(0.3f, 0.75f, 0.35f);
        fill.RaycastTarget = false;
        return root;
    });

    private static GameObject Node(string name, Transform? parent, Vector2 size)
    {
        var node = new GameObject(name);
        if (parent is not null)
            node.Transform.SetParent(parent, keepWorldPlacement: false);
        node.AddComponent<RectTransform>().SizeDelta = size;
        return node;
    }
}
