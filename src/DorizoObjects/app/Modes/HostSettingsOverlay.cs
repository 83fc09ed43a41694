using System.Text.Json;
using System.Text.Json.Nodes;
using KelvoraGames.Diagnostics;
using KelvoraGames.GameUtilities;
using Platform.Resources;
using Platform.Serialization;

namespace KelvoraGames.DorizoObjects.App;

/// <summary>
/// Game settings that a level folder brings along when it is played on its own: the members named in its "GameConfig.json"
/// replace the shipped values, the way remote settings would. A file that cannot be read leaves the shipped settings.
/// </summary>
public static class HostSettingsOverlay
{
    public const string FileName = "GameConfig.json";

    private static Logger Log => Logging.GetLogger(nameof(HostSettingsOverlay));

    /// <summary>Registers the overlaid settings in place of the shipped asset; call it before the settings are first loaded.</summary>
    public static void Apply(string levelFolder)
    {
        var file = Path.Combine(levelFolder, FileName);
        if (!File.Exists(file))
            return;
        var shipped = ConfigAssets.Create<GameConfig>();
        try
        {
            var members = JsonNode.Parse(File.ReadAllText(file))?.AsObject() ?? throw new JsonException("The file holds no object.");
            var merged = JsonNode.Parse(JsonText.Serialize(shipped))!.AsObject();
            foreach (var (name, value) in members)
                merged[name] = value?.DeepClone();
            if (!JsonText.TryDeserialize<GameConfig>(merged.ToJsonString(), out var settings, out var error))
                throw new JsonException(error);
            ResourceCatalog.Register(ConfigAssets.ResourcePathFor<GameConfig>(), () => settings);
            Log.Info("Game settings from " + file + ": " + string.Join(", ", members.Select(member => member.Key)));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            Log.Error("The settings file " + file + " cannot be used (" + exception.Message + "); the shipped settings stay.");
        }
    }
}
