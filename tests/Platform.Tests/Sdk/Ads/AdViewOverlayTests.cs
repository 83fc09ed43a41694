/*
 * Exercises banner and MREC views, from creation and display to refresh, clicks and removal,
 * through an overlay drawn in a UI fixture. Banner events are recorded from the constructor on;
 * the MREC test adds handlers of its own. Strip and Panel find the views by sprite tint, and Tap
 * sends input to a drawn label or a point. Worker callbacks are held in a queue, so tests let
 * frames pass for the refresh timer and then call RunWorker to receive the outcome.
 */
using System.Numerics;
using Platform.Diagnostics;
using Platform.Rendering;
using Platform.Sdk;
using Platform.Sdk.Ads;
using Platform.Storage;
using Platform.Tests.UI;
using Platform.Threading;

namespace Platform.Tests;

public sealed class AdViewOverlayTests : ServicesTest
{
    /// <summary>
    /// Given to the banner as its background, this colour is also the key by which Strip recognises
    /// it among the drawn sprites.
    /// </summary>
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
        // The 1 s refresh interval lets a test reach a reload in a few dozen frames. Zero latency
        // means a requested load needs no further waiting time.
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
        // Creating the banner already loads an ad, yet nothing is drawn or paid until the banner
        // is shown.
        RunWorker();
        _ui.Frame();
        Assert.Null(Strip());
        Assert.Equal(["loaded b"], _events);

        _network.ShowBanner("b");
        RunWorker();
        _ui.Frame();
        var strip = Strip();
        Assert.NotNull(strip);
        // The strip spans the full width and ends at the bottom edge: 1770 + 150 = 1920.
        Assert.Equal(new Rect(0, 1770, 1080, 150), strip.Destination);
        Assert.Contains(Texts(), text => text.StartsWith("Ad \u00b7 Exchange \u00b7 sim-creative-", StringComparison.Ordinal));
        Assert.Equal(["loaded b", "paid b InGame"], _events);

        // 70 frames last about 1.17 s at 60 frames a second, enough for one refresh at a 1 s
        // interval but not for two. That is why exactly one more load and payment are expected.
        for (var i = 0; i < 70; i++)
            _ui.Frame();
        RunWorker();
        Assert.Equal(["loaded b", "paid b InGame", "loaded b", "paid b InGame"], _events);
        _ui.Frame();

        // The label is looked up by its prefix, since the creative's name inside it isn't fixed by
        // the test.
        Tap(Texts().First(text => text.StartsWith("Ad ", StringComparison.Ordinal)));
        RunWorker();
        // The screen centre lies above the strip, so this tap reaches the game. The count of 1
        // also proves that the earlier tap on the banner didn't pass through to the button
        // beneath.
        Tap(new Vector2(540, 960));
        Assert.Equal("clicked b", _events[^1]);
        Assert.Equal(1, gameClicks);

