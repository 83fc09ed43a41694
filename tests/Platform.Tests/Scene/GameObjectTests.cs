/*
 * Checks how a game object starts out, how its active state combines with that of its ancestors,
 * how component and tag searches choose a match, and when destruction takes effect. Each test
 * builds a small tree from constructors and Transform.SetParent, then asserts on what the lookups
 * return. The destruction tests also drive FrameLoop.Step, because Destroy only requests removal
 * and the step carries it out. Hook order is read from Log, which has to be cleared after set-up
 * so that creation hooks do not show up in the comparison.
 */
using Platform.Scene;
using Platform.Tests.Support;
using Platform.Timing;

namespace Platform.Tests.Scene;

public sealed class GameObjectTests : PlatformTest
{
    /// <summary>
    /// Has no members, so a lookup by this type can only succeed through the interface itself.
    /// Marked is the class that carries it.
    /// </summary>
    public interface IMarker;

    [Fact]
    public void a_new_object_is_an_active_root_of_the_active_scene_with_a_transform()
    {
        var gameObject = new GameObject("Root");

        Assert.Equal("Root", gameObject.Name);
        Assert.Equal(GameObject.DefaultTag, gameObject.Tag);
        Assert.True(gameObject.ActiveSelf);
        Assert.True(gameObject.ActiveInHierarchy);
        Assert.Same(Platform.Scenes.SceneManager.GetActiveScene(), gameObject.Scene);
        Assert.Same(gameObject.Transform, gameObject.GetComponent<Transform>());
        Assert.Contains(gameObject, gameObject.Scene!.GetRootGameObjects());
    }

    [Fact]
    public void active_in_hierarchy_follows_every_ancestor_while_the_own_flag_stays()
    {
        var grandparent = new GameObject("G");
        var parent = new GameObject("P");
        var child = new GameObject("C");
        parent.Transform.SetParent(grandparent.Transform);
        child.Transform.SetParent(parent.Transform);

        grandparent.SetActive(false);
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);

