using KelvoraGames.LumaroModule.Services.Applovin.Abstraction;

namespace KelvoraGames.LumaroModule.Services.Applovin.Interstitials;

/// <summary>Several interstitial units; only the chosen unit's events are passed on, and the forwarding moves with the choice.</summary>
public sealed class MultiInterstitialAd(IEnumerable<string> adUnitIds)
    : MultiFullScreenAd<UnitInterstitialAd>(adUnitIds, id => new UnitInterstitialAd(id), Kind)
{
    public const string FirstInterstitialTimeoutContext = "FirstInterstitialTimeoutContext";

    private static readonly MultiKind Kind = new(
        new("[MULTIINTERAD] ", true, "Initialize interstitials", "First interstitial timeout. Continue...", "Interstitial", "[MULTIINTERAD] ", "interstitial"),
        ForwardsEveryUnit: false, FirstInterstitialTimeoutContext, config => config.FirstInterstitialTimeout, settings => settings.AutoLoadInterstitialAfterClose);
}
