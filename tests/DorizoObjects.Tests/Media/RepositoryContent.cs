/*
 * Finds the repository's content folder by climbing from the test binaries, once, and keeps the
 * path for the tests.
 */
namespace DorizoObjects.Tests.Media;

/// <summary>The repository's shipped content folder, found upwards from the test binaries.</summary>
internal static class RepositoryContent
{
    public static string Folder { get; } = Find();

    private static string Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            // The solution file marks the repository root, so a content folder lying beside the
            // binaries is not taken for the shipped one.
            if (File.Exists(Path.Combine(folder.FullName, "DorizoObjects.sln")))
                return Path.Combine(folder.FullName, "content");
        }
        throw new DirectoryNotFoundException("The repository's content folder was not found.");
    }
}
