/*
 * Drives a DemoGameHost with no window: a test queues pointer and wheel actions on the input
 * driver, and each step moves one frame of them into the shared input state and runs the host on
 * it. What the host did is then read from its log lines and from the commands that Draw returns.
 * xUnit builds a new instance for each test, so the log, the zoom and the click count start
 * afresh.
 */
using System.Numerics;
using DorizoObjects.Desktop.Demo;
using Platform.Input;
using Platform.Rendering;

namespace DorizoObjects.Desktop.Tests;

public class DemoGameHostTests
{
    private readonly InputDriver _driver = new();
    private readonly InputState _input = new();
    private readonly WindowEventMapper _events = new();
    private readonly TextureRegistry _textures = new();
    private readonly List<string> _log = [];
    private readonly DemoGameHost _host;

    public DemoGameHostTests()
    {
        // The host receives the same input, event and texture objects that the tests hold, so
        // changing them here is how a test reaches it.
        _host = new DemoGameHost(new DesktopServices(new DesktopOptions(), _input, _events, _textures, new ApproximateFontMetrics()), _log.Add);
    }

    [Fact]
    public void EachTapOnTheButtonLogsAClick()
    {
        // NextFrame puts the second tap in a frame of its own, so the two steps below play one tap
        // each.
        _driver.Tap(DemoGameHost.ButtonArea.Center).NextFrame().Tap(DemoGameHost.ButtonArea.Center);

        Step();
        Step();

        Assert.Equal(["Demo button clicked (1)", "Demo button clicked (2)"], _log);
        Assert.Contains(_host.Draw().Commands.OfType<TextCommand>(), t => t.Text == "Clicked: 2");
    }

    [Fact]
    public void PressesThatStartOrEndOffTheButtonDoNotClickIt()
    {
        var button = DemoGameHost.ButtonArea;
        var beside = new Vector2(button.X - 10f, button.Center.Y);
        // The first gesture presses beside the button and releases on it, the second presses on it
        // and releases beside it; a click needs both ends on the button.
        _driver.Down(beside).NextFrame().Up(button.Center + new Vector2(4f, 0f)).NextFrame()
            .Down(button.Center).NextFrame().Move(beside).Up(beside).NextFrame()
            .Tap(new Vector2(10f, 10f));

        for (var frame = 0; frame < 4; frame++)
            Step();

        Assert.DoesNotContain(_log, line => line.StartsWith("Demo button clicked", StringComparison.Ordinal));
    }

    [Fact]
    public void TheWheelZoomsThePictureAndADragPansIt()
    {
        var start = DemoGameHost.PictureCenter;
        // One notch up gives 1.25 and two down give 1.25 / 1.25 / 1.25 = 0.80. With the drag's
        // three frames that makes six steps.
        _driver.Wheel(1f, start).NextFrame().Wheel(-2f, start).NextFrame()
            .Drag(start, start + new Vector2(300f, -40f), frames: 3);

        for (var frame = 0; frame < 6; frame++)
            Step();

        // The drag spans three frames but logs a single line with its total offset.
        Assert.Equal(["Demo picture zoom 1.25", "Demo picture zoom 0.80", "Demo picture moved to (300, -40)"], _log);
        var picture = _host.Draw().Commands.OfType<SpriteCommand>().Single().Destination;
        Assert.Equal(start + new Vector2(300f, -40f), picture.Center);
        // The picture is 260 wide at zoom 1, so 208 is expected here, compared to three decimals
        // because of float rounding.
        Assert.Equal(260f * 0.8f, picture.Width, 3);
    }

    [Fact]
    public void DrawsTextInThreeScriptsAndOnlyRegisteredTextures()
    {
        Step();
        var commands = _host.Draw().Commands;

        var texts = commands.OfType<TextCommand>().Select(t => t.Text).ToList();
        Assert.Contains(DemoGameHost.TurkishLine, texts);
        Assert.Contains(DemoGameHost.CyrillicLine, texts);
        Assert.Contains(commands, c => c is FilledSpriteCommand { Method: FillMethod.Radial360 });
        Assert.Contains(commands, c => c is SlicedSpriteCommand { FillCenter: false });
        Assert.All(commands.OfType<ImageCommand>(), image => Assert.True(_textures.TryGet(image.Texture, out _)));
        // A clip left open would also cut whatever is drawn after it.
        Assert.Equal(commands.Count(c => c is ClipCommand), commands.Count(c => c is EndClipCommand));
    }

    [Fact]
    public void WindowEventsReachTheHost()
    {
        // Each call passes the whole window state and the mapper raises events for what changed,
        // so no frame has to be stepped. The log also fixes the order: restored comes before focus
        // gained, and closing comes last.
        _events.Update(focused: false, minimized: true, closeRequested: false);
        _events.Update(focused: true, minimized: false, closeRequested: true);

        Assert.Equal(["Window focus lost", "Window minimised: paused", "Window restored: resumed", "Window focus gained", "Window closed: quitting"], _log);
    }

    private void Step()
    {
        // The input has to be updated first, because the frame acts on the state it finds there.
        _input.Update(_driver);
        _host.Frame(1f / 60f);
    }
}
