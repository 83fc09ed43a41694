/*
 * Feeds the banner outcomes and load delay from the simulated service's configuration to
 * DummyPartialScreenAd, which does the work.
 */
namespace KelvoraGames.LumaroModule;

public sealed class DummyBannerAd : DummyPartialScreenAd
{
    protected override string Name => "Banner";

    protected override bool LoadSucceeds => Config.LoadBannerSuccessfully;

    protected override bool ShowSucceeds => Config.ShowBannerSuccessfully;

    protected override int LoadDelay => Config.LoadBannerDelay;
}
