/*
 * Loads the shipped remote-settings configuration by itself, without starting any module, and
 * checks that it routes the game settings' keys to the Firebase provider.
 */
using DorizoObjects.Tests.Foundation;
using KelvoraGames.Framework;
using KelvoraGames.GameUtilities;
using KelvoraGames.ZephyrinModule;
using Platform.Resources;
using Platform.Storage;

namespace DorizoObjects.Tests.RemoteConfig;

public sealed class ShippedZephyrinConfigTests : FoundationTest
{
    [Fact]
    public void every_remote_key_of_the_game_settings_has_a_provider()
    {
        AppFolders.StreamingAssetsPath = ContentFolder.Root;
        ResourceCatalog.RegisterConfig<ZephyrinConfig>();

        var config = KQUtility.LoadConfig<ZephyrinConfig>()!;

        Assert.Empty(config.ConfigLists);
        Assert.True(config.InternetRequired);
        // GetValueOrDefault turns an absent key into null, so it fails as an unequal provider name
        // instead of throwing.
        Assert.All(RemoteSettingField.Of(typeof(GameConfig)),
            setting => Assert.Equal(ZephyrinConfig.FirebaseProvider, config.settingProviderMap.GetValueOrDefault(setting.Key)));
    }
}
