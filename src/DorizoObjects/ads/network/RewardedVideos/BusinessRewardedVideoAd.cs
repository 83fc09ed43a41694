/*
 * Picks the rewarded strategy once, at construction, and hands it to the base class, which drives
 * it; LogStep only reports the steps.
 */
using KelvoraGames.LumaroModule.Services.Applovin.Abstraction;

namespace KelvoraGames.LumaroModule.Services.Applovin.RewardedVideos;

/// <summary>The service's rewarded video: several units when a fast rewarded unit is configured, else the main unit alone.</summary>
public sealed class BusinessRewardedVideoAd() : BusinessFullScreenAd(ChooseStrategy())
{
    private const string Tag = "[REWARDEDBUSINESS] ";

    protected override void LogStep(BusinessStep step)
    {
        // LoadBlocked has no case and so passes without a line; the Block message already says
        // that requests will wait.
        switch (step)
        {
            case BusinessStep.Initialize:
                Logger.Debug(Tag + "Init request for ad {0}", Current);
                break;
            case BusinessStep.Load:
                Logger.Debug(Tag + "Load request for ad {0}", Current);
                break;
            case BusinessStep.Show:
                Logger.Debug(Tag + "Show request for ad {0}", Current);
                break;
            case BusinessStep.Block:
                Logger.Debug(Tag + "Loading is blocked! Any load request will be carried out when unblocked");
                break;
            case BusinessStep.Unblock:
                Logger.Debug(Tag + "Loading is no longer blocked!");
                break;
            case BusinessStep.PendingLoad:
                Logger.Debug(Tag + "Load was requested while blocked, load now...");
                break;
        }
    }

    /// <summary>
    /// Static because it runs as the base constructor's argument, before the instance exists. The
    /// configuration is read here once, so the choice between several units and one lasts as long
    /// as the object.
    /// </summary>
    private static IAdFullScreen ChooseStrategy()
    {
        var config = ServiceConfig;
        return config.UseRewardedVideoRevenueOptimization
            ? new MultiRewardedVideoAd(config.RewardedVideoAdUnitIds)
            : new UnitRewardedVideoAd(config.RewardedVideoID);
    }
}