        // The child's own flag is now off as well, so turning the grandparent back on revives the
        // parent but leaves the child inactive.
        child.SetActive(false);
        grandparent.SetActive(true);
        Assert.True(parent.ActiveInHierarchy);
        Assert.False(child.ActiveInHierarchy);
    }

    [Fact]
    public void components_are_found_by_class_base_class_and_interface_in_order()
    {
        var gameObject = new GameObject("Holder");
        var first = gameObject.AddComponent<Marked>();
        var second = gameObject.AddComponent<Marked>();

        Assert.Same(first, gameObject.GetComponent<Marked>());
        Assert.Same(first, gameObject.GetComponent<Probe>());
        Assert.Same(first, gameObject.GetComponent<IMarker>());
        Assert.Equal([first, second], gameObject.GetComponents<IMarker>());
        // The search covers the whole owning object in the order of attachment and does not start
        // at the caller, so asking through second still yields first.
        Assert.True(second.TryGetComponent<Behaviour>(out var behaviour));
        Assert.Same(first, behaviour);
        Assert.Null(gameObject.GetComponent<Other>());
    }

    [Theory]
    [InlineData(false, "Child")]
    [InlineData(true, "Hidden")]
    public void components_in_children_are_found_depth_first_skipping_inactive_objects_unless_asked(bool includeInactive, string expected)
    {
        var root = new GameObject("Root");
        var hidden = new GameObject("Hidden");
        hidden.Transform.SetParent(root.Transform);
        hidden.AddComponent<Marked>();
        hidden.SetActive(false);
        // Child comes after Hidden under the same root. With inactive objects included Hidden is
        // therefore met first, and without them the search has to pass over it to reach Child.
        var child = new GameObject("Child");
        child.Transform.SetParent(root.Transform);
        child.AddComponent<Marked>();

        // The result is typed as the interface, which has no Name, so it is matched as a Component
        // first. A failed search gives null here and fails the comparison instead of throwing.
        Assert.Equal(expected, root.GetComponentInChildren<IMarker>(includeInactive) is Component found ? found.Name : null);
        Assert.Equal(includeInactive ? 2 : 1, root.GetComponentsInChildren<IMarker>(includeInactive).Length);
    }

    [Fact]
    public void components_in_parents_are_found_from_the_object_up()
    {
        var top = new GameObject("Top");
        var topMarker = top.AddComponent<Marked>();
        var middle = new GameObject("Middle");
        middle.Transform.SetParent(top.Transform);
        var leaf = new GameObject("Leaf");
        leaf.Transform.SetParent(middle.Transform);

        Assert.Same(topMarker, leaf.GetComponentInParent<IMarker>());
        // Adding a nearer marker changes the answer from Top to Middle, which shows that the walk
        // upwards stops at the closest match.
        var middleMarker = middle.AddComponent<Marked>();
        Assert.Same(middleMarker, leaf.GetComponentInParent<IMarker>());
        Assert.Null(top.GetComponentInParent<Other>());
    }

    [Fact]
    public void the_first_active_component_skips_inactive_objects_and_disabled_behaviours_and_includes_subclasses()
    {
        // The unsuitable candidates are created before the wanted one and a suitable one after it,
        // so a search that ignored either the active state or the enabled flag, or that took the
        // last match, would return the wrong object.
        var inactive = new GameObject("Inactive");
        inactive.AddComponent<Marked>();
        inactive.SetActive(false);
        var disabled = new GameObject("Disabled").AddComponent<Marked>();
        disabled.Enabled = false;
        var wanted = new GameObject("Wanted").AddComponent<Marked>();
        new GameObject("Later").AddComponent<Marked>();

        Assert.Same(wanted, EngineObject.FindFirstActive<Probe>());
        Assert.Same(wanted, EngineObject.FindFirstActive<IMarker>());
        Assert.Null(EngineObject.FindFirstActive<Other>());
    }

    [Fact]
    public void find_with_tag_returns_the_first_active_object_carrying_it()
    {
        // The hidden object carries the same tag and is older, so it would win if the search did
        // not check the active state.
        var hidden = new GameObject("Hidden") { Tag = "UIRoot" };
        hidden.SetActive(false);
        var shown = new GameObject("Shown") { Tag = "UIRoot" };

        Assert.Same(shown, EngineObject.FindWithTag("UIRoot"));
        Assert.True(shown.CompareTag("UIRoot"));
        Assert.Null(EngineObject.FindWithTag("LoadingCanvas"));
    }

    [Fact]
    public void a_destroyed_object_reads_as_gone_only_after_the_frame_ends()
    {
        var gameObject = new GameObject("Doomed");
        var probe = gameObject.AddComponent<Probe>();

        EngineObject.Destroy(gameObject);
        // Until the frame is stepped the component still counts as existing, so code running later
        // in the same frame can go on using it.
        Assert.True(EngineObject.Exists(probe));
        FrameLoop.Step(0.1f);

        Assert.True(gameObject.IsDestroyed);
        Assert.True(probe.IsDestroyed);
        Assert.False(EngineObject.Exists(probe));
        Assert.False(EngineObject.Exists(null));
        Assert.Null(EngineObject.FindFirstActive<Probe>());
        Assert.Throws<InvalidOperationException>(() => gameObject.AddComponent<Probe>());
    }

    [Fact]
    public void destroy_hooks_run_disable_then_destroy_across_the_whole_tree()
    {
        var parent = new GameObject("P");
        var child = new GameObject("C");
        child.Transform.SetParent(parent.Transform);
        parent.AddComponent<Probe>();
        child.AddComponent<Probe>();
        // This step gets Awake, OnEnable, Start and the first Update out of the way, so that after
        // the clear only the hooks of the destroying frame are logged.
        FrameLoop.Step(0.1f);
        Log.Clear();

        EngineObject.Destroy(parent);
        FrameLoop.Step(0.1f);

        Assert.True(child.IsDestroyed);
        Assert.Empty(Platform.Scenes.SceneManager.GetActiveScene().GetRootGameObjects());
        // Destruction was requested before the step, yet both probes still get their second
        // Update. Then OnDisable runs through the whole tree, parent before child, and only after
        // that does OnDestroy run in the same order.
        Assert.Equal(["P.Update2", "C.Update2", "P.OnDisable", "C.OnDisable", "P.OnDestroy", "C.OnDestroy"], Log.Entries);
    }

    [Fact]
    public void a_transform_cannot_be_destroyed_alone()
    {
        var gameObject = new GameObject("Holder");

        Assert.Throws<InvalidOperationException>(() => EngineObject.Destroy(gameObject.Transform));
    }

    /// <summary>
    /// Matches searches for Marked, Probe, Behaviour and IMarker alike, which lets one component
    /// exercise lookup by class, base class and interface.
    /// </summary>
    private sealed class Marked : Probe, IMarker;

    /// <summary>
    /// Not attached to anything in these tests, so a search for it has to come back with null.
    /// </summary>
    private sealed class Other : Behaviour;
}
