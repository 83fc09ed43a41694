/*
 * Compares two lists of "provider: key" lines, one built from the setting fields of the config
 * assets and one from the shipped sample file. A key that is missing on either side, or filed
 * under another provider, fails the test.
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
    /// <summary>Secret settings stay out of the sample, and a key without a provider cannot be served.</summary>
    [Fact]
    public void The_sample_names_every_served_remote_key_the_shipped_assets_register_under_its_provider()
    {
        // Set before the modules start, so that they find the shipped assets.
        AppFolders.StreamingAssetsPath = ContentFolder.Root;
        ModuleRegistry.RunBeforeFirstScene();
        var map = Zephyrin.Config!.settingProviderMap;
        // GameConfig is loaded separately and put in front of the module configs. Duplicates are
        // kept, so a key declared by two assets would give two lines.
        var registered = Zephyrin.ConfigList.Prepend(KQUtility.LoadConfig<GameConfig>()!)
            .SelectMany(asset => RemoteSettingField.Of(asset.GetType()))
            .Where(setting => !setting.Attribute.Secret && map.ContainsKey(setting.Key))
            .Select(setting => map[setting.Key] + ": " + setting.Key)
            .Order(StringComparer.Ordinal);

        var sample = RemoteValuesFile.Load(ContentFolder.PathOf("RemoteValues.sample.json"));
        var listed = sample.BackEnds
            .SelectMany(backEnd => sample.For(backEnd).Keys.Select(key => backEnd + ": " + key))
            .Order(StringComparer.Ordinal);

        // Both sides are sorted ordinally, so declaration order and culture do not matter.
        Assert.Equal(registered, listed);
        Assert.DoesNotContain(Log.Lines, line => line.Level == PlatformLogLevel.Error);
    }
}
