using KelvoraGames.DorizoObjects.App;
using KelvoraGames.Diagnostics;
using Platform.Rendering;
using Platform.Resources;
using Platform.Scene;

namespace _Game.Scripts.LevelSystem;

/// <summary>
/// Registers every level file of "Levels/" in the content folder as an addressable template under its address
/// ("Level ({id})", "DailyChallengeLevel ({id})"). A file that breaks the format is reported with its file and field
/// and left out; the other levels stay playable.
/// </summary>
public static class LevelTemplates
{
    public const string FolderName = "Levels";

    private static Logger Log => Logging.GetLogger(nameof(LevelTemplates));

    /// <returns>The addresses registered.</returns>
    public static IReadOnlyList<string> RegisterShipped(string contentRoot, TextureRegistry textures, GameServices services)
    {
        ArgumentNullException.ThrowIfNull(contentRoot);
        LevelArtCatalog art;
        try
        {
            art = LevelArtCatalog.Load(contentRoot, textures);
        }
        catch (InvalidDataException exception)
        {
            Log.Error(exception.Message + " No level is registered.");
            return [];
        }
        var folder = Path.Combine(contentRoot, FolderName);
        if (!Directory.Exists(folder))
        {
            Log.Error($"The level folder '{folder}' does not exist; no level is registered.");
            return [];
        }
        var files = Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal);
        return Register(files, art, services);
    }

    public static IReadOnlyList<string> Register(IEnumerable<string> files, LevelArtCatalog art, GameServices services)
    {
        ArgumentNullException.ThrowIfNull(files);
        var reader = new LevelFileReader(art);
        var builder = new LevelTemplateBuilder(art, services);
        var addresses = new List<string>();
        foreach (var file in files)
        {
            LevelDefinition level;
            try
            {
                level = reader.ReadFile(file);
            }
            catch (LevelFormatException exception)
            {
                Log.Error(exception.Message + "; the level is left out.");
                continue;
            }
            var template = builder.CreateTemplate(level);
            Addressables.Register(level.Address, () => template);
            addresses.Add(level.Address);
        }
        return addresses;
    }

    /// <summary>Answers the template of a level address, or null when no valid file provides it.</summary>
    public static void Load(string address, Action<Template?> onLoaded) => Addressables.LoadAssetAsync(address, onLoaded);
}
