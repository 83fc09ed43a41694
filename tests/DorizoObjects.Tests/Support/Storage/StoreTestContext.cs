/*
 * Points the static AppFolders.DataRoot at a unique temp path until Dispose, so two contexts must
 * not overlap.
 */
using Platform.Storage;

namespace DorizoObjects.Tests.Storage;

/// <summary>A fresh persistent-data folder for one test, deleted afterwards.</summary>
internal sealed class StoreTestContext : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "dorizo-store-" + Guid.NewGuid().ToString("N"));

    public StoreTestContext() => AppFolders.DataRoot = _root;

    public void Dispose()
    {
        AppFolders.DataRoot = null;
        // The constructor only assigns the path, so the folder may not exist.
        if (Directory.Exists(_root))
            Directory.Delete(_root, recursive: true);
    }
}
