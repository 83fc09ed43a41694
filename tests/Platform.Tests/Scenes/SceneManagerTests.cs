/*
 * Tests loading, holding, activating and unloading scenes, and which scene an object ends up in.
 * The load and unload calls only queue an operation, and FrameLoop.Step moves it forward, so each
 * test issues requests, steps a known number of frames and then inspects the operation and the
 * scene list. The constructor installs a build list of three scenes that most tests rely on.
 * Scenes are addressed by their position in that list or by name.
 */
using Platform.Scene;
using Platform.Scenes;
using Platform.Tests.Support;
using Platform.Timing;

namespace Platform.Tests.Scenes;

public sealed class SceneManagerTests : PlatformTest
{
    /// <summary>
    /// xUnit creates a new instance for each test, so the list is installed afresh every time.
    /// Indexes follow the order here: Loading is 0, Main is 1 and Level is 2. Main needs three
    /// frames to load, while the others are ready after one.
    /// </summary>
    public SceneManagerTests() =>
        SceneManager.SetBuildList(
        [
            new SceneDefinition("Loading", _ => new GameObject("Splash").AddComponent<Probe>()),
            new SceneDefinition("Main", _ => new GameObject("UIRoot") { Tag = "UIRoot" }.AddComponent<Probe>(), LoadFrames: 3),
            new SceneDefinition("Level", _ => new GameObject("LevelRoot").AddComponent<Probe>()),
        ]);

    [Theory]
    [InlineData(1, "0.9")]
    [InlineData(3, "0.3 0.6 0.9")]
    [InlineData(4, "0.225 0.45 0.675 0.9 0.9 0.9")]
    public void progress_rises_over_the_load_frames_and_stops_at_0_9_while_activation_is_held(int loadFrames, string expected)
    {
        SceneManager.SetBuildList([new SceneDefinition("Held", _ => { }, loadFrames)]);
        var operation = SceneManager.LoadSceneAsync(0);
        // Must be set before the first step, otherwise a load of one frame would activate at once
        // and the progress could not be seen resting at 0.9.
        operation.AllowSceneActivation = false;
        var seen = new List<string>();

        // Progress is 0.9 * frames / loadFrames, capped at 0.9: with four load frames it goes
        // 0.225, 0.45, 0.675, 0.9 and then stays there. The second condition ends the loop once as
        // many values were seen as the case lists.
        for (var frame = 0; frame < Math.Max(loadFrames, 6) && seen.Count < expected.Split(' ').Length; frame++)
        {
            FrameLoop.Step(0.1f);
            seen.Add(operation.Progress.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture));
        }

