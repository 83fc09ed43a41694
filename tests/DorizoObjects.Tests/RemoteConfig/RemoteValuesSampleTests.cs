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
    [Fact]
    public void The_sample_names_every_remote_key_the_shipped_assets_register_under_its_provider()
    {
        AppFolders.StreamingAssetsPath = ContentFolder.Root;
        ModuleRegistry.RunBeforeFirstScene();
        var map = Zephyrin.Config!.settingProviderMap;
        var registered = Zephyrin.ConfigList.Prepend(KQUtility.LoadConfig<GameConfig>()!)
            .SelectMany(asset => RemoteSettingField.Of(asset.GetType()))
            .Select(setting => map.GetValueOrDefault(setting.Key, "(no provider)") + ": " + setting.Key)
            .Order(StringComparer.Ordinal);

        var sample = RemoteValuesFile.Load(ContentFolder.PathOf("RemoteValues.sample.json"));
        var listed = sample.BackEnds
            .SelectMany(backEnd => sample.For(backEnd).Keys.Select(key => backEnd + ": " + key))
            .Order(StringComparer.Ordinal);

        Assert.Equal(registered, listed);
        Assert.DoesNotContain(Log.Lines, line => line.Level == PlatformLogLevel.Error);
    }
}
