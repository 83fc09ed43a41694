using DorizoObjects.Tests.Ads.Network;
using KelvoraGames.LumaroModule;
using KelvoraGames.LumaroModule.Services.Applovin;
using Platform.Debugging;
using Platform.Sdk.Ads;

namespace DorizoObjects.Tests.Ads;

/// <summary>The ad page of the debug console, its rows read and its buttons pressed against the simulated ad network.</summary>
public sealed class LumaroDebuggerTests : NetworkAdsTest
{
    /// <summary>
    /// The console category under which the page registers its rows; a lookup elsewhere would not
    /// find them.
    /// </summary>
    private const string Category = nameof(Lumaro);
    private const string BannerId = "banner-main";
    /// <summary>
    /// In dollars per impression; the eCPM rows must then read 1250 and 12.5.
    /// </summary>
    private const double Revenue = 0.0125;

    /// <summary>
    /// Runs after the base class has filled the settings and before a test opens the page. Each
    /// kind gets an ad unit, and automatic loading and showing are turned off, so that a row
    /// changes only when a test presses its button.
    /// </summary>
    public LumaroDebuggerTests()
    {
        ServiceSettings["_androidBannerAdUnitID"] = BannerId;
        ServiceSettings["_androidAppOpenAdUnitID"] = "appopen-main";
        ServiceSettings["_androidMrecAdUnitID"] = "mrec-main";
        ServiceSettings.Remove("_androidFastInterstitialAdUnitId");
        ServiceSettings.Remove("_androidFastRewardedVideoAdUnitId");
        Config.AutoLoadBannerAfterInit = false;
        Config.AutoLoadInterstitialAfterInit = false;
        Config.AutoLoadRewardedVideoAfterInit = false;
        Config.AutoShowBannerAfterLoad = false;
    }

    /// <summary>
    /// Accepts derived views, because the rows are typed, such as DebugValueView&lt;bool&gt;; Press
    /// wants the exact button type.
    /// </summary>
    private static string Text(string label) => Assert.IsAssignableFrom<DebugValueView>(DebugConsole.Find(Category, label)).Text;

    private void Press(string label)
    {
        Assert.IsType<DebugButton>(DebugConsole.Find(Category, label)).Press();
        // Pressing only starts the work; the pump delivers the network's answers before the test
        // reads the rows.
        Pump();
    }

    /// <summary>
    /// Opens the page in the order it needs: network, console, optionally the service, then the
    /// debugger, and the rows last. The service must be there before the rows are built, or its row
    /// is left out. A latency above zero keeps a load pending until the clock is moved.
    /// </summary>
    private void OpenPage(bool withService = true, double latencySeconds = 0)
    {
        UseNetwork(new AdNetworkSettings { DefaultUnit = Paying(Revenue) with { LoadLatency = TimeSpan.FromSeconds(latencySeconds) } });
        DebugConsole.Start();
        // Left out on request, to show the page with no service behind it.
        if (withService)
            StartNetworkAds();
        LumaroDebugger.Instance.Initialize();
        StepFor(5.5f);
        LumaroDebugger.Instance.ExpandOptions();
    }