        Assert.Equal(expected, string.Join(' ', seen));
        Assert.False(operation.IsDone);
        // A scene that is loaded but held back is not yet listed, so it cannot be found by name.
        Assert.Null(SceneManager.GetSceneByName("Held"));
    }

    [Fact]
    public void a_single_load_replaces_the_loaded_scenes_keeps_persistent_objects_and_completes_once()
    {
        var placed = new GameObject("Placed").AddComponent<Probe>();
        var kept = new GameObject("Kept").AddComponent<Probe>();
        EngineObject.DontDestroyOnLoad(kept);
        var operation = SceneManager.LoadSceneAsync("Main");
        var completions = 0;
        operation.Completed += _ => completions++;
        Log.Clear();

        FrameLoop.StepFrames(2, 0.1f);
        Assert.False(operation.IsDone);
        FrameLoop.Step(0.1f);

        Assert.True(operation.IsDone);
        Assert.Equal(1f, operation.Progress);
        Assert.Equal(1, completions);
        Assert.True(placed.IsDestroyed);
        Assert.False(kept.IsDestroyed);
        var main = SceneManager.GetActiveScene();
        Assert.Equal("Main", main.Name);
        Assert.Equal(1, main.BuildIndex);
        Assert.Equal(1, SceneManager.SceneCount);
        Assert.Equal("UIRoot", Assert.Single(main.GetRootGameObjects()).Name);
        Assert.Equal(SceneManager.PersistentSceneName, kept.GameObject.Scene!.Name);
        // The old scene's objects are torn down before the new scene's factory runs. Entries of
        // the persistent probe and those of Update and Start are filtered out, as they do not bear
        // on that order.
        Assert.Equal(["Placed.OnDisable", "Placed.OnDestroy", "UIRoot.Awake", "UIRoot.OnEnable"], Log.Entries.Where(entry => !entry.StartsWith("Kept.") && !entry.Contains("Update") && !entry.Contains("Start")));

        var late = 0;
        // A handler added after completion is called straight away, so the count is 1 without
        // another step.
        operation.Completed += _ => late++;
        Assert.Equal(1, late);
    }

    [Fact]
    public void a_held_load_activates_in_the_frame_after_it_is_allowed_and_holds_the_loads_behind_it()
    {
        var held = SceneManager.LoadSceneAsync(0);
        held.AllowSceneActivation = false;
        var additive = SceneManager.LoadSceneAsync(2, LoadSceneMode.Additive);

        FrameLoop.StepFrames(5, 0.1f);
        Assert.False(held.IsDone);
        Assert.False(additive.IsDone);
        // The additive load has done its own loading but queues behind the held one, so it waits
        // at 0.9 although its own activation is allowed.
        Assert.Equal(0.9f, additive.Progress);

        held.AllowSceneActivation = true;
        FrameLoop.Step(0.1f);

        Assert.True(held.IsDone);
        Assert.True(additive.IsDone);
        // Both activate in the same step and in the order of the requests. The single load
        // replaces the old scenes first, and the additive one then joins it without becoming the
        // active scene.
        Assert.Equal(["Loading", "Level"], Enumerable.Range(0, SceneManager.SceneCount).Select(i => SceneManager.GetSceneAt(i).Name));
        Assert.Equal("Loading", SceneManager.GetActiveScene().Name);
    }

    [Fact]
    public void an_additive_scene_gets_its_own_objects_and_new_objects_follow_the_active_scene()
    {
        SceneManager.LoadSceneAsync(2, LoadSceneMode.Additive);
        FrameLoop.Step(0.1f);
        var level = SceneManager.GetSceneByBuildIndex(2)!;

        Assert.Equal("LevelRoot", Assert.Single(level.GetRootGameObjects()).Name);
        // Loading a scene additively does not make it active, so new objects still go to the start
        // scene until SetActiveScene is called.
        Assert.Equal(SceneManager.StartSceneName, new GameObject("Before").Scene!.Name);
        Assert.True(SceneManager.SetActiveScene(level));
        Assert.Same(level, new GameObject("After").Scene);
    }

    [Fact]
    public void unloading_destroys_the_scene_objects_in_the_next_frame_and_moves_the_active_scene()
    {
        SceneManager.LoadSceneAsync(2, LoadSceneMode.Additive);
        FrameLoop.Step(0.1f);
        var level = SceneManager.GetSceneByName("Level")!;
        SceneManager.SetActiveScene(level);
        var levelRoot = level.GetRootGameObjects()[0];
        var embedded = new GameObject("Embedded");
        // The scene is unloaded with its whole trees, so this child, created later by the test,
        // must go along with the root it hangs from.
        embedded.Transform.SetParent(levelRoot.Transform);

        var unload = SceneManager.UnloadSceneAsync(2);
        Assert.False(unload.IsDone);
        FrameLoop.Step(0.1f);

        Assert.True(unload.IsDone);
        Assert.False(level.IsLoaded);
        Assert.True(levelRoot.IsDestroyed);
        Assert.True(embedded.IsDestroyed);
        Assert.Equal(SceneManager.StartSceneName, SceneManager.GetActiveScene().Name);
        // An unloaded scene can no longer be made active, and the call reports that by returning
        // false instead of throwing.
        Assert.False(SceneManager.SetActiveScene(level));
    }

    [Fact]
    public void unknown_scenes_and_unloading_the_last_scene_are_refused_and_a_repeated_unload_is_one_operation()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => SceneManager.LoadSceneAsync(3));
        Assert.Throws<ArgumentException>(() => SceneManager.LoadSceneAsync("Missing"));
        // Level is in the build list but has not been loaded yet, so there is nothing to unload.
        Assert.Throws<ArgumentException>(() => SceneManager.UnloadSceneAsync(2));
        Assert.Throws<InvalidOperationException>(() => SceneManager.UnloadSceneAsync(SceneManager.GetActiveScene()));
        SceneManager.LoadSceneAsync(2, LoadSceneMode.Additive);
        FrameLoop.Step(0.1f);
        var first = SceneManager.UnloadSceneAsync(2);
        Assert.Same(first, SceneManager.UnloadSceneAsync(2));
        // Level still exists but its unloading is already under way, so it does not count as a
        // remaining scene and the start scene may not go.
        Assert.Throws<InvalidOperationException>(() => SceneManager.UnloadSceneAsync(SceneManager.GetActiveScene()));
        Assert.Throws<ArgumentOutOfRangeException>(() => SceneManager.SetBuildList([new SceneDefinition("None", _ => { }, LoadFrames: 0)]));
    }

    [Fact]
    public void an_object_made_by_a_destroy_hook_during_a_single_load_lands_in_the_new_scene()
    {
        GameObject? madeLate = null;
        // The hook runs while the old scene is being torn down, so the object it makes must
        // neither be lost with that scene nor be left without one.
        new GameObject("Old").AddComponent<SpawnOnDestroy>().Spawn = () => madeLate = new GameObject("Late");
        SceneManager.LoadSceneAsync(2);

        FrameLoop.Step(0.1f);

        Assert.Equal("Level", madeLate!.Scene!.Name);
        Assert.True(madeLate.ActiveInHierarchy);
    }

    [Fact]
    public void a_persistent_child_moves_its_whole_root()
    {
        var root = new GameObject("Root");
        var child = new GameObject("Child");
        child.Transform.SetParent(root.Transform);

        // The request is made through a component of the child, yet the scene is a property of the
        // whole tree, so the move has to start at the topmost ancestor.
        EngineObject.DontDestroyOnLoad(child.AddComponent<Probe>());

        Assert.Same(SceneManager.PersistentScene, root.Scene);
        Assert.Same(SceneManager.PersistentScene, child.Scene);
        Assert.True(child.ActiveInHierarchy);
    }

    private sealed class SpawnOnDestroy : Behaviour
    {
        public Action? Spawn { get; set; }

        protected override void OnDestroy() => Spawn?.Invoke();
    }
}