        _network.HideBanner("b");
        _events.Clear();
        // A hidden banner goes on refreshing, so a load is still expected, but no payment, because
        // the ad isn't displayed.
        for (var i = 0; i < 70; i++)
            _ui.Frame();
        RunWorker();
        Assert.Null(Strip());
        Assert.Equal(["loaded b"], _events);
    }

    [Fact]
    public void a_shown_mrec_is_a_panel_at_the_centre_beside_the_banner_of_the_same_unit_and_refreshes_by_itself()
    {
        _network.Mrecs.Loaded += (id, _) => _events.Add("mrec loaded " + id);
        _network.Mrecs.RevenuePaid += (id, info) => _events.Add($"mrec paid {id} {info.AdFormat} {info.Placement}");
        _network.Mrecs.Clicked += (id, _) => _events.Add("mrec clicked " + id);
        _network.CreateMrec("u");
        _network.SetMrecPlacement("u", "Pause");
        // Both views share the id "u" to show that the network keeps them apart by kind. The
        // banner is never shown, so the MREC must appear alone.
        _network.CreateBanner("u");
        RunWorker();
        _ui.Frame();
        Assert.Null(Panel());
        Assert.Equal(["mrec loaded u", "loaded u"], _events);

        _network.ShowMrec("u");
        RunWorker();
        _ui.Frame();
        // The panel is centred on the 1080 by 1920 screen: 90 + 900 / 2 = 540 and 585 + 750 / 2 =
        // 960.
        Assert.Equal(new Rect(90, 585, 900, 750), Panel()!.Destination);
        Assert.Null(_network.ShownBanner);
        Assert.Equal(["mrec loaded u", "loaded u", "mrec paid u MREC Pause"], _events);

        _events.Clear();
        // Removing the banner first keeps its own refresh from adding a "loaded u" line to the
        // list checked below.
        _network.DestroyBanner("u");
        for (var i = 0; i < 70; i++)
            _ui.Frame();
        RunWorker();
        _ui.Frame();
        // Single throws unless exactly one ad label is drawn, so it also confirms that no banner
        // label is on screen.
        Tap(Texts().Single(text => text.StartsWith("Ad ", StringComparison.Ordinal)));
        RunWorker();
        Assert.Equal(["mrec loaded u", "mrec paid u MREC Pause", "mrec clicked u"], _events);

        _network.HideMrec("u");
        _ui.Frame();
        Assert.Null(Panel());
        Assert.Null(_network.ShownMrec);
    }

    [Fact]
    public void a_new_view_replaces_the_old_one_whose_pending_answer_is_dropped()
    {
        _network.CreateBanner("b");
        // The second creation comes before the first view's load has been delivered. Only the new
        // view's answer may arrive, hence a single "loaded b".
        _network.CreateBanner("b");
        RunWorker();

        Assert.Equal(["loaded b"], _events);
        _network.DestroyBanner("b");
        // After the destroy there is no view left to show, and the call must not create one.
        _network.ShowBanner("b");
        RunWorker();
        _ui.Frame();
        Assert.Null(_network.ShownBanner);
    }

    /// <summary>
    /// The method name picks the call to make and is also expected word for word in the logged
    /// warning, so nameof keeps the two in step when a method is renamed.
    /// </summary>
    [Theory]
    [InlineData(nameof(SimulatedAdNetwork.ShowBanner))]
    [InlineData(nameof(SimulatedAdNetwork.HideBanner))]
    [InlineData(nameof(SimulatedAdNetwork.DestroyBanner))]
    [InlineData(nameof(SimulatedAdNetwork.ShowMrec))]
    [InlineData(nameof(SimulatedAdNetwork.HideMrec))]
    [InlineData(nameof(SimulatedAdNetwork.DestroyMrec))]
    public void calls_for_a_unit_without_a_view_of_that_kind_log_and_do_nothing(string call)
    {
        _network.CreateMrec("m");
        _network.CreateBanner("b");
        RunWorker();
        _events.Clear();
        // Each call gets the id that exists only as the other kind: "m" for banner calls, "b" for
        // MREC calls. The cast in the first arm supplies the delegate type for the method groups.
        var (act, idOfTheOtherKind, view) = call switch
        {
            nameof(SimulatedAdNetwork.ShowBanner) => ((Action<string>)_network.ShowBanner, "m", "banner"),
            nameof(SimulatedAdNetwork.HideBanner) => (_network.HideBanner, "m", "banner"),
            nameof(SimulatedAdNetwork.DestroyBanner) => (_network.DestroyBanner, "m", "banner"),
            nameof(SimulatedAdNetwork.ShowMrec) => (_network.ShowMrec, "b", "MREC"),
            nameof(SimulatedAdNetwork.HideMrec) => (_network.HideMrec, "b", "MREC"),
            _ => (_network.DestroyMrec, "b", "MREC"),
        };

        act(idOfTheOtherKind);
        act("nobody");
        RunWorker();

        // The comparison covers the complete list of warnings, so each of the two calls must log
        // exactly one.
        Assert.Equal(
            [$"Ad network: {call} for {idOfTheOtherKind}, which has no {view} view; nothing done.", $"Ad network: {call} for nobody, which has no {view} view; nothing done."],
            Log.Lines.Where(line => line.Level == PlatformLogLevel.Warning).Select(line => line.Message));
        Assert.Null(_network.ShownBanner);
        Assert.Null(_network.ShownMrec);
        Assert.Empty(_events);
        // Both views must still have "loaded" as their last event, which shows that the refused
        // calls didn't touch the view of the other kind.
        Assert.Equal(2, _network.Units.Count(unit => unit.LastEvent == "loaded"));
    }

    public override void Dispose()
    {
        base.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// Returns null when no sprite carries the card tint, which is how a test sees that no MREC is
    /// on screen.
    /// </summary>
    private SpriteCommand? Panel() =>
        _ui.Draw().Commands.OfType<SpriteCommand>().FirstOrDefault(sprite => sprite.Tint == SdkOverlayParts.Card);

    private SpriteCommand? Strip() =>
        _ui.Draw().Commands.OfType<SpriteCommand>().FirstOrDefault(sprite => sprite.Tint == Background);

    /// <summary>
    /// RunDue is called again after each drain because due work may queue callbacks and callbacks
    /// may start work. The loop stops when a pass finds neither.
    /// </summary>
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
