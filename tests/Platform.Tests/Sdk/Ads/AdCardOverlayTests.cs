/*
 * Shows simulated ads as overlay cards and drives them through drawn texts and taps. The
 * constructor builds the network, completes its start, subscribes the rewarded events and creates
 * the card and debugger overlays. Callbacks for the network's worker wait in a queue, so a test
 * calls RunWorker before it reads the recorded events, and runs a frame before it looks at a newly
 * shown card. Events are compared as one ordered list, which makes their sequence part of each
 * check.
 */
using System.Numerics;
using Platform.Rendering;
using Platform.Sdk.Ads;
using Platform.Threading;
using Platform.Storage;
using Platform.Tests.UI;
using Platform.Timing;

namespace Platform.Tests;

public sealed class AdCardOverlayTests : ServicesTest
{
    private readonly TempFolder _folder = new();
    private readonly UiFixture _ui;
    private readonly Queue<Action> _worker = new();
    private readonly SimulatedAdNetwork _network;
    private readonly List<string> _events = [];

    public AdCardOverlayTests()
    {
        // The data root is redirected before the fixture and the network exist, so what they keep
        // under it stays in this test's own folder.
        AppFolders.DataRoot = _folder.Path;
        _ui = new UiFixture();
        // Equal revenue bounds fix the price at 0.0125, which the card test expects to the digit.
        // Main-thread posts run at once, while worker callbacks wait in the queue until RunWorker.
        _network = new SimulatedAdNetwork(new AdNetworkSettings
        {
            DefaultUnit = new AdUnitProfile { LoadLatency = TimeSpan.Zero, MinRevenue = 0.0125, MaxRevenue = 0.0125, NetworkName = "Exchange" },
            RewardedWatchTime = TimeSpan.FromSeconds(2),
        }, postToMainThread: action => action(), raiseOnWorker: _worker.Enqueue);
        _network.SetSdkKey("k");
        _network.InitializeSdk();
        Workers.RunDue();
        _network.RewardedAds.Clicked += (id, _) => _events.Add("clicked " + id);
        _network.RewardedAds.RewardReceived += (id, _, _) => _events.Add("reward " + id);
        _network.RewardedAds.Hidden += (id, _) => _events.Add("hidden " + id);
        AdCardOverlay.Create(_network);
        MediationDebuggerOverlay.Create(_network);
    }

    [Fact]
    public void a_rewarded_card_takes_every_tap_stops_game_time_and_counts_down_in_real_time()
    {
        var gameClicks = 0;
        // The button fills the 1080 by 1920 screen, so a tap that slipped through the card
        // anywhere would raise the count.
        _ui.ButtonAt("Game", new Vector2(540, 960), new Vector2(1080, 1920)).OnClick.AddListener(() => gameClicks++);
        ShowRewarded("doubleCoin");

        var texts = Texts();
        Assert.Contains("Rewarded video", texts);
        Assert.Contains("Network: Exchange", texts);
        Assert.Contains("Placement: doubleCoin", texts);
        Assert.Contains("Revenue: $0.0125", texts);
        Assert.Contains("Reward in 2 s", texts);
        Assert.True(GameTimePause.IsPaused);

        Tap("Tap here to visit the advertiser");
        // The frames must outlast the 2 s watch time: at 60 frames a second, 130 of them last
        // about 2.17 s. Game time is paused meanwhile, so the countdown can't depend on it.
        for (var i = 0; i < 130; i++)
            _ui.Frame();
        Assert.Contains("Reward earned, you may close the ad", Texts());
        Tap("X");
        RunWorker();

        Assert.Equal(["clicked r", "reward r", "hidden r"], _events);
        Assert.Equal(0, gameClicks);
        Assert.False(GameTimePause.IsPaused);
        Assert.DoesNotContain("Rewarded video", Texts());
    }

    [Fact]
    public void a_rewarded_card_closed_before_its_end_grants_nothing()
    {
        ShowRewarded(null);

        // A single frame has passed since the show, far less than the 2 s watch time, so the close
        // must come without a reward.
        Tap("X");
        RunWorker();

        Assert.Equal(["hidden r"], _events);
        Assert.False(GameTimePause.IsPaused);
    }

    [Fact]
    public void an_app_open_ad_is_a_card_of_its_own_kind_heard_only_on_the_app_open_stream()
    {
        _network.AppOpenAds.Loaded += (id, info) => _events.Add($"app open loaded {id} {info.AdFormat}");
        _network.AppOpenAds.Displayed += (id, _) => _events.Add("app open displayed " + id);
        _network.AppOpenAds.RevenuePaid += (id, info) => _events.Add($"app open paid {id} {info.Placement}");
        _network.AppOpenAds.Hidden += (id, _) => _events.Add("app open hidden " + id);
        _network.LoadAppOpenAd("a");
        RunWorker();
        Assert.True(_network.IsAppOpenAdReady("a"));
        // The same id is asked for as an interstitial to prove that readiness is kept per ad
        // format.
        Assert.False(_network.IsInterstitialReady("a"));

        _network.ShowAppOpenAd("a", "resume", "{}");
        RunWorker();
        _ui.Frame();
        Assert.Contains("App open ad", Texts());
        // The prefix rules out both the "Rewarded video" title and a "Reward in 2 s" countdown.
        Assert.DoesNotContain(Texts(), text => text.StartsWith("Reward", StringComparison.Ordinal));
        Tap("X");
        RunWorker();

        // The rewarded handlers write "hidden a" without a prefix, so the exact list also proves
        // that the rewarded stream stayed silent.
        Assert.Equal(["app open loaded a APPOPEN", "app open displayed a", "app open paid a resume", "app open hidden a"], _events);
        Assert.False(_network.IsAppOpenAdReady("a"));
    }

    [Fact]
    public void the_mediation_debugger_opens_over_the_game_and_closes_with_its_button()
    {
        _network.ShowMediationDebugger();
        _ui.Frame();

        Assert.Contains("Mediation debugger", Texts());
        Assert.Contains("SDK key set: yes", Texts());
        Tap("X");
        _ui.Frame();

        Assert.False(_network.MediationDebuggerOpen);
        Assert.DoesNotContain("Mediation debugger", Texts());
    }

    public override void Dispose()
    {
        base.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// The worker runs between load and show because an ad that isn't ready can't be displayed. The
    /// second run delivers the show's callbacks, and the frame lets the card appear.
    /// </summary>
    private void ShowRewarded(string? placement)
    {
        _network.LoadRewardedAd("r");
        RunWorker();
        _network.ShowRewardedAd("r", placement, "{}");
        RunWorker();
        _ui.Frame();
    }

    /// <summary>
    /// Callbacks and due work can create each other, so one pass isn't enough. If RunDue runs one
    /// job that queues a callback, it returns 1, the next pass raises the callback, and the loop
    /// ends once both sources are empty.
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

    /// <summary>
    /// Finds the text by exact match and throws when it isn't drawn, so a tap also asserts
    /// presence. Press and release fall in different frames.
    /// </summary>
    private void Tap(string text)
    {
        var screen = _ui.Draw().Commands.OfType<TextCommand>().First(command => command.Text == text).Box.Center;
        _ui.Input.Down(screen).NextFrame().Up(screen);
        _ui.RunInput();
    }
}
