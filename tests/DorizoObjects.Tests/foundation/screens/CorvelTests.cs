/*
 * Tests the Corvel registry: mounting from templates, searching, unmounting, cleaning out
 * destroyed screens, and swapping its loader, manager and main thread poster. Screens are listed
 * under the name of the type they were mounted or registered as, and searches then filter those
 * lists by real type. Destroying an object elsewhere does not touch the registry, so many cases
 * destroy, call Step, and then check which operation notices the dead entry. Failures are read
 * from the collected Errors or from a thrown exception.
 */
using KelvoraGames.CorvelCore.Runtime;
using KelvoraGames.CorvelCore.Runtime.Helpers;
using Platform.Device;
using Platform.Scene;

namespace DorizoObjects.Tests.Screens;

public sealed class CorvelTests : ScreenTest
{
    public CorvelTests() => TestScreens.RegisterAll();

    [Fact]
    public void a_mount_builds_the_screen_under_the_ui_root_inactive_after_its_controller_initialized()
    {
        var screen = Corvel.Mount<TestScreens.PlainController>()!;

        Assert.Same(UiRoot.Transform, screen.Transform.Parent);
        Assert.False(screen.GameObject.ActiveSelf);
        // The journal already holds both entries although the object is inactive, so
        // initialization and handler binding finish inside Mount.
        Assert.Equal(["initialize", "add handlers"], screen.Journal);
        Assert.True(Corvel.IsAny<TestScreens.PlainController>());
        // The string overload takes the bare type name, which is the key the generic mount
        // registers under.
        Assert.True(Corvel.IsAny("PlainController"));
    }

    [Fact]
    public void mounting_a_type_twice_registers_both_in_mount_order_and_unmounting_the_type_destroys_both()
    {
        var first = Corvel.Mount<TestScreens.PlainController>()!;
        var second = Corvel.Mount<TestScreens.PlainController>()!;

        Assert.NotSame(first, second);
        Assert.Same(first, Corvel.FindFirst<TestScreens.PlainController>());
        Assert.Equal([first, second], Corvel.FindAll<TestScreens.PlainController>());

        Corvel.Unmount<TestScreens.PlainController>();
        Step();

        Assert.True(first.IsDestroyed);
        Assert.True(second.IsDestroyed);
        Assert.False(Corvel.IsAny());
    }

    [Fact]
    public void mount_single_moves_the_existing_screen_under_the_new_root_without_activating_or_registering_it_again()
    {
        var existing = Corvel.Mount<TestScreens.PlainController>()!;
        var otherRoot = new GameObject("Other root").Transform;

        // Passing a root reparents the screen that is already registered. The list must still have
        // one entry afterwards, since a second one would make a later unmount meet the same screen
        // twice.
        var single = Corvel.MountSingle<TestScreens.PlainController>(otherRoot);

        Assert.Same(existing, single);
        Assert.Same(otherRoot, single!.Transform.Parent);
        Assert.False(single.GameObject.ActiveSelf);
        Assert.Single(Corvel.FindAll<TestScreens.PlainController>());
    }

