using System.Numerics;
using Platform.Diagnostics;
using Platform.Rendering;
using Platform.Sdk.Ads;
using Platform.Storage;
using Platform.Tests.UI;
using Platform.Threading;

namespace Platform.Tests;

public sealed class AdViewOverlayTests : ServicesTest
{
    private static readonly Color Background = new(0.2f, 0.7f, 0.3f, 1f);

    private readonly TempFolder _folder = new();
    private readonly UiFixture _ui;
    private readonly Queue<Action> _worker = new();
    private readonly SimulatedAdNetwork _network;
    private readonly List<string> _events = [];

    public AdViewOverlayTests()
    {
        AppFolders.DataRoot = _folder.Path;
        _ui = new UiFixture();
        _network = new SimulatedAdNetwork(new AdNetworkSettings
        {
            DefaultUnit = new AdUnitProfile { LoadLatency = TimeSpan.Zero, MinRevenue = 0.002, MaxRevenue = 0.002, NetworkName = "Exchange" },
            ViewRefreshInterval = TimeSpan.FromSeconds(1),
        }, postToMainThread: action => action(), raiseOnWorker: _worker.Enqueue);
        _network.SetSdkKey("k");
        _network.InitializeSdk();
        Workers.RunDue();
        _network.Banners.Loaded += (id, _) => _events.Add("loaded " + id);
        _network.Banners.RevenuePaid += (id, info) => _events.Add($"paid {id} {info.Placement}");
        _network.Banners.Clicked += (id, _) => _events.Add("clicked " + id);
        AdViewOverlay.Create(_network);
    }

    [Fact]
    public void a_shown_banner_is_a_strip_at_the_bottom_that_pays_after_each_load_and_refreshes_by_itself()
    {
        var gameClicks = 0;
        _ui.ButtonAt("Game", new Vector2(540, 960), new Vector2(1080, 1920)).OnClick.AddListener(() => gameClicks++);
        _network.CreateBanner("b");
        _network.SetBannerBackgroundColor("b", Background);
        _network.SetBannerPlacement("b", "InGame");
        RunWorker();
        _ui.Frame();
        Assert.Null(Strip());
        Assert.Equal(["loaded b"], _events);

        _network.ShowBanner("b");
        RunWorker();
        _ui.Frame();
        var strip = Strip();
        Assert.NotNull(strip);
        Assert.Equal(new Rect(0, 1770, 1080, 150), strip.Destination);
        Assert.Contains(Texts(), text => text.StartsWith("Ad \u00b7 Exchange \u00b7 sim-creative-", StringComparison.Ordinal));
        Assert.Equal(["loaded b", "paid b InGame"], _events);

        for (var i = 0; i < 70; i++)
            _ui.Frame();
        RunWorker();
        Assert.Equal(["loaded b", "paid b InGame", "loaded b", "paid b InGame"], _events);
        _ui.Frame();

        Tap(Texts().First(text => text.StartsWith("Ad ", StringComparison.Ordinal)));
        RunWorker();
        Tap(new Vector2(540, 960));
        Assert.Equal("clicked b", _events[^1]);
        Assert.Equal(1, gameClicks);

        _network.HideBanner("b");
        _events.Clear();
        for (var i = 0; i < 70; i++)
            _ui.Frame();
        RunWorker();
        Assert.Null(Strip());
        Assert.Equal(["loaded b"], _events);
    }

    [Fact]
    public void a_new_view_replaces_the_old_one_whose_pending_answer_is_dropped()
    {
        _network.CreateBanner("b");
        _network.CreateBanner("b");
        RunWorker();

        Assert.Equal(["loaded b"], _events);
        _network.DestroyBanner("b");
        _network.ShowBanner("b");
        RunWorker();
        _ui.Frame();
        Assert.Null(_network.ShownBanner);
    }

    [Theory]
    [InlineData("show")]
    [InlineData("hide")]
    [InlineData("destroy")]
    public void calls_for_an_unknown_view_log_and_do_nothing(string call)
    {
        Action<string> act = call switch
        {
            "show" => _network.ShowBanner,
            "hide" => _network.HideBanner,
            _ => _network.DestroyBanner,
        };

        act("nobody");
        RunWorker();

        Assert.Contains(Log.Lines, line => line.Level == PlatformLogLevel.Warning && line.Message.Contains("nobody", StringComparison.Ordinal));
        Assert.Null(_network.ShownBanner);
        Assert.Empty(_events);
    }

    public override void Dispose()
    {
        base.Dispose();
        _folder.Dispose();
    }

    private SpriteCommand? Strip() =>
        _ui.Draw().Commands.OfType<SpriteCommand>().FirstOrDefault(sprite => sprite.Tint == Background);

    private void RunWorker()
    {
        do
        {
            while (_worker.Count > 0)
                _worker.Dequeue()();
        }
        while (Workers.RunDue() > 0 || _worker.Count > 0);
    }

    private List<string> Texts() => _ui.Draw().Commands.OfType<TextCommand>().Select(text => text.Text).ToList();

    private void Tap(string text) => Tap(_ui.Draw().Commands.OfType<TextCommand>().First(command => command.Text == text).Box.Center);

    private void Tap(Vector2 screen)
    {
        _ui.Input.Down(screen).NextFrame().Up(screen);
        _ui.RunInput();
    }
}
