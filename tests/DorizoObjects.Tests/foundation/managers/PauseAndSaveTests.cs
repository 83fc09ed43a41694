/*
 * Checks how focus, pause and quit signals become one pause state and a save event. The
 * constructor runs the module hooks in their start-up order and subscribes to both events, so each
 * test reads a single ordered list in _heard. Tests raise lifecycle signals and then call Step
 * before looking at the result. An external getter can overrule whether a pause counts.
 */
using KelvoraGames.GameUtilities;
using KelvoraGames.Managers;
using Platform.Scene;
using Platform.Timing;

namespace DorizoObjects.Tests.Foundation;

public class PauseAndSaveTests : FoundationTest
{
    private readonly List<string> _heard = [];

    public PauseAndSaveTests()
    {
        ModuleRegistry.RunBeforeFirstScene();
        ModuleRegistry.RunAfterFirstScene();
        GlobalEventsManager.Save.Subscribe(() => _heard.Add("save"));
        PauseStateManager.Paused.Subscribe((init, paused) => _heard.Add(init ? "subscribed" : "paused " + paused));
        // Subscribing to Paused can call back at once with init set, so the list is emptied to
        // leave only what a test causes.
        _heard.Clear();
    }

    [Fact]
    public void the_hooks_create_the_managers_holders()
    {
        Assert.Equal("Global Events Manager", GlobalEventsManager.Instance!.Name);
        Assert.Equal("[InternetConnectionManager]", InternetConnectionManager.Instance!.Name);
        Assert.Equal("[PauseStateManager]", PauseStateManager.Instance!.Name);
    }

    [Fact]
    public void a_trip_to_the_background_raises_save_on_each_change_of_the_pause_state_and_at_quit()
    {
        // Losing focus already counts as a pause, so SetPaused(true) adds nothing, and the two
        // return signals yield one resume. Save comes before the pause callback in each change,
        // and quitting adds a last save with no pause change.
        AppLifecycle.SetFocus(false);
        Step();
        AppLifecycle.SetPaused(true);
        Step();
        AppLifecycle.SetPaused(false);
        Step();
        AppLifecycle.SetFocus(true);
        Step();
        AppLifecycle.Quit();
        Step();

        Assert.Equal(["save", "paused True", "save", "paused False", "save"], _heard);
    }

    [Fact]
    public void losing_focus_while_paused_raises_no_second_save()
    {
        AppLifecycle.SetPaused(true);
        AppLifecycle.SetFocus(false);
        Step();

        Assert.Equal(["save", "paused True"], _heard);
    }

    [Fact]
    public void save_at_quit_comes_after_every_other_quit_handler_also_one_later_in_the_hierarchy()
    {
        var late = new GameObject("Late quitter").AddComponent<QuitRecorder>();
        // The recorder writes to the same list as the save subscription, which makes the order of
        // the two visible.
        late.Heard = _heard;
        EngineObject.DontDestroyOnLoad(late);

        AppLifecycle.Quit();
        Step();

        Assert.Equal(["other quit handler", "save"], _heard);
    }

    [Fact]
    public void a_null_external_getter_is_refused_and_the_previous_one_stays()
    {
        var manager = PauseStateManager.Instance!;

        var error = Assert.Throws<ArgumentNullException>(() => manager.SetExternalPauseStateGetter(null!));
        // Losing focus still pauses, which shows that the refused call left the earlier getter
        // working.
        AppLifecycle.SetFocus(false);
        Step();

        Assert.Equal("externalPauseStateGetter", error.ParamName);
        // ArgumentNullException appends the parameter name to its message, so only the start is
        // compared.
        Assert.StartsWith("You cannot set a null external pause state getter", error.Message);
        Assert.True(PauseStateManager.Paused.Value);
    }

    [Fact]
    public void the_external_getter_decides_whether_a_pause_counts()
    {
        // A getter that returns false keeps the state unpaused, and with no change of state there
        // is no save either.
        PauseStateManager.Instance!.SetExternalPauseStateGetter(() => false);

        AppLifecycle.SetPaused(true);
        Step();

        Assert.False(PauseStateManager.Paused.Value);
        Assert.Empty(_heard);
    }

    private sealed class QuitRecorder : Behaviour
    {
        public List<string> Heard { get; set; } = [];

        protected override void OnApplicationQuit() => Heard.Add("other quit handler");
    }
}
