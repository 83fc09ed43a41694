/*
 * Locates the fixture level files and turns them into text or level definitions for the tests.
 * Read joins the other members: PathOf finds the file, and Art supplies the catalog the reader
 * needs.
 */
using _Game.Scripts.LevelSystem;
using Platform.Rendering;

namespace DorizoObjects.Tests.Levels;

/// <summary>The fixture level files next to these tests, and the shipped art they name.</summary>
internal static class LevelFixtures
{
    /// <summary>
    /// The number in brackets matches the level id constants of LevelTestBed, such as 900 for
    /// HiddenObjectLevelId.
    /// </summary>
    public const string HiddenObjectFile = "Level (900).json";
    public const string DailyFile = "DailyChallengeLevel (901).json";
    public const string CollectSameFile = "Level (902).json";
    public const string DilemmaFile = "Level (903).json";
    public const string MultipleOptionFile = "Level (904).json";
    public const string ProveFile = "Level (905).json";

    /// <summary>
    /// Reached from the content folder's parent, so the files are read from the test source tree.
    /// </summary>
    public static string Folder { get; } = Path.GetFullPath(Path.Combine(ContentFolder.Root, "..", "tests", "DorizoObjects.Tests", "Support", "Levels", "Fixtures"));

    public static string PathOf(string file) => Path.Combine(Folder, file);

    public static string Text(string file) => File.ReadAllText(PathOf(file));

    public static LevelArtCatalog Art() => LevelArtCatalog.Load(ContentFolder.Root, new TextureRegistry());

    public static LevelDefinition Read(string file) => new LevelFileReader(Art()).ReadFile(PathOf(file));
}
