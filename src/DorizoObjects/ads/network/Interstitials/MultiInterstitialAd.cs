using KelvoraGames.LumaroModule.Services.Applovin.Abstraction;

namespace KelvoraGames.LumaroModule.Services.Applovin.Interstitials;

/// <summary>Several interstitial units; only the chosen unit's events are passed on, and the forwarding moves with the choice.</summary>
public sealed class MultiInterstitialAd(IEnumerable<string> adUnitIds)
    : MultiFullScreenAd<UnitInterstitialAd>(adUnitIds, id => new UnitInterstitialAd(id), forwardsEveryUnit: false, LogTexts)
{
    public const string FirstInterstitialTimeoutContext = "FirstInterstitialTimeoutContext";

    private static readonly MultiLogTexts LogTexts = new(
        "[MULTIINTERAD] ", true, "Initialize interstitials", "First interstitial timeout. Continue...", "Interstitial", "[MULTIINTERAD] ",
        "interstitial");

    protected override string FirstAdTimeoutContext => FirstInterstitialTimeoutContext;

    protected override bool UseFirstAdTimeout => ServiceConfig.UseFirstInterstitialTimeout;

    protected override float FirstAdTimeoutSeconds => ServiceConfig.FirstInterstitialTimeout;

    protected override bool ReloadsAfterClose => Lumaro.Settings.AutoLoadInterstitialAfterClose;
}
