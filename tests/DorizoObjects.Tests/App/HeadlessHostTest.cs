using DorizoObjects.Tests.Foundation;
using KelvoraGames.DorizoObjects.App;

namespace DorizoObjects.Tests.App;

/// <summary>The game on the headless host, with the shipped content and the test's own data folder.</summary>
public abstract class HeadlessHostTest : FoundationTest
{
    private readonly List<HeadlessGameHost> _hosts = [];

    protected HeadlessGameHost Start(GameStartMode mode, DateTimeOffset? at = null)
    {
        var host = new HeadlessGameHost(mode, ContentFolder.Root, DataRoot, at);
        _hosts.Add(host);
        return host;
    }

    protected override void OnDispose()
    {
        _hosts.ForEach(host => host.Dispose());
    }
}
