using DorizoObjects.Tests.Foundation;
using KelvoraGames.DorizoObjects.App;

namespace DorizoObjects.Tests.App;

/// <summary>The game on the headless host, with the shipped content and a data folder of its own that goes afterwards.</summary>
public abstract class HeadlessHostTest : FoundationTest
{
    protected string DataFolder { get; } = Path.Combine(Path.GetTempPath(), "dorizo-host-" + Guid.NewGuid().ToString("N"));

    private readonly List<HeadlessGameHost> _hosts = [];

    protected HeadlessGameHost Start(GameStartMode mode, DateTimeOffset? at = null)
    {
        var host = new HeadlessGameHost(mode, ContentFolder.Root, DataFolder, at);
        _hosts.Add(host);
        return host;
    }

    protected override void OnDispose()
    {
        _hosts.ForEach(host => host.Dispose());
        if (Directory.Exists(DataFolder))
            Directory.Delete(DataFolder, recursive: true);
    }
}
