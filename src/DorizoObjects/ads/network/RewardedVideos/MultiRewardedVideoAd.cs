using KelvoraGames.LumaroModule.Services.Applovin.Abstraction;

namespace KelvoraGames.LumaroModule.Services.Applovin.RewardedVideos;

/// <summary>Several rewarded units; every unit's events are passed on from the start, whichever unit is chosen.</summary>
public sealed class MultiRewardedVideoAd(IEnumerable<string> adUnitIds)
    : MultiFullScreenAd<UnitRewardedVideoAd>(adUnitIds, id => new UnitRewardedVideoAd(id), forwardsEveryUnit: true, LogTexts)
{
    public const string FirstRewardedVideoTimeoutContext = "FirstRewardedVideoTimeoutContext";

    private static readonly MultiLogTexts LogTexts = new(
        "[MULTIREWARDEDAD] ", false, "Initialize rewarded ads", "First rewarded video timeout. Continue...", "Rewarded Video", "",
        "rewarded video");

    protected override string FirstAdTimeoutContext => FirstRewardedVideoTimeoutContext;

    protected override bool UseFirstAdTimeout => ServiceConfig.UseFirstRewardedVideoTimeout;

    protected override float FirstAdTimeoutSeconds => ServiceConfig.FirstRewardedVideoTimeout;

    protected override bool ReloadsAfterClose => Lumaro.Settings.AutoLoadRewardedVideoAfterClose;

    public override string? ToString() => SelectedAd?.ToString();
}
