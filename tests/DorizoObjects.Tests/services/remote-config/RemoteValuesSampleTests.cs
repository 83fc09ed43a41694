/*
 * Keeps the shipped settings assets, the provider map and the sample file of remote values in step
 * with one another. It collects the marked fields of the registered assets plus the game settings,
 * reduces them to "provider: key" lines, and compares these with the lines built from the sample.
 */
using DorizoObjects.Tests.Foundation;
using KelvoraGames.Framework;
using KelvoraGames.GameUtilities;
using KelvoraGames.ZephyrinModule;
using Platform.Diagnostics;
using Platform.Sdk.RemoteConfig;
using Platform.Storage;

namespace DorizoObjects.Tests.RemoteConfig;

public sealed class RemoteValuesSampleTests : FoundationTest
{
    /// <summary>
    /// A remote setting added to a shipped asset needs its provider in ZephyrinConfig.json and, unless it is secret,
    /// its line in RemoteValues.sample.json under that provider, with its shipped value.
    /// </summary>
    [Fact]
    public void every_remote_key_the_shipped_assets_register_has_a_provider_and_the_sample_names_it_unless_secret()
    {
        AppFolders.StreamingAssetsPath = ContentFolder.Root;
        ModuleRegistry.RunBeforeFirstScene();
        var map = Zephyrin.Config!.settingProviderMap;
        var settings = Zephyrin.ConfigList.Prepend(KQUtility.LoadConfig<GameConfig>()!)
            .SelectMany(asset => RemoteSettingField.Of(asset.GetType()))
            .ToArray();

        // This check goes first because the map is indexed by key below, where a missing provider
        // would end in an exception instead of a list of keys.
        Assert.Empty(settings.Where(setting => !map.ContainsKey(setting.Key)).Select(setting => setting.Key));
        var registered = settings
            .Where(setting => !setting.Attribute.Secret)
            .Select(setting => map[setting.Key] + ": " + setting.Key)
            .Order(StringComparer.Ordinal);

        var sample = RemoteValuesFile.Load(ContentFolder.PathOf("RemoteValues.sample.json"));
        var listed = sample.BackEnds
            .SelectMany(backEnd => sample.For(backEnd).Keys.Select(key => backEnd + ": " + key))
            .Order(StringComparer.Ordinal);

        // Both sides are sorted ordinally, so the order in the file is irrelevant, but a missing,
        // surplus or misplaced key shows up.
        Assert.Equal(registered, listed);
        Assert.DoesNotContain(Log.Lines, line => line.Level == PlatformLogLevel.Error);
    }
}
