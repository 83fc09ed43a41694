/*
 * Tests the state rules shared by views: which callbacks a request or a completion produces, when
 * handlers and models are bound, and which flags are left. ManualView completes a transition only
 * when told to, so short scripts can place requests between begin and end; Run plays a script and
 * StateOf turns the three flags into one word. CounterView covers the opposite case, where
 * transitions finish inside the call, and also model binding.
 */
using KelvoraGames.CorvelCore.Runtime;
using Platform.Scene;

namespace DorizoObjects.Tests.Screens;

public sealed class ViewLifeCycleTests : ScreenTest
{
    /// <summary>
    /// Each row gives a script, the ResetBeforeOpenCall setting, the expected journal and the final
    /// state. For example "open close finish-open" ends as "closing": the close replaced the
    /// opening, so its late completion is ignored and adds no "open end". Handlers are removed as
    /// soon as a close begins, not when it ends.
    /// </summary>
    public static TheoryData<string, bool, string, string> Transitions => new()
    {
        { "open", false, "add handlers, open begin", "opening" },
        { "open finish-open", false, "add handlers, open begin, open end", "open" },
        { "open open", false, "add handlers, open begin", "opening" },
        { "open open", true, "reset, add handlers, open begin, remove handlers, reset, add handlers, open begin", "opening" },
        { "open finish-open open finish-open", false, "add handlers, open begin, open end, open begin, open end", "open" },
        { "open finish-open open", false, "add handlers, open begin, open end, open begin", "opening an open view" },
        { "open close finish-open", false, "add handlers, open begin, remove handlers, close begin", "closing" },
        { "open close finish-open finish-close", false, "add handlers, open begin, remove handlers, close begin, close end", "closed" },
        { "open finish-open close", false, "add handlers, open begin, open end, remove handlers, close begin", "closing an open view" },
        { "open finish-open close open finish-close", false, "add handlers, open begin, open end, remove handlers, close begin, add handlers, open begin", "opening an open view" },
        { "close close", false, "close begin", "closing" },
        { "close finish-close close finish-close", false, "close begin, close end, close begin, close end", "closed" },
        { "open reset", false, "add handlers, open begin, remove handlers, reset", "closed" },
        { "open finish-open close reset finish-close", false, "add handlers, open begin, open end, remove handlers, close begin, reset", "closed" },
        { "open reset finish-open", true, "reset, add handlers, open begin, remove handlers, reset", "closed" },
    };

    [Theory]
    [MemberData(nameof(Transitions))]
    public void requests_and_completions_follow_the_transition_table(string script, bool resetBeforeOpen, string journal, string state)
    {
        var view = NewView();
        view.ResetBeforeOpenCall = resetBeforeOpen;
        // Callbacks go into the same list that the view uses for handler changes and resets, so
        // the table can fix the order between the two kinds.
        TestScreens.Watch(view, view.Journal);

        Run(view, script);

        Assert.Equal(journal, string.Join(", ", view.Journal));
        Assert.Equal(state, StateOf(view));
    }

    [Fact]
    public void with_bindings_kept_the_framework_never_binds_and_writing_is_bound_does_nothing()
    {
        var view = NewView();
        view.KeepBindingsOnWhenClosed = true;
        TestScreens.Watch(view, view.Journal);

        Run(view, "open finish-open close finish-close reset");
        // Writing the flag has no effect in this mode: no "add handlers" entry appears and it
        // still reads false.
        view.IsBound = true;

        Assert.Equal("open begin, open end, close begin, close end, reset", string.Join(", ", view.Journal));
        Assert.False(view.IsBound);
    }

    [Fact]
    public void a_model_view_binds_its_model_after_its_handlers_and_a_reset_open_delivers_the_values_again()
    {
        var (view, model) = NewCounterView();
        view.ResetBeforeOpenCall = true;
        // The first argument tells a delivery made on binding from a later change, and the journal
        // keeps the two apart as "init" and "change".
        model.Subscribe(TestScreens.CountKey, (init, value) => view.Journal.Add($"count {(init ? "init" : "change")} {value}"));

        view.Open();
        model.Set(TestScreens.CountKey, 3);
        // With ResetBeforeOpenCall set, a second open unbinds and binds again, so the current 3
        // arrives once more as an init value.
        view.Open();
        view.Close();
        // The close has already unbound the model, so this 4 must not reach the journal.
        model.Set(TestScreens.CountKey, 4);

        Assert.Equal(
            ["add handlers", "count init 0", "count change 3", "remove handlers", "add handlers", "count init 3", "remove handlers"],
            view.Journal);
    }

    [Fact]
    public void an_empty_view_finishes_inside_the_call_and_replays_on_a_second_request()
    {
        var (view, _) = NewCounterView();
        var content = view.ContentRoot!;
        var journal = TestScreens.Watch(view, []);
        // Shows that the callback comes before the content is switched on: hidden on a first open,
        // but shown on the replay, where the content is still on from before.
        view.OnOpenBegin += () => journal.Add(content.ActiveSelf ? "content shown" : "content hidden");

        view.Open();
        view.Open();
        Assert.True(view.IsOpen);
        Assert.True(content.ActiveSelf);
        view.Close();
        view.Close();
        Assert.False(content.ActiveSelf);
        view.Open();
        // The reset hides the content and clears the flags without reporting any close, so the
        // journal ends with "open end".
        view.ResetView();

        Assert.Equal(
            ["open begin", "content hidden", "open end", "open begin", "content shown", "open end", "close begin", "close end", "close begin", "close end", "open begin", "content hidden", "open end"],
            journal);
        Assert.False(content.ActiveSelf);
        Assert.Equal("closed", StateOf(view));
    }

    private static TestScreens.ManualView NewView() => new GameObject("View").AddComponent<TestScreens.ManualView>();

    private static (TestScreens.CounterView View, TestScreens.CounterModel Model) NewCounterView()
    {
        var view = new GameObject("CounterView").AddComponent<TestScreens.CounterView>();
        view.ValidateContentRoot();
        // Hidden from the start, so the content begins in the same condition as after a close.
        view.ContentRoot!.SetActive(false);
        var model = new TestScreens.CounterModel();
        view.SetModel(model);
        return (view, model);
    }

    private static void Run(TestScreens.ManualView view, string script)
    {
        foreach (var command in script.Split(' '))
        {
            switch (command)
            {
                case "open": view.Open(); break;
                case "close": view.Close(); break;
                case "reset": view.ResetView(); break;
                case "finish-open": view.FinishOpen(); break;
                case "finish-close": view.FinishClose(); break;
                // A mistyped command fails the test instead of being skipped silently.
                default: throw new ArgumentException(command);
            }
        }
    }

    /// <summary>
    /// IsOpen stays true until a close completes and can therefore overlap with either transition.
    /// Opening and closing together match no named state and give "impossible", which no row
    /// expects.
    /// </summary>
    private static string StateOf(View view) => (view.IsOpening, view.IsClosing, view.IsOpen) switch
    {
        (false, false, false) => "closed",
        (false, false, true) => "open",
        (true, false, false) => "opening",
        (true, false, true) => "opening an open view",
        (false, true, false) => "closing",
        (false, true, true) => "closing an open view",
        _ => "impossible",
    };
}