    [Fact]
    public void the_page_names_the_service_and_every_row_of_a_kind_block_sits_at_its_sort_value()
    {
        OpenPage();

        var options = DebugConsole.OptionsIn(Category);
        var service = Assert.IsType<DebugValueView<bool>>(DebugConsole.Find(Category, nameof(ApplovinMediationService)));
        // A priority this low sorts the service row near the top, ahead of the kind blocks, which
        // start at 100.
        Assert.Equal(int.MinValue + 5, service.SortPriority);
        Assert.True(service.Value);
        Assert.Equal("False", Text("NoAds"));
        // These three priorities stay empty; a row that lands on one has been moved.
        Assert.DoesNotContain(options, option => option.SortPriority is 205 or 401 or 502);
        // The app-open block's state, record and button rows carry no prefix; its settings keep their names.
        Assert.Equal(
            ["AppOpenRetryAttempt", "AutoLoadAppOpenAfterInit", "AutoLoadAppOpenAfterClose", "FirstAppOpenShowCap", "AppOpenShowCap",
                "IsLoading", "IsLoaded", "IsShowing", "IsCapped", "Cooldown", "NextShowTime", "Source", "Revenue", "LoadingDuration",
                "WaterfallLatency", "Id", "Tag", "CreativeId", "Ecpm", "EcpmInDollar", "AppOpenEcpmEventThresholds",
                "AppOpenCumulativeRevenueEventThresholds", "Load", "Show"],
            options.Where(option => option.SortPriority is >= 400 and < 500).Select(option => option.Name));
        // The gaps from 105 to 140 and from 150 to 160 separate settings, state with record, and
        // buttons. The exact list catches a row that is missing, doubled or out of order.
        Assert.Equal(
            [100, 101, 102, 103, 104, 105, 140, 141, 142, 143, 144, 145, 146, 147, 148, 149, 150, 160, 161, 162, 163],
            options.Where(option => option.SortPriority is >= 100 and < 200).Select(option => option.SortPriority));
        // Lists are shown joined by commas, and an empty one as empty text.
        Assert.Equal("100,500,1000", Text("BannerEcpmEventThresholds"));
        // Changed after the page was built: the rows read the config when asked and do not keep a
        // copy.
        Config.MrecCumulativeRevenueEventThresholds = [];
        Assert.Equal("", Text("MrecCumulativeRevenueEventThresholds"));
        Assert.Equal("True", Text("FirstSession"));

        Press("OpenDebugMenu");
        Assert.True(Network.MediationDebuggerOpen);
        // Granted while the page is open, so the NoAds row must follow the inventory.
        KelvoraGames.NarwenModule.Narwen.AddItem(NoAdsId, 1);
        Assert.Equal("True", Text("NoAds"));
    }

    [Fact]
    public void without_a_registered_service_the_service_row_is_left_out_and_the_record_rows_are_empty()
    {
        OpenPage(withService: false);

        Assert.DoesNotContain(DebugConsole.OptionsIn(Category), option => option.Name == nameof(ApplovinMediationService));
        // There is no ad record without a service, so the row must give empty text and not throw.
        Assert.Equal("", Text("InterstitialRevenue"));
        // State rows fall back to False in the same situation.
        Assert.Equal("False", Text("BannerIsLoaded"));
        // The button goes through the facade, which refuses and logs as it would for game code.
        Press("BannerLoad");
        Assert.Contains(L("Banner is disabled"), LumaroLines);
    }

    /// <summary>The placement of what <paramref name="kind"/>'s show put on screen: a view, or a card.</summary>
    private string? ShownPlacement(string kind) => kind switch
    {
        "Banner" => Network.ShownBanner!.Placement,
        "Mrec" => Network.ShownMrec!.Placement,
        _ => Network.Card!.Info.Placement,
    };

    [Theory]
    [InlineData("Banner", "InGame")]
    [InlineData("Interstitial", "LevelCompleted")]
    [InlineData("RewardedVideo", null)]
    [InlineData("", "GameStart")]
    [InlineData("Mrec", "Pause")]
    public void load_and_show_buttons_drive_the_kind_and_its_rows_show_the_records_of_the_shown_ad(string kind, string? tag)
    {
        OpenPage();
        // With no tag given the field is left untouched, which covers a show without a placement.
        // An empty kind stands for app-open, whose rows have no prefix.
        if (tag is not null)
            Assert.True(Assert.IsType<DebugValueView<string>>(DebugConsole.Find(Category, "TestTag")).TrySetText(tag));

        Assert.Equal("False", Text(kind + "IsLoaded"));
        Press(kind + "Load");
        // The simulated load has no latency here, so the pump inside Press is enough to finish it.
        Assert.Equal("True", Text(kind + "IsLoaded"));
        Press(kind + "Show");

        Assert.Equal("True", Text(kind + "IsShowing"));
        // An absent tag may arrive as null or as empty text, and both count as equal.
        Assert.Equal(tag ?? "", ShownPlacement(kind) ?? "");
        Assert.Equal("TestNetwork", Text(kind + "Source"));
        // 0.0125 dollars for one impression is 1250 in the Ecpm row and 12.5 in the dollar row.
        Assert.Equal("0.0125", Text(kind + "Revenue"));
        Assert.Equal("1250", Text(kind + "Ecpm"));
        Assert.Equal("12.5", Text(kind + "EcpmInDollar"));
        // The retry row keeps its AppOpen prefix, so the empty kind is spelled out for this
        // lookup.
        Assert.Equal("0", Text((kind.Length > 0 ? kind : "AppOpen") + "RetryAttempt"));
    }

