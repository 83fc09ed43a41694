/*
 * Exercises the transform tree: child order and lookup, composition of world placement,
 * reparenting, scene membership and the ban on cycles. Trees are mostly built with the Child
 * helper, which attaches without converting the placement, so the local values a test sets are the
 * ones it reasons from. Positions that pass through scaling or rotation are compared with
 * AssertNear, because floating-point results are seldom exact.
 */
using System.Numerics;
using Platform.Scene;
using Platform.Tests.Support;

namespace Platform.Tests.Scene;

public sealed class TransformTests : PlatformTest
{
    [Fact]
    public void children_keep_their_order_and_are_found_by_index_and_name()
    {
        var parent = new GameObject("Parent").Transform;
        var first = Child(parent, "Item");
        // Shares its name with the first child on purpose: the lookup by name must return the
        // earlier of the two, while the index still reaches this one.
        var second = Child(parent, "Item");
        var third = Child(parent, "Other");

        Assert.Equal(3, parent.ChildCount);
        Assert.Same(second, parent.GetChild(1));
        Assert.Same(first, parent.FindDirectChild("Item"));
        Assert.Same(third, parent.FindDirectChild("Other"));
        Assert.Null(parent.FindDirectChild("Deeper"));
        Assert.Same(parent, third.Parent);
        Assert.Same(parent, Child(third, "Deeper").Root);
        // Deeper now exists one level further down, so a null here shows that the search stays
        // with direct children.
        Assert.Null(parent.FindDirectChild("Deeper"));
    }

    [Fact]
    public void sibling_moves_change_the_order_of_children_and_of_scene_roots()
    {
        var parent = new GameObject("Parent").Transform;
        var a = Child(parent, "A");
        var b = Child(parent, "B");
        var c = Child(parent, "C");

        // Starting from A B C, this move gives C A B, and sending A to the end then gives C B A.
        c.SetAsFirstSibling();
        a.SetAsLastSibling();
        Assert.Equal([c, b, a], Enumerable.Range(0, 3).Select(parent.GetChild));

        var otherRoot = new GameObject("Other");
        otherRoot.Transform.SetAsFirstSibling();
        Assert.Same(otherRoot, otherRoot.Scene!.GetRootGameObjects()[0]);
    }

    [Fact]
    public void world_placement_composes_scale_then_rotation_then_translation_of_each_parent()
    {
        var parent = new GameObject("Parent").Transform;
        parent.LocalPosition = new Vector3(100, 50, 0);
        parent.LocalScale = new Vector3(2, 2, 1);
        parent.LocalRotationZ = 90;
        var child = Child(parent, "Child");
        child.LocalPosition = new Vector3(10, 0, 0);
        child.LocalRotationZ = 15;
        child.LocalScale = new Vector3(3, 1, 1);

        // The local offset (10, 0) is scaled by 2 to (20, 0), turned by 90 degrees to (0, 20) and
        // moved by (100, 50), which gives (100, 70). The rotations add up to 105 degrees.
        AssertNear(new Vector3(100, 70, 0), child.Position);
        Assert.Equal(105, child.RotationZ, 3);
        Assert.Equal(new Vector3(6, 2, 1), child.LossyScale);

        // Assigning a world value converts it back through the parent. The parent itself stands at
        // (100, 50) with 90 degrees, so both local values come out as zero.
        child.Position = new Vector3(100, 50, 0);
        AssertNear(Vector3.Zero, child.LocalPosition);
        child.RotationZ = 90;
        Assert.Equal(0, child.LocalRotationZ, 3);
    }

    [Theory]
    [InlineData(true, -12.5f, -7.5f, -5f, -5f, 1f)]
    [InlineData(false, 10f, 10f, 40f, 30f, 4f)]
    public void reparenting_keeps_either_the_world_or_the_local_placement(
        bool keepWorldPlacement, float localX, float localY, float worldX, float worldY, float worldScale)
    {
        var parent = new GameObject("Parent").Transform;
        parent.LocalPosition = new Vector3(-10, -10, 0);
        parent.LocalScale = new Vector3(0.5f, 0.5f, 1);
        var item = new GameObject("Item").Transform;
        item.LocalPosition = new Vector3(10, 10, 0);
        item.LocalScale = new Vector3(2, 2, 1);
        var newParent = new GameObject("NewParent").Transform;
        newParent.LocalPosition = new Vector3(20, 10, 0);
        newParent.LocalScale = new Vector3(2, 2, 1);
        // Under the first parent the item stands at -10 + 0.5 * 10 = -5 on both axes, with a world
        // scale of 0.5 * 2 = 1.
        item.SetParent(parent, keepWorldPlacement: false);

        // Keeping the world placement gives a local x of (-5 - 20) / 2 = -12.5 and a y of (-5 -
        // 10) / 2 = -7.5. Keeping the local placement gives a world position of (20 + 2 * 10, 10 +
        // 2 * 10) = (40, 30) and a scale of 2 * 2 = 4.
        item.SetParent(newParent, keepWorldPlacement);

        Assert.Same(newParent, item.Parent);
        AssertNear(new Vector3(localX, localY, 0), item.LocalPosition);
        AssertNear(new Vector3(worldX, worldY, 0), item.Position);
        Assert.Equal(worldScale, item.LossyScale.X, 3);
    }

    [Fact]
    public void moving_under_a_parent_in_another_scene_moves_the_tree_and_back_to_root_keeps_the_scene()
    {
        var parent = new GameObject("Parent");
        var item = new GameObject("Item");
        var grandchild = Child(item.Transform, "Grandchild");
        EngineObject.DontDestroyOnLoad(parent);

        item.Transform.SetParent(parent.Transform);
        Assert.Same(parent.Scene, grandchild.GameObject.Scene);

        // Detaching makes the item a root of the scene it is in now. It does not return to the
        // active scene where it was created.
        item.Transform.SetParent(null);
        Assert.Same(parent.Scene, item.Scene);
        Assert.Contains(item, parent.Scene!.GetRootGameObjects());
    }

    [Fact]
    public void an_object_cannot_be_parented_under_itself_or_its_descendant()
    {
        var root = new GameObject("Root").Transform;
        var child = Child(root, "Child");

        Assert.Throws<InvalidOperationException>(() => root.SetParent(root));
        Assert.Throws<InvalidOperationException>(() => root.SetParent(child));
        // The refused calls must leave the tree as it was, so the root still has no parent.
        Assert.Null(root.Parent);
    }

    private static Transform Child(Transform parent, string name)
    {
        var child = new GameObject(name).Transform;
        child.SetParent(parent, keepWorldPlacement: false);
        return child;
    }

    /// <summary>
    /// Allows a distance below 0.001, since turning by 90 degrees in floating point leaves tiny
    /// remainders where the exact result would be zero.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"Expected {expected}, got {actual}.");
}
