/*
 * Drives DebugConsolePanel as a user would, by tapping the centres of areas that the panel itself
 * computes, so the tests do not depend on pixel positions. Options are registered in the static
 * DebugConsole first, then a new panel is opened with Toggle, since a closed panel ignores taps
 * and draws nothing. Results are read from the captured locals or from the commands in a DrawList.
 */
using Platform.Debugging;
using Platform.Rendering;

namespace Platform.Tests;

public sealed class DebugConsolePanelTests : ServicesTest
{
    private enum Speed { Slow, Normal, Fast }

    private static System.Numerics.Vector2 CentreOf(Rect area) => new(area.X + area.Width / 2f, area.Y + area.Height / 2f);

    [Fact]
    public void TapsPressButtonsCycleEditableValuesAndLeaveReadOnlyOnes()
    {
        var presses = 0;
        var sound = true;
        // Fast is the last member, so one tap has to wrap round to Slow.
        var speed = Speed.Fast;
        var coins = 5;
        DebugConsole.Add(new DebugButton("Add coins", "Game", 0, () => presses++));
        DebugConsole.Add(new DebugValueView<bool>("Sound", "Game", 1, () => sound, value => sound = value));
        DebugConsole.Add(new DebugValueView<Speed>("Speed", "Game", 2, () => speed, value => speed = value));
        DebugConsole.Add(new DebugValueView<int>("Coins", "Game", 3, () => coins));
        var panel = new DebugConsolePanel();
        panel.Toggle();

        // Rows follow priority 0 to 3. Tap returns true even for the read-only Coins row: the
        // panel consumes the tap although the value stays 5.
        for (var row = 0; row < 4; row++)
            Assert.True(panel.Tap(CentreOf(DebugConsolePanel.RowArea(row))));

        Assert.Equal((1, false, Speed.Slow, 5), (presses, sound, speed, coins));
    }

    [Fact]
    public void TabsChooseTheCategoryWhoseOptionsAreListed()
    {
        var pressed = "";
        DebugConsole.Add(new DebugButton("First", "Alpha", 0, () => pressed = "alpha"));
        DebugConsole.Add(new DebugButton("Second", "Beta", 0, () => pressed = "beta"));
        var panel = new DebugConsolePanel();
        panel.Toggle();
        Assert.Equal("Alpha", panel.Category);

        // Index 1 of two tabs is Beta. Row 0 then belongs to Beta, so the tap runs Second and not
        // First.
        panel.Tap(CentreOf(DebugConsolePanel.TabArea(1, 2)));
        panel.Tap(CentreOf(DebugConsolePanel.RowArea(0)));

        Assert.Equal(("Beta", "beta"), (panel.Category, pressed));
    }

    [Fact]
    public void AClosedPanelDrawsNothingAndLetsTapsThrough()
    {
        var pressed = false;
        DebugConsole.Add(new DebugButton("Press", "Game", 0, () => pressed = true));
        var panel = new DebugConsolePanel();
        var list = new DrawList();

        panel.Draw(list);

        Assert.Empty(list.Commands);
        // False tells the caller that the tap was not consumed and may go to whatever lies
        // beneath.
        Assert.False(panel.Tap(CentreOf(DebugConsolePanel.RowArea(0))));
        Assert.False(pressed);
    }

    [Fact]
    public void AnOpenPanelShowsTheOptionNamesAndValues()
    {
        DebugConsole.Add(new DebugValueView<int>("Coins", "Game", 0, () => 42));
        var panel = new DebugConsolePanel();
        panel.Toggle();
        var list = new DrawList();

        panel.Draw(list);

        // Text is drawn in the order tab, option name, value.
        var texts = list.Commands.OfType<TextCommand>().Select(command => command.Text).ToList();
        Assert.Equal(["Game", "Coins", "42"], texts);
    }
}
