/*
 * Feeds the interstitial outcomes and load delay from the simulated service's configuration to
 * DummyFullScreenAd, which uses one name throughout.
 */
namespace KelvoraGames.LumaroModule;

public sealed class DummyInterstitialAd : DummyFullScreenAd
{
    protected override string LoadName => "Interstitial";

    protected override bool LoadSucceeds => Config.LoadInterstitialSuccessfully;

    protected override bool ShowSucceeds => Config.ShowInterstitialSuccessfully;

    protected override int LoadDelay => Config.LoadInterstitialDelay;
}
