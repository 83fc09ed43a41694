using System.Collections.Concurrent;
using System.Text.Json;
using KelvoraGames.LumaroModule.Services.Applovin;
using Platform.Resources;
using Platform.Sdk.Ads;
using Platform.Serialization;
using Platform.Threading;

namespace DorizoObjects.Tests.Ads.Network;

/// <summary>
/// The mediation service over a simulated ad network whose worker the test runs by hand (<see cref="Pump"/>): the
/// test thread stands in for the network's thread, and the frames that follow hand its events to the main thread.
/// Loads answer at once; the fast units pay less than the main ones.
/// </summary>
public abstract class NetworkAdsTest : AdsTest
{
    protected const string FastInter = "inter-fast";
    protected const string MainInter = "inter-main";
    protected const string FastRewarded = "rewarded-fast";
    protected const string MainRewarded = "rewarded-main";

    private readonly ConcurrentQueue<Action> _worker = new();

    protected NetworkAdsTest()
    {
        ServiceSettings = new Dictionary<string, object?>
        {
            ["_maxSdkKey"] = "test-sdk-key",
            ["_androidInterstitialAdUnitID"] = MainInter,
            ["_androidFastInterstitialAdUnitId"] = FastInter,
            ["_androidRewardedVideoAdUnitID"] = MainRewarded,
            ["_androidFastRewardedVideoAdUnitId"] = FastRewarded,
        };
        ResourceCatalog.Register("Config/ApplovinMediationServiceConfig", () => ServiceConfigFrom(ServiceSettings));
    }

    /// <summary>The asset's members as its file would name them; change before the service first reads its asset.</summary>
    protected Dictionary<string, object?> ServiceSettings { get; }

    protected SimulatedAdNetwork Network { get; private set; } = null!;

    protected static ApplovinMediationService Service => ApplovinMediationService.Instance;

    protected static ApplovinMediationServiceConfig ServiceConfigFrom(IDictionary<string, object?> members)
    {
        Assert.True(JsonText.TryDeserialize<ApplovinMediationServiceConfig>(JsonSerializer.Serialize(members), out var config, out var error), error);
        return config!;
    }

    protected static AdUnitProfile Paying(double revenue, double fillRate = 1) => new()
    {
        LoadLatency = TimeSpan.Zero,
        FillRate = fillRate,
        MinRevenue = revenue,
        MaxRevenue = revenue,
        NetworkName = "TestNetwork",
    };

    /// <summary>A network with the test's units, whose worker stays in the test's hands unless it runs <paramref name="onItsOwnWorker"/>.</summary>
    protected SimulatedAdNetwork UseNetwork(AdNetworkSettings? settings = null, bool onItsOwnWorker = false)
    {
        settings ??= new AdNetworkSettings();
        if (settings.DefaultUnit == new AdUnitProfile())
            settings = settings with { DefaultUnit = Paying(0.05) };
        if (settings.Units.Count == 0)
            settings = settings with { Units = new Dictionary<string, AdUnitProfile> { [FastInter] = Paying(0.02), [FastRewarded] = Paying(0.02) } };
        Network = new SimulatedAdNetwork(settings, Clock, MainThreadQueue.Post, onItsOwnWorker ? null : _worker.Enqueue);
        Service.Sdk = Network;
        return Network;
    }

    /// <summary>The ad module over the service, up to the end of its first loads.</summary>
    protected void StartNetworkAds(params string[] owned)
    {
        if (Network is null)
            UseNetwork();
        StartAds(Service, owned);
        Pump();
    }

    /// <summary>Runs the network's queued work on this thread, and the frames that hand it to the main thread, until all is quiet.</summary>
    protected void Pump()
    {
        for (var round = 0; round < 20; round++)
        {
            var ran = false;
            while (_worker.TryDequeue(out var work))
            {
                work();
                ran = true;
            }
            Step();
            if (!ran && _worker.IsEmpty)
                Step();
        }
    }

    /// <summary>Takes the network's queued work without running it, for a test that runs it in its own order.</summary>
    protected List<Action> TakeWorkerQueue()
    {
        var taken = new List<Action>();
        while (_worker.TryDequeue(out var work))
            taken.Add(work);
        return taken;
    }

    /// <summary>The shown card watched for <paramref name="seconds"/>, then closed.</summary>
    protected void WatchAndClose(double seconds)
    {
        Assert.NotNull(Network.Card);
        Network.AdvanceCard(seconds);
        Network.CloseCard();
        Pump();
    }

    protected static string S(string message) => Plain(nameof(ApplovinMediationService), message);

    protected static string SF(string message) => Formatted(nameof(ApplovinMediationService), message);

    protected IEnumerable<string> ServiceLines =>
        Lines.Where(line => line.StartsWith("[APPLOVINMEDIATIONSERVICE]", StringComparison.Ordinal));
}
