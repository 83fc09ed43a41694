/*
 * Drives the debug console panel the way a user would, by tapping, scrolling and typing, and
 * checks the option values and the drawn texts that result. Options are added to the static
 * DebugConsole, and the panel takes its tabs and rows from there without being handed them. Row
 * and tab positions in the tests therefore depend on only the test's own options being registered.
 * A new panel is closed, so a test toggles it open before it taps.
 */
using Platform.Debugging;
using Platform.Rendering;

namespace Platform.Tests;

public sealed class DebugConsolePanelTests : ServicesTest
{
    private enum Speed { Slow, Normal, Fast }

    /// <summary>
    /// Taps aim at the middle of areas that the panel itself reports, so the tests do not repeat
    /// its layout.
    /// </summary>
    private static System.Numerics.Vector2 CentreOf(Rect area) => new(area.X + area.Width / 2f, area.Y + area.Height / 2f);

    [Fact]
    public void taps_press_buttons_cycle_editable_values_and_leave_read_only_ones()
    {
        var presses = 0;
        var sound = true;
        var speed = Speed.Fast;
        var coins = 5;
        DebugConsole.Add(new DebugButton("Add coins", "Game", 0, () => presses++));
        DebugConsole.Add(new DebugValueView<bool>("Sound", "Game", 1, () => sound, value => sound = value));
        DebugConsole.Add(new DebugValueView<Speed>("Speed", "Game", 2, () => speed, value => speed = value));
        DebugConsole.Add(new DebugValueView<int>("Coins", "Game", 3, () => coins));
        var panel = new DebugConsolePanel();
        panel.Toggle();

        // The rows follow the order numbers 0 to 3 given above. Tap returns true even for the
        // read-only row, as the panel still takes the tap.
        for (var row = 0; row < 4; row++)
            Assert.True(panel.Tap(CentreOf(DebugConsolePanel.RowArea(row))));

        // Speed started at Fast, the last enum value, so one tap wraps it round to Slow. Coins has
        // no setter and stays at 5.
        Assert.Equal((1, false, Speed.Slow, 5), (presses, sound, speed, coins));
    }

    [Fact]
    public void a_long_category_scrolls_within_its_options_and_taps_reach_the_rows_shown()
    {
        var pressed = new List<int>();
        for (var index = 0; index < 40; index++)
        {
            // Each button needs its own copy, because the lambdas would otherwise share the loop
            // variable and all add 40.
            var number = index;
            DebugConsole.Add(new DebugButton("Row " + number, "Ads", number, () => pressed.Add(number)));
        }
        DebugConsole.Add(new DebugButton("Other", "Game", 0, () => { }));
        var panel = new DebugConsolePanel();
        panel.Toggle();

        // Scrolling stops at the last full page: with 16 visible rows, 40 - 16 = 24, so a request
        // for 30 ends at 24 and the top row is "Row 24".
        panel.Scroll(30);
        Assert.Equal(40 - DebugConsolePanel.VisibleRows, panel.FirstRow);
        panel.Tap(CentreOf(DebugConsolePanel.RowArea(0)));
        panel.Scroll(-100);
        panel.Tap(CentreOf(DebugConsolePanel.RowArea(1)));
        panel.Scroll(5);
        // This tap lands one row below the last visible one and must press nothing, which is why
        // the expected list has only two entries.
        panel.Tap(CentreOf(DebugConsolePanel.RowArea(DebugConsolePanel.VisibleRows)));
        var list = new DrawList();
        panel.Draw(list);

        Assert.Equal([24, 1], pressed);
        // Scrolling by 5 from the top makes the sixth option the first one shown, and 5 + 16 = 21
        // the last.
        Assert.Contains(list.Commands.OfType<TextCommand>(), command => command.Text.StartsWith("Rows 6-21 of 40.", StringComparison.Ordinal));
        // Choosing another category must return the list to its top, or a short category could
        // open scrolled past its options.
        panel.Tap(CentreOf(DebugConsolePanel.TabArea(1, 2)));
        Assert.Equal(0, panel.FirstRow);
    }

