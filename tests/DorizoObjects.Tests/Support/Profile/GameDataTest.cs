using System.Text.Json;
using DorizoObjects.Tests.Foundation;
using KelvoraGames.DorizoObjects.Managers;
using KelvoraGames.Framework;
using KelvoraGames.GameUtilities;
using Platform.Device;
using Platform.Storage;
using Platform.Testing;
using Platform.Timing;

namespace DorizoObjects.Tests.Profile;

/// <summary>
/// A foundation test with its own content folder, so each test ships the settings and level data files it needs,
/// and a fixed application version for the play order.
/// </summary>
public abstract class GameDataTest : FoundationTest, IDisposable
{
    protected const string Version = "1.4.0";
    protected const string ShippedOrder = "0,1,2,3,4,5,6,7,8,9,10,11";

    private readonly string _content = Path.Combine(Path.GetTempPath(), "dorizo-content-" + Guid.NewGuid().ToString("N"));

    protected GameDataTest()
    {
        AppInfo.Version = Version;
        AppFolders.StreamingAssetsPath = _content;
        WriteGameConfig([]);
    }

    /// <summary>The settings asset every reader shares (the one remote settings write into).</summary>
    protected static GameConfig Config => KQUtility.LoadConfig<GameConfig>()!;

    protected static RemoteConfigManager Settings => RemoteConfigManager.Instance!;

    /// <summary>A level order setting: a JSON object of version (or "default") to comma-separated ids.</summary>
    protected static string Order(params (string Member, string Ids)[] members) =>
        JsonSerializer.Serialize(members.ToDictionary(member => member.Member, member => member.Ids));

    /// <summary>The shipped settings file with these fields; the shipped play order unless the fields name one.</summary>
    protected void WriteGameConfig(Dictionary<string, object> fields)
    {
        fields.TryAdd("levelOrderByVersion", Order(("default", ShippedOrder)));
        WriteContent("Resources/Config/GameConfig.json", JsonSerializer.Serialize(fields));
    }

    protected void WriteContent(string relativePath, string text)
    {
        var file = Path.Combine(_content, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    protected static void RegisterShippedAssets() => ConfigRegistry.RegisterShippedConfigs();

    /// <summary>Registers the shipped assets as the program does before the first scene, then starts the settings reader.</summary>
    protected static RemoteConfigManager StartSettings()
    {
        RegisterShippedAssets();
        Settings.Initialize();
        return Settings;
    }

    /// <summary>A new process as far as statics go: the same content folder, clock, identifier and version.</summary>
    protected void Restart()
    {
        PlatformTestReset.ResetAll();
        WallClock.Provider = Clock;
        AppInfo.Identifier = AppId;
        AppInfo.Version = Version;
        AppFolders.StreamingAssetsPath = _content;
    }

    void IDisposable.Dispose()
    {
        Dispose();
        if (Directory.Exists(_content))
            Directory.Delete(_content, recursive: true);
        GC.SuppressFinalize(this);
    }
}
