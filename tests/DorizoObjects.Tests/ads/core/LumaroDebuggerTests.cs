using DorizoObjects.Tests.Ads.Network;
using KelvoraGames.LumaroModule;
using KelvoraGames.LumaroModule.Services.Applovin;
using Platform.Debugging;
using Platform.Sdk.Ads;

namespace DorizoObjects.Tests.Ads;

/// <summary>The ad page of the debug console, its rows read and its buttons pressed against the simulated ad network.</summary>
public sealed class LumaroDebuggerTests : NetworkAdsTest
{
    private const string Category = nameof(Lumaro);
    private const string BannerId = "banner-main";
    private const double Revenue = 0.0125;

    public LumaroDebuggerTests()
    {
        ServiceSettings["_androidBannerAdUnitID"] = BannerId;
        ServiceSettings.Remove("_androidFastInterstitialAdUnitId");
        ServiceSettings.Remove("_androidFastRewardedVideoAdUnitId");
        Config.AutoLoadBannerAfterInit = false;
        Config.AutoLoadInterstitialAfterInit = false;
        Config.AutoLoadRewardedVideoAfterInit = false;
        Config.AutoShowBannerAfterLoad = false;
    }

    private static string Text(string label) => Assert.IsAssignableFrom<DebugValueView>(DebugConsole.Find(Category, label)).Text;

    private void Press(string label)
    {
        Assert.IsType<DebugButton>(DebugConsole.Find(Category, label)).Press();
        Pump();
    }

    private void OpenPage(bool withService = true, double latencySeconds = 0)
    {
        UseNetwork(new AdNetworkSettings { DefaultUnit = Paying(Revenue) with { LoadLatency = TimeSpan.FromSeconds(latencySeconds) } });
        DebugConsole.Start();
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
        Assert.Equal(int.MinValue + 5, service.SortPriority);
        Assert.True(service.Value);
        Assert.Equal("False", Text("NoAds"));
        Assert.DoesNotContain(options, option => option.SortPriority is 205 or 401 or 502);
        // The app-open block's state, record and button rows carry no prefix; its settings keep their names.
        Assert.Equal(
            ["AppOpenRetryAttempt", "AutoLoadAppOpenAfterInit", "AutoLoadAppOpenAfterClose", "FirstAppOpenShowCap", "AppOpenShowCap",
                "IsLoading", "IsLoaded", "IsShowing", "IsCapped", "Cooldown", "NextShowTime", "Source", "Revenue", "LoadingDuration",
                "WaterfallLatency", "Id", "Tag", "CreativeId", "Ecpm", "EcpmInDollar", "AppOpenEcpmEventThresholds",
                "AppOpenCumulativeRevenueEventThresholds", "Load", "Show"],
            options.Where(option => option.SortPriority is >= 400 and < 500).Select(option => option.Name));
        Assert.Equal(
            [100, 101, 102, 103, 104, 105, 140, 141, 142, 143, 144, 145, 146, 147, 148, 149, 150, 160, 161, 162, 163],
            options.Where(option => option.SortPriority is >= 100 and < 200).Select(option => option.SortPriority));
        Assert.Equal("100,500,1000", Text("BannerEcpmEventThresholds"));
        Config.MrecCumulativeRevenueEventThresholds = [];
        Assert.Equal("", Text("MrecCumulativeRevenueEventThresholds"));
    }

    [Fact]
    public void without_a_registered_service_the_service_row_is_left_out_and_the_record_rows_are_empty()
    {
        OpenPage(withService: false);

        Assert.DoesNotContain(DebugConsole.OptionsIn(Category), option => option.Name == nameof(ApplovinMediationService));
        Assert.Equal("", Text("InterstitialRevenue"));
        Assert.Equal("False", Text("BannerIsLoaded"));
        Press("BannerLoad");
        Assert.Contains(L("Banner is disabled"), LumaroLines);
    }

