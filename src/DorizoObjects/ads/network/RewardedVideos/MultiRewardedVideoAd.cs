/*
 * Sets up the shared multi-unit logic of the base class for rewarded units, through one static
 * description and a factory that makes a unit from an id.
 */
using KelvoraGames.LumaroModule.Services.Applovin.Abstraction;

namespace KelvoraGames.LumaroModule.Services.Applovin.RewardedVideos;

/// <summary>Several rewarded units; every unit's events are passed on from the start, whichever unit is chosen.</summary>
public sealed class MultiRewardedVideoAd(IEnumerable<string> adUnitIds)
    : MultiFullScreenAd<UnitRewardedVideoAd>(adUnitIds, id => new UnitRewardedVideoAd(id), Kind)
{
    public const string FirstRewardedVideoTimeoutContext = "FirstRewardedVideoTimeoutContext";

    /// <summary>
    /// Static, since it is passed to the base constructor.
    /// </summary>
    private static readonly MultiKind Kind = new(
        new("[MULTIREWARDEDAD] ", false, "Initialize rewarded ads", "First rewarded video timeout. Continue...", "Rewarded Video", "", "rewarded video"),
        ForwardsEveryUnit: true, FirstRewardedVideoTimeoutContext, config => config.FirstRewardedVideoTimeout, settings => settings.AutoLoadRewardedVideoAfterClose);

    /// <summary>
    /// Gives the chosen unit's text, "UnitRewardedVideoAd", or null while none is chosen.
    /// </summary>
    public override string? ToString() => SelectedAd?.ToString();
}
