/*
 * Checks that a JSON file in a folder overrides GameConfig fields by name, and that text which
 * cannot be used is reported and changes nothing. The constructor registers the config in the
 * catalog; a test then calls Apply, which writes the file, runs the overlay, deletes the folder
 * and returns the config loaded back from the catalog.
 */
using DorizoObjects.Tests.Foundation;
using KelvoraGames.DorizoObjects.App;
using KelvoraGames.GameUtilities;
using Platform.Resources;
using Platform.Storage;

namespace DorizoObjects.Tests.InGame;

public sealed class HostSettingsOverlayTests : FoundationTest
{
    private readonly string _folder = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "dorizo-overlay-" + Guid.NewGuid().ToString("N"))).FullName;

    public HostSettingsOverlayTests()
    {
        // Set before the registration and pointing at a folder this class does not create, so the
        // config starts with the GameConfig defaults that the assertions compare with.
        AppFolders.StreamingAssetsPath = Path.Combine(_folder, "content");
        ResourceCatalog.RegisterConfig<GameConfig>();
    }

    [Fact]
    public void the_named_members_replace_the_shipped_values_and_the_rest_stay()
    {
        var settings = Apply("""{ "levelDurationDorizoObject": 2, "hintCost": 7 }""");

        Assert.Equal(2, settings.levelDurationDorizoObject);
        Assert.Equal(7, settings.hintCost);
        Assert.Equal(new GameConfig().skipCost, settings.skipCost);
    }

    /// <summary>
    /// JSON that breaks off, a root that is an array, and a string where a number belongs.
    /// </summary>
    [Theory]
    [InlineData("{ \"levelDurationDorizoObject\": ")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"levelDurationDorizoObject\": \"soon\" }")]
    public void a_file_that_cannot_be_used_is_reported_and_the_shipped_settings_stay(string text)
    {
        var settings = Apply(text);

        Assert.Equal(new GameConfig().levelDurationDorizoObject, settings.levelDurationDorizoObject);
        Assert.Contains(Lines, line => line.Contains("cannot be used", StringComparison.Ordinal) && line.Contains("the shipped settings stay.", StringComparison.Ordinal));
    }

    private GameConfig Apply(string text)
    {
        try
        {
            File.WriteAllText(Path.Combine(_folder, HostSettingsOverlay.FileName), text);
            HostSettingsOverlay.Apply(_folder);
        }
        finally
        {
            // Runs even when the overlay throws. The folder is made once per instance, so a test
            // can call Apply only once.
            Directory.Delete(_folder, recursive: true);
        }
        return ResourceCatalog.Load<GameConfig>(ConfigAssets.ResourcePathFor<GameConfig>())!;
    }
}