    [Fact]
    public void many_categories_wrap_their_tabs_into_rows_above_the_options()
    {
        var pressed = "";
        for (var index = 0; index < 9; index++)
        {
            var name = "Category" + index;
            DebugConsole.Add(new DebugButton("Press", name, 0, () => pressed = name));
        }
        var panel = new DebugConsolePanel();
        panel.Toggle();

        var lastTab = DebugConsolePanel.TabArea(8, 9);
        panel.Tap(CentreOf(lastTab));
        panel.Tap(CentreOf(DebugConsolePanel.RowArea(0)));

        Assert.Equal("Category8", pressed);
        // Tab 4 must lie lower than tab 3, and tab 8 lower than tab 4, which fits four tabs to a
        // row: 0 to 3, 4 to 7, then 8.
        Assert.True(lastTab.Y > DebugConsolePanel.TabArea(4, 9).Y && DebugConsolePanel.TabArea(4, 9).Y > DebugConsolePanel.TabArea(3, 9).Y);
        Assert.True(DebugConsolePanel.RowArea(0).Y > lastTab.Y + lastTab.Height);
        // Even with these rows of tabs, two more rows below the visible options must end within a
        // height of 1920.
        Assert.True(DebugConsolePanel.RowArea(DebugConsolePanel.VisibleRows + 1).Y + DebugConsolePanel.RowHeight <= 1920);
    }

    [Fact]
    public void tabs_choose_the_category_whose_options_are_listed()
    {
        var pressed = "";
        DebugConsole.Add(new DebugButton("First", "Alpha", 0, () => pressed = "alpha"));
        DebugConsole.Add(new DebugButton("Second", "Beta", 0, () => pressed = "beta"));
        var panel = new DebugConsolePanel();
        panel.Toggle();
        Assert.Equal("Alpha", panel.Category);

        panel.Tap(CentreOf(DebugConsolePanel.TabArea(1, 2)));
        panel.Tap(CentreOf(DebugConsolePanel.RowArea(0)));

        Assert.Equal(("Beta", "beta"), (panel.Category, pressed));
    }

    [Fact]
    public void a_closed_panel_draws_nothing_and_lets_taps_through()
    {
        var pressed = false;
        DebugConsole.Add(new DebugButton("Press", "Game", 0, () => pressed = true));
        var panel = new DebugConsolePanel();
        var list = new DrawList();

        panel.Draw(list);

        Assert.Empty(list.Commands);
        // False tells the caller that the panel did not use the tap, so it can go to whatever lies
        // beneath.
        Assert.False(panel.Tap(CentreOf(DebugConsolePanel.RowArea(0))));
        Assert.False(pressed);
    }

    [Fact]
    public void an_open_panel_shows_the_option_names_and_values()
    {
        DebugConsole.Add(new DebugValueView<int>("Coins", "Game", 0, () => 42));
        var panel = new DebugConsolePanel();
        panel.Toggle();
        var list = new DrawList();

        panel.Draw(list);

        var texts = list.Commands.OfType<TextCommand>().Select(command => command.Text).ToList();
        // The list is exact: the tab, the option's name and its value, with no text about
        // scrolling when the options fit.
        Assert.Equal(["Game", "Coins", "42"], texts);
    }

    [Fact]
    public void a_tapped_number_opens_for_typing_and_enter_sets_it()
    {
        var coins = 5;
        DebugConsole.Add(new DebugValueView<int>("Coins", "Game", 0, () => coins, value => coins = value));
        var panel = OpenPanel();

        panel.Tap(CentreOf(DebugConsolePanel.RowArea(0)));
        // The field starts empty and accepts the letter but drops the line break. Erase then
        // removes the "a", leaving "12", and typing "50" makes "1250".
        panel.Type("12a\n");
        panel.Erase();
        panel.Type("50");
        // Captured before Confirm, so these texts show the typed value with its cursor mark beside
        // the old value of 5, which is not yet replaced.
        var typing = DrawnTexts(panel);
        panel.Confirm();

        Assert.Equal(1250, coins);
        Assert.Contains("1250_", typing);
        Assert.Contains("Now 5. Type the new value, Enter sets it, Esc cancels.", typing);
        Assert.Null(panel.Editing);
    }

    /// <summary>
    /// Three ways to fail: beyond the range of an int, a fraction, and nothing typed at all.
    /// </summary>
    [Theory]
    [InlineData("99999999999")]
    [InlineData("12.5")]
    [InlineData("")]
    public void a_whole_number_out_of_range_is_refused_with_the_reason_and_the_field_stays_open(string typed)
    {
        var coins = 5;
        DebugConsole.Add(new DebugValueView<int>("Coins", "Game", 0, () => coins, value => coins = value));
        var panel = OpenPanel();
        panel.Tap(CentreOf(DebugConsolePanel.RowArea(0)));

        panel.Type(typed);
        panel.Confirm();

        // A typed line break adds no character, so the refusal must survive it; the "7" below is a
        // real edit and clears it.
        panel.Type("\n");
        Assert.Equal(5, coins);
        Assert.Equal($"'{typed}' is not a whole number from -2147483648 to 2147483647.", panel.Refusal);
        Assert.Contains(panel.Refusal, DrawnTexts(panel));
        Assert.NotNull(panel.Editing);
        panel.Type("7");
        Assert.Equal("", panel.Refusal);
    }

