using DorizoObjects.Tests.Foundation;
using KelvoraGames.DorizoObjects.App;
using Platform.Testing;

namespace DorizoObjects.Tests.App;

/// <summary>The game on the headless host, with the shipped content and the test's own data folder.</summary>
public abstract class HeadlessHostTest : FoundationTest
{
    private readonly List<HeadlessGameHost> _hosts = [];

    /// <summary>The hosts started so far, the latest last.</summary>
    protected IReadOnlyList<HeadlessGameHost> Hosts => _hosts;

    protected HeadlessGameHost Start(GameStartMode mode, DateTimeOffset? at = null)
    {
        var host = new HeadlessGameHost(mode, ContentFolder.Root, DataRoot, at);
        _hosts.Add(host);
        return host;
    }

    /// <summary>Starts the game and steps until its start-up chain has finished, then one second more.</summary>
    protected HeadlessGameHost StartUntilPlaying(GameStartMode mode)
    {
        var host = Start(mode);
        var finished = false;
        host.Game.StartupFinished += () => finished = true;
        Assert.True(host.StepUntil(() => finished, 60 * 30));
        host.StepSeconds(1f);
        return host;
    }

    /// <summary>A preference file in which the player has already said yes to the consent question.</summary>
    protected void StoreConsentAnswer()
    {
        var config = Directory.CreateDirectory(Path.Combine(DataRoot, "config")).FullName;
        File.WriteAllText(Path.Combine(config, "prefs.json"), """{ "ints": { "userConsent": 1 } }""");
    }

    /// <summary>A new process: every static as it starts, the same data folder on disk.</summary>
    protected void RestartProcess()
    {
        PlatformTestReset.ResetAll();
        Platform.Diagnostics.PlatformLog.Sink = Log;
        Platform.Storage.AppFolders.DataRoot = DataRoot;
    }

    protected override void OnDispose()
    {
        _hosts.ForEach(host => host.Dispose());
    }
}
