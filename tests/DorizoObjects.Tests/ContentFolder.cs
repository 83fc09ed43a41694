/*
 * Climbs from the test binaries to the nearest folder holding DorizoObjects.sln and keeps the path
 * of its content subfolder, from which tests build paths to shipped files.
 */
namespace DorizoObjects.Tests;

/// <summary>The repository's shipped <c>content/</c> folder, found above the test binaries.</summary>
internal static class ContentFolder
{
    public static string Root { get; } = Find();

    public static string PathOf(params string[] parts) => Path.Combine([Root, .. parts]);

    private static string Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "DorizoObjects.sln")))
                return Path.Combine(folder.FullName, "content");
        }
        // Reached once Parent is null at the drive root; thrown while Root initializes, it
        // surfaces to callers inside a TypeInitializationException.
        throw new DirectoryNotFoundException("No DorizoObjects.sln above " + AppContext.BaseDirectory);
    }
}