    [Theory]
    [InlineData(5, "Rewarded Video watched")]
    [InlineData(1, "Rewarded Video aborted")]
    public void the_rewarded_show_button_logs_how_the_video_ended_and_a_cleared_tag_is_absent(double watched, string line)
    {
        OpenPage();
        // Set first, so that clearing it has an effect to prove.
        Assert.True(Assert.IsType<DebugValueView<string>>(DebugConsole.Find(Category, "TestTag")).TrySetText("doubleCoin"));
        Press("ClearTestTag");
        // The button must store null and not empty text, even though the row shows both alike.
        Assert.Null(LumaroDebugger.TestTag);
        Assert.Equal("", Text("TestTag"));
        Press("RewardedVideoLoad");
        Press("RewardedVideoShow");
        Assert.Equal("", Network.Card!.Info.Placement);

        WatchAndClose(watched);
        // Steps on after the close, so that the answer to it can reach the callbacks that write
        // the log line.
        StepFor(1.5f, 0.1f);

        Assert.Contains(L(line), LumaroLines);
    }

    [Fact]
    public void the_banner_loading_duration_is_the_one_of_the_load_that_raised_the_record()
    {
        // The load takes 1.5 seconds of test-clock time, which is the figure the duration row has
        // to show.
        OpenPage(latencySeconds: 1.5);
        Press("BannerLoad");
        Clock.Advance(TimeSpan.FromSeconds(1.5));
        // Moving the clock only makes the answer due; the pump delivers it.
        Pump();

        // The view's record goes on to time its next load at once; the row keeps what the finished load took.
        Assert.Equal("True", Text("BannerIsLoaded"));
        Assert.Equal("1.5", Text("BannerLoadingDuration"));
    }

    [Theory]
    [InlineData("Interstitial")]
    [InlineData("")]
    public void the_cap_rows_follow_the_cooldown(string prefix)
    {
        OpenPage();
        // Both kinds share this interface for the cap, so one test body covers the two blocks.
        IAdCapHandler cap = prefix.Length > 0 ? Lumaro.Interstitial : Lumaro.AppOpen;
        cap.NextShowTime = UtcNow.AddSeconds(30);

        Assert.Equal("True", Text(prefix + "IsCapped"));
        Assert.Equal("30", Text(prefix + "Cooldown"));
        // Formatted with the invariant culture, as the row is, so the result does not depend on
        // the machine.
        Assert.Equal(cap.NextShowTime.ToString(System.Globalization.CultureInfo.InvariantCulture), Text(prefix + "NextShowTime"));
        // One second past the 30: the remaining time would be -1, but the row stops at 0.
        Clock.Advance(TimeSpan.FromSeconds(31));
        Assert.Equal("False", Text(prefix + "IsCapped"));
        Assert.Equal("0", Text(prefix + "Cooldown"));
    }

    [Theory]
    [InlineData("Banner")]
    [InlineData("Mrec")]
    public void the_hide_and_destroy_buttons_of_a_view_take_it_down_and_destroy_it(string kind)
    {
        OpenPage();
        // A function and not a variable, because the network's shown view changes with each button
        // press.
        AdView? Shown() => kind == "Banner" ? Network.ShownBanner : Network.ShownMrec;
        // The cast gives the conditional a common type for the two facades.
        var facade = kind == "Banner" ? (IAdPartialScreen)Lumaro.Banner : Lumaro.Mrec;
        Press(kind + "Load");
        Press(kind + "Show");
        Assert.NotNull(Shown());

        Press(kind + "Hide");
        Assert.Null(Shown());
        Assert.Equal("False", Text(kind + "IsShowing"));
        // Shown again without a new load: hiding takes the view off screen but keeps its ad.
        Press(kind + "Show");
        Press(kind + "Destroy");

        Assert.Null(Shown());
        // Destroying, unlike hiding, also discards the loaded ad.
        Assert.Equal("False", Text(kind + "IsLoaded"));
        Assert.True(facade.IsDestroyed);
        // A destroyed view is not final; the next load must bring it back.
        Press(kind + "Load");
        Assert.Equal("True", Text(kind + "IsLoaded"));
    }
}