    [Fact]
    public void a_screen_destroyed_elsewhere_still_counts_until_a_search_meets_it_and_cleans_the_registry()
    {
        var screen = Corvel.Mount<TestScreens.PlainController>()!;
        EngineObject.Destroy(screen.GameObject);
        Step();

        // IsAny looks only at the registry and does not check whether the entry is alive. The
        // failed FindFirst below is what removes the dead entry, so the same question gives a
        // different answer after it.
        Assert.True(Corvel.IsAny<TestScreens.PlainController>());
        Assert.Null(Corvel.FindFirst<TestScreens.PlainController>());
        Assert.False(Corvel.IsAny<TestScreens.PlainController>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void a_match_ends_find_first_without_cleaning_while_find_all_cleans_every_key(bool findAll)
    {
        // The destroyed screen is mounted first on purpose: FindFirst has to pass over it to reach
        // the live one.
        var gone = Corvel.Mount<TestScreens.PlainController>()!;
        var live = Corvel.Mount<TestScreens.PlainController>()!;
        var popup = Corvel.Mount<TestScreens.PopupController>()!;
        EngineObject.Destroy(gone.GameObject);
        Step();

        // FindAll walks all the lists and drops dead entries, while FindFirst returns at its first
        // match and leaves them in place.
        if (findAll)
            Assert.Equal<Controller>([live, popup], Corvel.FindAll<Controller>());
        else
            Assert.Same(live, Corvel.FindFirst<TestScreens.PlainController>());
        Corvel.Unmount<TestScreens.PlainController>();

        // Unmounting by type logs one error for each dead entry it meets. After FindFirst the
        // entry for gone is still listed, giving 1; after FindAll it has been dropped, giving 0.
        Assert.Equal(findAll ? 0 : 1, Errors.Count(line => line.EndsWith("instance is null", StringComparison.Ordinal)));
    }

    [Fact]
    public void the_key_is_the_mount_type_and_same_named_types_share_a_list_filtered_by_type()
    {
        var plain = Corvel.Mount<TestScreens.PlainController>()!;
        // The twin is a different type with the same short name, so it lands in the same
        // "PlainController" list as the mounted screen.
        var twin = ManualScreen<TestScreens.Other.PlainController>("Twin");
        var popupAsController = ManualScreen<TestScreens.PopupController>("Loose");
        Corvel.Register<TestScreens.Other.PlainController>(twin);
        // The key follows the type argument and not the object's own type, so this popup is listed
        // under "Controller".
        Corvel.Register<Controller>(popupAsController);

        Assert.Same(twin, Corvel.FindFirst<TestScreens.Other.PlainController>());
        Assert.Same(plain, Corvel.FindFirst<TestScreens.PlainController>());
        Assert.True(Corvel.IsAny("Controller"));
        // The popup is found although it sits under another key, and the twin is left out although
        // it shares the key: the search crosses lists and tests the type of each entry.
        Assert.Equal([plain, popupAsController], Corvel.FindAll<TestScreens.PlainController>());

        // Unmounting by type takes the whole list under the key without the type filter, so the
        // twin is destroyed as well.
        Corvel.Unmount<TestScreens.PlainController>();
        Step();

        Assert.True(plain.IsDestroyed);
        Assert.True(twin.IsDestroyed);
        Assert.False(Corvel.IsAny("PlainController"));
    }

    [Fact]
    public void unmount_removes_only_the_first_entry_found_and_destroys_even_an_unregistered_screen()
    {
        var registered = Corvel.Mount<TestScreens.PlainController>()!;
        var strayController = ManualScreen<TestScreens.PopupController>("Stray");
        // The game object is kept apart from its controller so that its destruction can be read
        // after the unmount.
        var stray = strayController.GameObject;

        Corvel.Unmount(registered);
        Corvel.Unmount(strayController);
        // This repeat comes before Step, while the object has not yet gone, and adds no error. The
        // one error expected below belongs to the call after Step, when the instance counts as
        // null.
        Corvel.Unmount(registered);
        Step();
        Corvel.Unmount(registered);

        Assert.True(registered.IsDestroyed);
        Assert.True(stray.IsDestroyed);
        Assert.False(Corvel.IsAny());
        Assert.Equal(["Object reference is not set to an instance of an object: instance is null"], Errors);
    }

    [Fact]
    public void an_empty_list_left_under_a_key_is_dropped_by_cleaning()
    {
        var screen = Corvel.Mount<TestScreens.PlainController>()!;
        Corvel.Unmount(screen);
        // Registering between the unmount and the step puts a screen under the key that is dead
        // one frame later. Cleaning must remove that entry and also the list it leaves empty, or
        // IsAny would stay true.
        Corvel.Register<TestScreens.PlainController>(screen);
        Step();

        Corvel.CleanNullified("PlainController");

        Assert.False(Corvel.IsAny());
    }

    [Fact]
    public void the_scene_and_controller_shortcuts_mount_and_unmount_through_the_registry()
    {
        var place = new GameObject("Place").Transform;

        var screen = place.Mount<TestScreens.PopupController>()!;
        Assert.Same(place, screen.Transform.Parent);
        Assert.True(Corvel.IsAny());
        screen.Unmount();
        Step();

        Assert.True(screen.IsDestroyed);
        Assert.False(Corvel.IsAny());
    }

    [Fact]
    public void a_missing_template_is_logged_and_mounts_nothing()
    {
        Assert.Null(Corvel.Mount<MissingController>());
        Assert.Null(Corvel.MountSingle<MissingController>());
        var called = false;
        // A failed load never calls back, so a caller that waits for the callback gets its only
        // sign of failure from the log. Each of the four calls logs its own line.
        Corvel.MountAsync<MissingController>(_ => called = true);
        Corvel.MountSingleAsync<MissingController>(_ => called = true);

        Assert.False(called);
        Assert.Equal(Enumerable.Repeat("MissingController cannot be loaded.", 4), Errors);
    }

    [Fact]
    public void a_failed_spawn_is_logged_and_mounts_nothing()
    {
        // The template still loads here; only the spawn returns null, which gives a different
        // message from a missing template.
        Corvel.Manager = new FailingManager();

        Assert.Null(Corvel.Mount<TestScreens.PlainController>());
        Corvel.MountAsync<TestScreens.PlainController>(_ => Assert.Fail("no screen to hand over"));

        Assert.Equal(Enumerable.Repeat("PlainController cannot be spawned.", 2), Errors);
        Assert.False(Corvel.IsAny());
    }

    [Fact]
    public void an_asynchronous_mount_answers_on_a_later_main_thread_drain_and_a_single_one_reuses_the_screen()
    {
        var posted = new Queue<Action>();
        // Posted actions are queued instead of run, so the test decides when the main thread
        // drains them.
        MainThreadPoster.Poster = posted.Enqueue;
        TestScreens.PlainController? mounted = null;
        TestScreens.PlainController? again = null;

        Corvel.MountAsync<TestScreens.PlainController>(screen => mounted = screen);
        Assert.Null(mounted);
        posted.Dequeue()();
        // With a screen already registered the callback runs inside the call and nothing is
        // posted, which is why the queue is empty at the end.
        Corvel.MountSingleAsync<TestScreens.PlainController>(screen => again = screen);

        Assert.NotNull(mounted);
        Assert.False(mounted.GameObject.ActiveSelf);
        Assert.Same(mounted, again);
        Assert.Empty(posted);
    }

    [Fact]
    public void without_a_ui_root_the_parameterless_mount_raises_the_missing_root_error()
    {
        // Step completes the destruction, so the later lookup by tag finds no root at all.
        EngineObject.Destroy(UiRoot);
        Step();

        var error = Assert.Throws<MissingReferenceException>(() => Corvel.Mount<TestScreens.PlainController>());

        Assert.Equal("Default root is not assigned in Corvel and cannot find an object with \"UIRoot\" tag.", error.Message);
    }

    [Fact]
    public void the_ui_root_is_looked_up_again_once_the_kept_one_is_gone()
    {
        // This first read makes Corvel keep the root. The second read must notice that the kept
        // one is destroyed and search by tag again.
        Assert.Same(UiRoot.Transform, Corvel.UiRoot);
        EngineObject.Destroy(UiRoot);
        Step();
        var replacement = new GameObject("New root") { Tag = Corvel.UIRootTag };

        Assert.Same(replacement.Transform, Corvel.UiRoot);
    }

    [Fact]
    public void the_addressable_loader_refuses_in_line_loads_and_loads_by_address()
    {
        // Mount needs its screen at once and this loader can only answer through a callback, so
        // the parameterless mount throws and MountAsync is the way in.
        Corvel.Loader = new AddressableUiLoader();
        var error = Assert.Throws<NotSupportedException>(() => Corvel.Mount<TestScreens.PlainController>());
        Assert.Equal("Loading in line is not supported in Addressable systems", error.Message);

        var template = new Template("PlainController", () =>
        {
            var root = new GameObject("Addressed");
            root.AddComponent<TestScreens.PlainController>().SetView(root.AddComponent<TestScreens.ManualView>());
            return root;
        }).CreateUnmounted().GetComponent<TestScreens.PlainController>()!;
        // The address is the type name, the same text as the registry key. The object name
        // "Addressed" proves that the screen came from here and not from the templates of the
        // constructor.
        Platform.Resources.Addressables.Register("PlainController", () => template);
        TestScreens.PlainController? mounted = null;
        Corvel.MountAsync<TestScreens.PlainController>(screen => mounted = screen);

        Assert.Equal("Addressed", mounted?.Name);
    }

    /// <summary>A screen built by hand, outside any template, wired before it wakes.</summary>
    private static T ManualScreen<T>(string name) where T : Controller<TestScreens.ManualView>, new()
    {
        var screen = new GameObject(name);
        screen.SetActive(false);
        var controller = screen.AddComponent<T>();
        controller.SetView(screen.AddComponent<TestScreens.ManualView>());
        screen.SetActive(true);
        return controller;
    }

    /// <summary>
    /// No template is registered for this type, which is what makes its loads fail.
    /// </summary>
    private sealed class MissingController : Controller
    {
        protected override void Initialize()
        {
        }

        protected override void AddHandlers()
        {
        }
    }

    /// <summary>
    /// Stands in for the object manager and answers each spawn with null, to reach the path after a
    /// successful load.
    /// </summary>
    private sealed class FailingManager : IObjectManager
    {
        public T? Spawn<T>(T original, Transform uiRoot) where T : Component => null;

        public void Dispose<T>(T? instance) where T : EngineObject
        {
        }
    }
}