    /// <summary>
    /// 1e400 is beyond the largest double, about 1.8e308, so it cannot be held as a finite value.
    /// The view is tested directly here, without a panel.
    /// </summary>
    [Theory]
    [InlineData("1e400", false)]
    [InlineData("NaN", false)]
    [InlineData("-0.25", true)]
    public void real_numbers_must_be_finite(string typed, bool taken)
    {
        var volume = 1d;
        var view = new DebugValueView<double>("Volume", "Sound", 0, () => volume, value => volume = value);

        Assert.Equal(taken, view.TrySetText(typed, out var refusal));
        Assert.Equal(taken ? -0.25 : 1d, volume);
        Assert.Equal(taken ? "" : $"'{typed}' is not a finite number, such as 2.5.", refusal);
    }

    [Fact]
    public void escape_a_tap_elsewhere_or_closing_leaves_the_value_as_it_was()
    {
        var name = "Ada";
        DebugConsole.Add(new DebugValueView<string>("Name", "Game", 0, () => name, value => name = value));
        DebugConsole.Add(new DebugButton("Other", "Game", 1, () => { }));
        var panel = OpenPanel();

        panel.Tap(CentreOf(DebugConsolePanel.RowArea(0)));
        panel.Type(" Lovelace");
        // The first of three ways to abandon an edit; the others are a tap on another row and
        // closing the panel.
        panel.Cancel();
        panel.Tap(CentreOf(DebugConsolePanel.RowArea(0)));
        panel.Type("Bob");
        panel.Tap(CentreOf(DebugConsolePanel.RowArea(1)));
        panel.Tap(CentreOf(DebugConsolePanel.RowArea(0)));
        panel.Type("Eve");
        panel.Toggle();
        // Closing has already dropped the field, so this Confirm has nothing to apply and "Eve"
        // must not reach the name.
        panel.Confirm();

        Assert.Equal(("Ada", (DebugValueView?)null), (name, panel.Editing));
    }

    [Fact]
    public void a_page_class_shows_its_properties_as_values_and_its_methods_as_buttons_under_their_categories()
    {
        var page = new ProbePage();
        DebugConsole.Add(DebugOptionsPage.Of(page));

        // The exact lists also show that the page's members without a Category attribute add
        // neither a category nor an option.
        Assert.Equal(["_Game", "Sound"], DebugConsole.Categories);
        Assert.Equal(["Coins", "Level", "Reset"], DebugConsole.OptionsIn("_Game").Select(option => option.Name));
        Assert.Equal(["Play"], DebugConsole.OptionsIn("Sound").Select(option => option.Name));
        var coins = (DebugValueView)DebugConsole.Find("_Game", "Coins")!;
        Assert.True(coins.TrySetText("30"));
        // Level has only a getter, so it is listed but cannot be edited.
        Assert.False(((DebugValueView)DebugConsole.Find("_Game", "Level")!).IsEditable);
        ((DebugButton)DebugConsole.Find("_Game", "Reset")!).Press();
        // One reset, and zero coins after 30 was set, show that the button ran Reset on this same
        // page object.
        Assert.Equal((0, 1), (page.Coins, page.Resets));
    }

    private static DebugConsolePanel OpenPanel()
    {
        var panel = new DebugConsolePanel();
        panel.Toggle();
        return panel;
    }

    /// <summary>
    /// Draws into a new list on each call, so the result holds the texts of the panel's present
    /// state only.
    /// </summary>
    private static List<string> DrawnTexts(DebugConsolePanel panel)
    {
        var list = new DrawList();
        panel.Draw(list);
        return list.Commands.OfType<TextCommand>().Select(command => command.Text).ToList();
    }

    /// <summary>
    /// A page with one member of each kind that matters: a writable and a read-only property,
    /// methods in two categories, and members without a category that must stay out of the console.
    /// </summary>
    private sealed class ProbePage
    {
        [System.ComponentModel.Category("_Game")]
        public int Coins { get; set; }

        [System.ComponentModel.Category("_Game")]
        public int Level => 3;

        public DateTime NotShown => DateTime.MinValue;

        /// <summary>
        /// Counts the calls of Reset, as Coins alone could not tell a reset from its starting value
        /// of zero.
        /// </summary>
        public int Resets;

        [System.ComponentModel.Category("_Game")]
        public void Reset()
        {
            Coins = 0;
            Resets++;
        }

        [System.ComponentModel.Category("Sound")]
        public void Play()
        {
        }

        public int Twice(int value) => value * 2;
    }
}
