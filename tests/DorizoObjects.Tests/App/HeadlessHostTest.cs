using DorizoObjects.Tests.Foundation;
using KelvoraGames.DorizoObjects.App;

namespace DorizoObjects.Tests.App;

/// <summary>The game on the headless host, with the shipped content and a data folder of its own that goes afterwards.</summary>
public abstract class HeadlessHostTest : FoundationTest
{
    protected string DataFolder { get; } = Path.Combine(Path.GetTempPath(), "dorizo-host-" + Guid.NewGuid().ToString("N"));

    protected HeadlessGameHost Start(GameStartMode mode, DateTimeOffset? at = null) => new(mode, ContentFolder.Root, DataFolder, at);

    protected override void OnDispose()
    {
        if (Directory.Exists(DataFolder))
            Directory.Delete(DataFolder, recursive: true);
    }
}
