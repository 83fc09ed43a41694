/*
 * Pins down when the singleton base classes create, find or refuse their instance, and how the
 * asynchronous ones hand out their result. The probes close a base class over themselves, apart
 * from DerivedProbe, which shares the instance of BaseProbe. The async probes only store the
 * callback handed to Initialize; the test fires it later through Complete and so decides when, and
 * with which result, a start ends.
 */
using KelvoraGames.Framework;
using Platform.Diagnostics;
using Platform.Scene;
using Platform.Scenes;
using Platform.Timing;

namespace DorizoObjects.Tests.Foundation;

public class SingletonTests : FoundationTest
{
    [Fact]
    public void the_first_read_creates_one_named_holder_that_survives_a_scene_change()
    {
        SceneManager.SetBuildList([new SceneDefinition("Loading", _ => { }), new SceneDefinition("Main", _ => { })]);

        var instance = ProbeSingleton.Instance;
        SceneManager.LoadSceneAsync(1);
        // Loading is asynchronous, so frames must pass before the scene change takes effect; the
        // holder outlives it by living in PersistentScene.
        StepFor(0.2f, 0.02f);

        Assert.NotNull(instance);
        Assert.Same(instance, ProbeSingleton.Instance);
        Assert.Equal("[ProbeSingleton]", instance.Name);
        Assert.True(EngineObject.Exists(instance));
        Assert.Same(SceneManager.PersistentScene, instance.GameObject.Scene);
    }

    [Fact]
    public void a_component_already_in_the_scene_is_answered_and_not_duplicated_also_a_subclass()
    {
        // BaseProbe.Instance must find this component by its base type. The kept name "Placed"
        // shows that the component was not replaced by a newly made holder.
        var placed = new GameObject("Placed").AddComponent<DerivedProbe>();

        Assert.Same(placed, BaseProbe.Instance);
        Assert.Same(placed, BaseProbe.Instance);
        Assert.Equal("Placed", placed.Name);
    }

    [Fact]
    public void a_first_read_after_quit_answers_null_for_good_with_a_warning()
    {
        // The component exists, but Instance is not read before the quit, so this covers a first
        // lookup and not an instance already handed out.
        new GameObject("Placed").AddComponent<ProbeSingleton>();
        AppLifecycle.Quit();
        Step();

        Assert.Null(ProbeSingleton.Instance);
        Assert.Contains(new CapturedLogLine(PlatformLogLevel.Warning, "ProbeSingleton has already destroyed, returning null."), Log.Lines);
    }

    [Fact]
    public void a_plain_singleton_is_created_once()
    {
        Assert.Same(PlainProbe.Instance, PlainProbe.Instance);
    }

    [Fact]
    public void an_async_singleton_answers_when_ready_once_before_completion_and_at_once_after_it()
    {
        var singleton = AsyncProbe.Instance;
        var heard = new List<string>();
        singleton.WhenReady(result => heard.Add("early " + result));

        singleton.Initialize();
        singleton.Complete(InitializationResult.FailedToInitialize);
        // The second result is dropped: the late callback still hears the failure, and IsReady
        // means answered, not succeeded.
        singleton.Complete(InitializationResult.Initialized);
        singleton.WhenReady(result => heard.Add("late " + result));

        Assert.Equal(["early FailedToInitialize", "late FailedToInitialize"], heard);
        Assert.True(singleton.IsReady);
    }

    [Fact]
    public void an_async_singleton_behaviour_is_ready_after_a_failure_and_a_later_result_only_moves_state()
    {
        var singleton = AsyncBehaviourProbe.Instance!;
        var heard = new List<string>();
        singleton.WhenReady(result => heard.Add("ready " + result));
        singleton.WhenInitialized(() => heard.Add("initialized"));
        singleton.WhenFailedToInitialize(() => heard.Add("failed"));
        // Subscribing makes no call here, as there is no result yet. The first result then arrives
        // with the flag True, ahead of the other callbacks although they registered earlier.
        singleton.State.Subscribe((init, value) => heard.Add($"state {init} {value}"));

        singleton.Initialize();
        singleton.Complete(InitializationResult.FailedToInitialize);
        Assert.True(singleton.IsReady);
        // After a failure the behaviour can start again, so Starts reaches 2. The new result goes
        // to State alone: neither the WhenReady nor the WhenInitialized callback runs.
        singleton.Initialize();
        singleton.Complete(InitializationResult.Initialized);

        Assert.Equal(
            ["state True FailedToInitialize", "ready FailedToInitialize", "failed", "state False Initialized"],
            heard);
        Assert.Equal(2, singleton.Starts);
    }

    private sealed class ProbeSingleton : SingletonBehaviour<ProbeSingleton>;

    private class BaseProbe : SingletonBehaviour<BaseProbe>;

    private sealed class DerivedProbe : BaseProbe;

    private sealed class PlainProbe : Singleton<PlainProbe>;

    private sealed class AsyncProbe : AsyncSingleton<AsyncProbe>
    {
        /// <summary>
        /// Null until Initialize has run; Complete would throw before that.
        /// </summary>
        private Action<InitializationResult>? _setResult;

        public void Complete(InitializationResult result) => _setResult!(result);

        protected override void Initialize(Action<InitializationResult> setResult) => _setResult = setResult;
    }

    private sealed class AsyncBehaviourProbe : AsyncSingletonBehaviour<AsyncBehaviourProbe>
    {
        private Action<InitializationResult>? _setResult;

        public int Starts { get; private set; }

        public void Complete(InitializationResult result) => _setResult!(result);

        protected override void Initialize(Action<InitializationResult> setResult)
        {
            Starts++;
            _setResult = setResult;
        }
    }
}
