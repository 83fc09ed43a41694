/*
 * Covers building object trees from templates: placement, waking, copying through a live object or
 * component, nesting and lookup by name. Most tests share the Screen template, whose factory
 * BuildPopup makes a new tree on each call. The hooks of such a tree are held back while the
 * factory runs and fire once the tree is mounted in an active hierarchy. Tests that compare hooks
 * clear or take the log first, so that it holds the entries of the instantiation alone.
 */
using System.Numerics;
using Platform.Scene;
using Platform.Scenes;
using Platform.Tests.Support;

namespace Platform.Tests.Scene;

public sealed class TemplateTests : PlatformTest
{
    /// <summary>
    /// Shared by the tests of this class. That works because the template holds a factory and not a
    /// tree, so instances do not affect one another.
    /// </summary>
    private static readonly Template Screen = new("Screens/Popup", BuildPopup);

    [Fact]
    public void an_instance_is_a_fresh_tree_under_the_parent_with_its_local_placement_and_woken_inside_the_call()
    {
        var parent = new GameObject("UIRoot").Transform;
        parent.LocalPosition = new Vector3(100, 0, 0);
        Log.Clear();

        var first = EngineObject.Instantiate(Screen, parent);
        // Taken before the second instance is made, so the entries can only come from the first
        // call and show that waking is finished when it returns.
        var awakeDuringCall = Log.Take();
        var second = Screen.Instantiate(parent);

        // Popup.Awake appears twice because the root carries two probes. The second one is
        // disabled, so it wakes without an OnEnable.
        Assert.Equal(["Popup.Awake", "Popup.OnEnable", "Popup.Awake", "Button.Awake", "Button.OnEnable"], awakeDuringCall);
        Assert.NotSame(first, second);
        Assert.Same(parent, first.Transform.Parent);
        Assert.Equal(new Vector3(10, 20, 0), first.Transform.LocalPosition);
        // The parent stands at x 100 and the factory placed the root at x 10, so the world
        // position is 110 while the local placement stays as built.
        Assert.Equal(new Vector3(110, 20, 0), first.Transform.Position);
        Assert.Same(Screen, first.Template);
        Assert.Equal("Button", first.Transform.GetChild(0).Name);
    }

    [Fact]
    public void parts_saved_inactive_stay_inactive_and_do_not_wake()
    {
        var parent = new GameObject("UIRoot").Transform;
        Log.Clear();

        var instance = Screen.Instantiate(parent);

        var hidden = instance.Transform.FindDirectChild("Hidden")!.GameObject;
        Assert.False(hidden.ActiveSelf);
        Assert.DoesNotContain("Hidden.Awake", Log.Entries);
        // The part kept its probe asleep, and its first activation is what wakes it.
        hidden.SetActive(true);
        Assert.Contains("Hidden.Awake", Log.Entries);
    }

    [Fact]
    public void an_instance_under_an_inactive_parent_wakes_when_the_parent_activates()
    {
        var parent = new GameObject("Closed");
        parent.SetActive(false);
        Log.Clear();

        var instance = Screen.Instantiate(parent.Transform);
        Assert.Empty(Log.Entries);
        parent.SetActive(true);

        Assert.Equal(["Popup.Awake", "Popup.OnEnable", "Popup.Awake", "Button.Awake", "Button.OnEnable"], Log.Entries);
        Assert.True(instance.ActiveInHierarchy);
    }

    [Fact]
    public void without_a_parent_the_instance_is_a_root_of_the_active_scene()
    {
        var instance = Screen.Instantiate();

        Assert.Same(SceneManager.GetActiveScene(), instance.Scene);
        Assert.Null(instance.Transform.Parent);
    }

