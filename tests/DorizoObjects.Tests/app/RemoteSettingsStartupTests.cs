/*
 * Checks that remote values given in a file reach RemoteConfigManager and survive into a later
 * start without network. The first run reads the file; the second gets no file and no connection,
 * so equal values can only come from what the first one stored.
 */
using KelvoraGames.DorizoObjects.App;
using KelvoraGames.DorizoObjects.Managers;
using KelvoraGames.ZephyrinModule;
using Platform.Diagnostics;
using Platform.Testing;
using Platform.Web;

namespace DorizoObjects.Tests.App;

public sealed class RemoteSettingsStartupTests : HeadlessHostTest
{
    [Fact]
    public void the_testers_remote_values_reach_the_game_and_the_next_start_offline_keeps_them()
    {
        StoreConsentAnswer();
        var values = Path.Combine(DataRoot, "remote.json");
        File.WriteAllText(values, """
            { "FirebaseRemoteConfigService": { "hintCost": 75, "levelOrderByVersion": "{\"default\":\"3,0,1,14,2,18,4,5,15,6,7,19,8,9,16,10,11,20,12,17,13,21\"}" } }
            """);

        PlayToTheFirstLevel(new GameStartMode.FullStartup(RemoteValuesPath: values));

        // The level order arrives as JSON inside a string, and its default list begins with 3, so
        // index 0 gives level 3.
        Assert.Equal((75, 3), (RemoteConfigManager.Instance!.HintCost, RemoteConfigManager.Instance.GetLevelId(0)));

        // The first game must be shut down before the static state is reset. The log sink and the
        // reachability are set after the reset, so that it cannot undo them.
        GameHost.Quit();
        OnDispose();
        PlatformTestReset.ResetAll();
        PlatformLog.Sink = Log;
        Reachability.Current = NetworkReachability.NotReachable;
        PlayToTheFirstLevel(new GameStartMode.FullStartup());

        Assert.False(Zephyrin.Instance.Ready);
        Assert.Equal((75, 3), (RemoteConfigManager.Instance!.HintCost, RemoteConfigManager.Instance.GetLevelId(0)));
    }

    private void PlayToTheFirstLevel(GameStartMode mode)
    {
        var host = Start(mode);
        var finished = false;
        host.Game.StartupFinished += () => finished = true;
        Assert.True(host.StepUntil(() => finished, 60 * 30));
        host.StepSeconds(1f);
    }
}
