using DorizoObjects.ArtGen;
using DorizoObjects.ArtGen.Interface;
using DorizoObjects.ArtGen.Levels;
using DorizoObjects.ArtGen.Objects;
using DorizoObjects.ArtGen.Scenes;

namespace DorizoObjects.Tests.Content;

/// <summary>
/// ArtGen run again reproduces the committed content byte for byte, with no file missing or left over: the
/// pictures it draws, and the levels, thumbnails, event pictures, data assets and object names it places on them.
/// </summary>
public sealed class ArtGenReproductionTests : IDisposable
{
    private static readonly string[] DrawnFolders = ["Art/Objects", "Art/Scenes", "Art/UI"];
    private static readonly string[] PlacedFolders = ["Levels", "Art/Thumbnails", "Art/Events", "Languages", "Resources"];

    private readonly DirectoryInfo _output = Directory.CreateTempSubdirectory("artgen-");

    [Fact]
    public void drawing_reproduces_the_committed_pictures()
    {
        var art = Path.Combine(_output.FullName, "Art");

        Parallel.Invoke(
            () => ObjectLibraryWriter.Write(Path.Combine(art, "Objects")),
            () => SceneWriter.Write(Path.Combine(art, "Scenes"), ArtSeed.Value, previewFolder: null),
            () => UiWriter.Write(Path.Combine(art, "UI")));

        AssertSameFiles(DrawnFolders);
    }

    [Fact]
    public void placing_the_levels_on_the_committed_art_reproduces_the_level_content()
    {
        foreach (var folder in DrawnFolders.Concat(["Languages", "Resources"]))
            Copy(ContentFolder.PathOf(folder), Path.Combine(_output.FullName, folder));
        // The level format's description is written by hand beside the generated levels.
        Directory.CreateDirectory(Path.Combine(_output.FullName, "Levels"));
        File.Copy(ContentFolder.PathOf("Levels", "FORMAT.md"), Path.Combine(_output.FullName, "Levels", "FORMAT.md"));

        LevelContentWriter.Write(_output.FullName, ArtSeed.Value, previewFolder: null);

        AssertSameFiles(PlacedFolders);
    }

    public void Dispose() => _output.Delete(recursive: true);

    private void AssertSameFiles(IEnumerable<string> folders)
    {
        foreach (var folder in folders)
        {
            var committed = Files(ContentFolder.PathOf(folder));
            var generated = Files(Path.Combine(_output.FullName, folder));
            Assert.Equal(committed, generated);
            foreach (var file in generated)
            {
                Assert.True(
                    File.ReadAllBytes(Path.Combine(_output.FullName, folder, file)).AsSpan()
                        .SequenceEqual(File.ReadAllBytes(ContentFolder.PathOf(folder, file))),
                    $"{folder}/{file} differs from the committed file; run ArtGen and commit its output");
            }
        }
    }

    private static string[] Files(string folder) => Directory.Exists(folder)
        ? [.. Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Select(path => Path.GetRelativePath(folder, path)).Order(StringComparer.Ordinal)]
        : [];

    private static void Copy(string from, string to)
    {
        foreach (var file in Files(from))
        {
            var target = Path.Combine(to, file);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(Path.Combine(from, file), target);
        }
    }
}