    [Fact]
    public void an_unmounted_tree_runs_no_hook_is_found_by_no_search_and_instantiates_to_the_matching_component()
    {
        var original = Screen.CreateUnmounted();
        // The index matters: instantiating through this second probe must return the second probe
        // of the new tree, not simply the first component of that type.
        var secondProbe = original.GetComponents<Probe>()[1];

        Assert.Empty(Log.Entries);
        Assert.Null(original.Scene);
        Assert.False(original.ActiveInHierarchy);
        Assert.Null(EngineObject.FindFirstActive<Probe>());

        var parent = new GameObject("UIRoot").Transform;
        var copy = EngineObject.Instantiate(secondProbe, parent);

        Assert.NotSame(secondProbe, copy);
        Assert.Same(copy.GameObject.GetComponents<Probe>()[1], copy);
        Assert.Same(parent, copy.Transform.Parent);
        // The further instance is added behind the first copy, so child 0 of the parent is still
        // the first copy's object.
        Assert.Same(copy.GameObject, EngineObject.Instantiate(original, parent).Transform.Parent!.GetChild(0).GameObject);
    }

    [Fact]
    public void only_the_root_of_a_template_built_tree_can_be_instantiated()
    {
        var plain = new GameObject("Plain");
        // Although this child came out of a template, it is not the root of its tree, so copying
        // it is refused just like copying an object built by hand.
        var child = Screen.Instantiate().Transform.GetChild(0);

        Assert.Throws<NotSupportedException>(() => EngineObject.Instantiate(plain));
        Assert.Throws<NotSupportedException>(() => EngineObject.Instantiate(child.GameObject));
    }

    [Fact]
    public void a_template_built_inside_another_stays_part_of_the_outer_tree_until_it_is_mounted()
    {
        var outer = new Template("Outer", () =>
        {
            var root = new GameObject("Outer");
            Screen.Instantiate(root.Transform);
            // Made without a parent while the outer factory is still running, so it does not
            // become a root of the active scene.
            Screen.Instantiate();
            return root;
        });

        var instance = outer.Instantiate();

        Assert.Equal("Popup", instance.Transform.GetChild(0).Name);
        Assert.Equal(["Outer"], instance.Scene!.GetRootGameObjects().Select(root => root.Name));
        // One popup accounts for both entries, since its root has two probes. The one under Outer
        // was therefore woken and the one without a parent was not.
        Assert.Equal(2, Log.Entries.Count(entry => entry == "Popup.Awake"));
    }

    [Fact]
    public void a_factory_must_return_a_new_root()
    {
        var returnsChild = new Template("Broken", () =>
        {
            var root = new GameObject("Root");
            var child = new GameObject("Child");
            child.Transform.SetParent(root.Transform);
            // Returning an object that already has a parent breaks the factory's contract, and the
            // error surfaces when the template is instantiated, not when it is constructed.
            return child;
        });

        Assert.Throws<InvalidOperationException>(() => returnsChild.Instantiate());
    }

    [Fact]
    public void templates_are_registered_and_found_by_name()
    {
        TemplateRegistry.Register(Screen);
        // Registering a name again replaces the earlier template, so the lookups below must return
        // this new one and not Screen.
        var replaced = TemplateRegistry.Register("Screens/Popup", BuildPopup);

        Assert.Same(replaced, TemplateRegistry.Get("Screens/Popup"));
        Assert.True(TemplateRegistry.TryGet("Screens/Popup", out var found));
        Assert.Same(replaced, found);
        Assert.False(TemplateRegistry.TryGet("Screens/Missing", out _));
        Assert.Throws<KeyNotFoundException>(() => TemplateRegistry.Get("Screens/Missing"));
    }

    private static GameObject BuildPopup()
    {
        var root = new GameObject("Popup");
        root.Transform.LocalPosition = new Vector3(10, 20, 0);
        root.AddComponent<Probe>();
        // The probe is disabled only after it was added. Had it woken on being added, the log
        // would show an OnEnable and an OnDisable for it. The same holds for the probe on Hidden,
        // whose object is switched off last.
        root.AddComponent<Probe>().Enabled = false;
        var button = new GameObject("Button");
        button.Transform.SetParent(root.Transform, keepWorldPlacement: false);
        button.AddComponent<Probe>();
        var hidden = new GameObject("Hidden");
        hidden.Transform.SetParent(root.Transform, keepWorldPlacement: false);
        hidden.AddComponent<Probe>();
        hidden.SetActive(false);
        return root;
    }
}