    [Theory]
    [InlineData("Banner", "InGame")]
    [InlineData("Interstitial", "LevelCompleted")]
    [InlineData("RewardedVideo", null)]
    public void load_and_show_buttons_drive_the_kind_and_its_rows_show_the_records_of_the_shown_ad(string kind, string? tag)
    {
        OpenPage();
        if (tag is not null)
            Assert.True(Assert.IsType<DebugValueView<string>>(DebugConsole.Find(Category, "TestTag")).TrySetText(tag));

        Assert.Equal("False", Text(kind + "IsLoaded"));
        Press(kind + "Load");
        Assert.Equal("True", Text(kind + "IsLoaded"));
        Press(kind + "Show");

        Assert.Equal("True", Text(kind + "IsShowing"));
        var placement = kind == "Banner" ? Network.ShownBanner!.Placement : Network.Card!.Info.Placement;
        Assert.Equal(tag ?? "", placement ?? "");
        Assert.Equal("TestNetwork", Text(kind + "Source"));
        Assert.Equal("0.0125", Text(kind + "Revenue"));
        Assert.Equal("1250", Text(kind + "Ecpm"));
        Assert.Equal("12.5", Text(kind + "EcpmInDollar"));
        Assert.Equal("0", Text(kind + "RetryAttempt"));
    }

    [Theory]
    [InlineData(5, "Rewarded Video watched")]
    [InlineData(1, "Rewarded Video aborted")]
    public void the_rewarded_show_button_logs_how_the_video_ended_and_a_cleared_tag_is_absent(double watched, string line)
    {
        OpenPage();
        Assert.True(Assert.IsType<DebugValueView<string>>(DebugConsole.Find(Category, "TestTag")).TrySetText("doubleCoin"));
        Press("ClearTestTag");
        Assert.Null(LumaroDebugger.TestTag);
        Assert.Equal("", Text("TestTag"));
        Press("RewardedVideoLoad");
        Press("RewardedVideoShow");
        Assert.Equal("", Network.Card!.Info.Placement);

        WatchAndClose(watched);
        StepFor(1.5f, 0.1f);

        Assert.Contains(L(line), LumaroLines);
    }

    [Fact]
    public void the_banner_loading_duration_is_the_one_of_the_load_that_raised_the_record()
    {
        OpenPage(latencySeconds: 1.5);
        Press("BannerLoad");
        Clock.Advance(TimeSpan.FromSeconds(1.5));
        Pump();

        // The view's record goes on to time its next load at once; the row keeps what the finished load took.
        Assert.Equal("True", Text("BannerIsLoaded"));
        Assert.Equal("1.5", Text("BannerLoadingDuration"));
    }

    [Fact]
    public void the_interstitial_cap_rows_follow_the_cooldown()
    {
        OpenPage();
        Lumaro.Interstitial.NextShowTime = UtcNow.AddSeconds(30);

        Assert.Equal("True", Text("InterstitialIsCapped"));
        Assert.Equal("30", Text("InterstitialCooldown"));
        Assert.Equal(Lumaro.Interstitial.NextShowTime.ToString(System.Globalization.CultureInfo.InvariantCulture), Text("InterstitialNextShowTime"));
        Clock.Advance(TimeSpan.FromSeconds(31));
        Assert.Equal("False", Text("InterstitialIsCapped"));
        Assert.Equal("0", Text("InterstitialCooldown"));
    }

    [Fact]
    public void the_banner_hide_and_destroy_buttons_take_the_strip_down_and_destroy_it()
    {
        OpenPage();
        Press("BannerLoad");
        Press("BannerShow");
        Assert.NotNull(Network.ShownBanner);

        Press("BannerHide");
        Assert.Null(Network.ShownBanner);
        Assert.Equal("False", Text("BannerIsShowing"));
        Press("BannerShow");
        Press("BannerDestroy");

        Assert.Null(Network.ShownBanner);
        Assert.Equal("False", Text("BannerIsLoaded"));
        Assert.True(Lumaro.Banner.IsDestroyed);
        Press("BannerLoad");
        Assert.Equal("True", Text("BannerIsLoaded"));
    }
}
