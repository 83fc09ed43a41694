/*
 * Checks the debug console page that a module builds for itself, using SampleModule. Starting the
 * console and injecting the module only prepares the page; the rows are there once more than five
 * seconds have been stepped, and only if the console was started by then. After that the tests
 * press buttons and read views through DebugConsole by category and row name.
 */
using DorizoObjects.Tests.Foundation.Sample;
using KelvoraGames.Diagnostics;
using Platform.Debugging;
using Platform.Resources;

namespace DorizoObjects.Tests.Foundation;

public class ModuleDebuggerTests : FoundationTest
{
    private const string Category = nameof(SampleModule);

    public ModuleDebuggerTests()
    {
        ResourceCatalog.RegisterConfig<SampleModuleConfig>();
    }

    /// <summary>
    /// Evaluated afresh on each use, so it reflects the rows at that moment, also after a button
    /// press.
    /// </summary>
    private static IEnumerable<string> Shown => DebugConsole.OptionsIn(Category).Select(option => option.Name);

    [Fact]
    public void the_page_shows_the_required_rows_in_order_with_the_options_folded_away()
    {
        DebugConsole.Start();
        SampleModule.Inject();

        // Half a second beyond the five-second wait after which the page is built.
        StepFor(5.5f);

        Assert.Equal(["Enabled", "Ready", "State", "LogFlags", "Initialize", "InitializationDuration", "ExpandOptions"], Shown);
        // The required rows count up from int.MinValue, which keeps them ahead of other rows,
        // while the expand button has priority 0 and comes last.
        Assert.Equal(
            [int.MinValue, int.MinValue + 1, int.MinValue + 2, int.MinValue + 3, int.MinValue + 4, int.MinValue + 5, 0],
            DebugConsole.OptionsIn(Category).Select(option => option.SortPriority));
        Assert.All(DebugConsole.OptionsIn(Category).OfType<DebugValueView>(), view => Assert.False(view.IsEditable));
        // A module that has not been started yet already reads FailedToInitialize, so this state
        // alone does not prove that a start was tried.
        Assert.Equal("FailedToInitialize", View("State").Text);
        Assert.Equal(nameof(LogFlags.All), View("LogFlags").Text);
    }

    [Fact]
    public void the_initialize_button_starts_the_module_and_the_views_follow_it()
    {
        DebugConsole.Start();
        SampleModule.Inject();
        StepFor(5.5f);

        Button("Initialize").Press();

        // No step is needed after the press: the sample module answers at once and the views read
        // its current values.
        Assert.Equal("True", View("Ready").Text);
        Assert.Equal("Initialized", View("State").Text);
        Assert.Equal(1, SampleModule.Instance.Starts);
    }

    [Fact]
    public void expanding_shows_the_optional_rows_and_collapsing_folds_them_again()
    {
        DebugConsole.Start();
        SampleModule.Inject();
        StepFor(5.5f);

        Button("ExpandOptions").Press();
        // The collapse button takes the place of the expand button, and the optional rows follow
        // it.
        Assert.Equal(["Enabled", "Ready", "State", "LogFlags", "Initialize", "InitializationDuration", "CollapseOptions", "Starts", "Answer"], Shown);

        Button("CollapseOptions").Press();
        Assert.Equal("ExpandOptions", Shown.Last());
        Assert.DoesNotContain("Starts", Shown);
    }

    [Fact]
    public void refreshing_rebuilds_the_optional_rows_behind_the_collapse_button()
    {
        DebugConsole.Start();
        SampleModule.Inject();
        StepFor(5.5f);
        var debugger = SampleModuleDebugger.Instance;

        debugger.RefreshOptionalContainer();
        debugger.ExpandOptions();

        // The first build came with the page and the second from the refresh. The rows are
        // replaced, not added, so each name still appears once.
        Assert.Equal(2, debugger.OptionalBuilds);
        Assert.Equal(["CollapseOptions", "Starts", "Answer"], debugger.OptionalContainer.Options.Select(option => option.Name));
    }

    [Fact]
    public void a_module_that_starts_itself_has_no_initialize_button()
    {
        DebugConsole.Start();
        // Has to be set before Inject, which reads it to decide whether the module starts by
        // itself.
        SampleModule.Config!.AutoInitialize = true;
        SampleModule.Inject();

        StepFor(5.5f);

        Assert.DoesNotContain("Initialize", Shown);
        Assert.Contains("InitializationDuration", Shown);
    }

    /// <summary>
    /// The console starts just before or just after the five-second mark, counted from Inject.
    /// </summary>
    [Theory]
    [InlineData(4.5f, true)]
    [InlineData(5.5f, false)]
    public void the_page_is_built_only_when_the_console_was_started_within_five_seconds(float consoleStart, bool built)
    {
        SampleModule.Inject();

        StepFor(consoleStart);
        DebugConsole.Start();
        // Waits far beyond the mark, so an empty page in the late case means it was not built, not
        // that it is still to come.
        StepFor(10f);

        Assert.Equal(built, Shown.Any());
    }

    /// <summary>
    /// Gives null for a row that is not on the page, so a test must build the page first or its
    /// next access throws.
    /// </summary>
    private static DebugValueView View(string name) => (DebugValueView)DebugConsole.Find(Category, name)!;

    private static DebugButton Button(string name) => (DebugButton)DebugConsole.Find(Category, name)!;
}
