/*
 * Exercises the static DebugConsole and the options registered with it: buttons, typed value views
 * and containers. Options live in state shared by the whole process, so assertions on complete
 * lists, such as Categories or an empty Options, hold only when a test begins with an empty
 * console. Value views are mostly tested without registering them, through a getter and setter
 * that close over a local variable.
 */
using Platform.Debugging;

namespace Platform.Tests;

/// <summary>
/// Members are single bits, so Warning | Error is 6 and the text "Warning, Error" can name a
/// combination.
/// </summary>
[Flags]
public enum LogFlags
{
    None = 0,
    Info = 1,
    Warning = 2,
    Error = 4,
}

public sealed class DebugConsoleTests : ServicesTest
{
    [Fact]
    public void the_console_starts_once_asked()
    {
        // Needs a console that no earlier code has started, because IsStarted is static state.
        Assert.False(DebugConsole.IsStarted);
        DebugConsole.Start();
        Assert.True(DebugConsole.IsStarted);
    }

    [Fact]
    public void options_are_grouped_by_category_and_sorted_by_priority_keeping_ties_in_order()
    {
        // The priorities are deliberately out of order: 10 comes first, then two equal values near
        // int.MinValue. The tie must keep insertion order, so CanVibrate precedes
        // InitializationDuration, and Later sorts last.
        DebugConsole.Add(new DebugButton("Later", "Vibrator", 10, () => { }));
        DebugConsole.Add(new DebugValueView<bool>("CanVibrate", "Vibrator", int.MinValue + 5, () => true));
        DebugConsole.Add(new DebugButton("Reload", "Ads", 0, () => { }));
        DebugConsole.Add(new DebugValueView<int>("InitializationDuration", "Vibrator", int.MinValue + 5, () => 3));

        // Categories follow the order of first use; alphabetical order would put Ads first.
        Assert.Equal(["Vibrator", "Ads"], DebugConsole.Categories);
        Assert.Equal(["CanVibrate", "InitializationDuration", "Later"], DebugConsole.OptionsIn("Vibrator").Select(option => option.Name));
    }

    [Fact]
    public void buttons_run_their_action_when_pressed()
    {
        var presses = 0;
        DebugConsole.Add(new DebugButton("Log Default Variables", "Zephyrin", 0, () => presses++));

        ((DebugButton)DebugConsole.Find("Zephyrin", "Log Default Variables")!).Press();

        Assert.Equal(1, presses);
    }

    [Fact]
    public void value_views_read_through_the_getter_and_edit_only_with_a_setter()
    {
        var volume = 0.5f;
        var editable = new DebugValueView<float>("Volume", "Sound", 0, () => volume, value => volume = value);
        var readOnly = new DebugValueView<double>("Cooldown", "Ads", 0, () => 1.25);

        Assert.Equal("0.5", editable.Text);
        // Changing the variable behind the view's back shows that Text calls the getter again and
        // holds no cached value.
        volume = 0.75f;
        Assert.Equal("0.75", editable.Text);
        Assert.True(editable.TrySetText("0.25"));
        Assert.Equal(0.25f, volume);
        Assert.False(editable.TrySetText("loud"));
        Assert.False(readOnly.IsEditable);
        Assert.False(readOnly.TrySetText("2"));
        // Without a setter, TrySetText reports false, while Set throws.
        Assert.Throws<InvalidOperationException>(() => readOnly.Set(2));
    }

    /// <summary>
    /// "7" equals all three flags combined, yet it is refused because it is a number; names match
    /// regardless of case. A refused text leaves the variable at None.
    /// </summary>
    [Theory]
    [InlineData("Warning, Error", true, LogFlags.Warning | LogFlags.Error)]
    [InlineData("info", true, LogFlags.Info)]
    [InlineData("7", false, LogFlags.None)]
    [InlineData("Loud", false, LogFlags.None)]
    public void enum_views_accept_member_names_only(string text, bool accepted, LogFlags expected)
    {
        var flags = LogFlags.None;
        var view = new DebugValueView<LogFlags>("LogFlags", "Logger", 0, () => flags, value => flags = value);

        Assert.Equal(accepted, view.TrySetText(text));
        Assert.Equal(expected, flags);
    }

    [Fact]
    public void views_of_other_value_types_are_refused()
    {
        Assert.Throws<ArgumentException>(() => new DebugValueView<DateTime>("When", "X", 0, () => DateTime.MinValue));
    }

    [Fact]
    public void a_container_brings_its_options_in_and_takes_them_out_again()
    {
        var container = new DebugOptionContainer();
        var expand = new DebugButton("ExpandOptions", "Lumaro", 0, () => { });
        container.Add(expand);
        DebugConsole.Add(container);
        // Added after the container joined the console, so the console must pick up later changes
        // to a container too.
        container.Add(new DebugValueView<string>("Tag", "Lumaro", 1, () => "menu"));

        Assert.Equal(["ExpandOptions", "Tag"], DebugConsole.OptionsIn("Lumaro").Select(option => option.Name));

        container.Remove(expand);
        Assert.Equal(["Tag"], DebugConsole.OptionsIn("Lumaro").Select(option => option.Name));
        Assert.True(DebugConsole.Remove(container));
        Assert.Empty(DebugConsole.Options);
    }
}
