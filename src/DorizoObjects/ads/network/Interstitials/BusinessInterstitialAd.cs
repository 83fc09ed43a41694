/*
 * Picks the interstitial strategy once, at construction, and hands it to the base class, which
 * drives it; the overrides here add log lines to the steps and load events.
 */
using KelvoraGames.LumaroModule.Services.Applovin.Abstraction;

namespace KelvoraGames.LumaroModule.Services.Applovin.Interstitials;

/// <summary>The service's interstitial: several units when a fast interstitial unit is configured, else the main unit alone.</summary>
public sealed class BusinessInterstitialAd() : BusinessFullScreenAd(ChooseStrategy())
{
    private const string Tag = "[INTERBUSINESS] ";

    protected override void LogStep(BusinessStep step)
    {
        // The last arm catches the step not named above it, PendingLoad, along with any value
        // added later.
        var line = step switch
        {
            BusinessStep.Initialize => "Initialize current",
            BusinessStep.LoadBlocked => "Load is blocked, will load once unblocked...",
            BusinessStep.Load => "Load current",
            BusinessStep.Show => "Show current",
            BusinessStep.Block => "Block loading",
            BusinessStep.Unblock => "Unblock loading",
            _ => "Load was requested while blocked, will load now...",
        };
        Logger.Debug(Tag + line);
    }

    protected override void OnForwardedFailedToLoad()
    {
        // Logged before raising, so this line precedes whatever the subscribers write.
        Logger.Debug(Tag + "OnFailedToLoad");
        RaiseFailedToLoad();
    }

    protected override void OnForwardedLoaded()
    {
        Logger.Debug(Tag + "OnLoaded");
        RaiseLoaded();
    }

    /// <summary>
    /// Static because it runs as the base constructor's argument, before the instance exists. A
    /// later change of configuration does not swap the strategy.
    /// </summary>
    private static IAdFullScreen ChooseStrategy()
    {
        var config = ServiceConfig;
        if (config.UseInterstitialRevenueOptimization)
        {
            Logger.Debug(Tag + "Select multi ad");
            return new MultiInterstitialAd(config.InterstitialAdUnitIds);
        }
        Logger.Debug(Tag + "Select default ad");
        return new UnitInterstitialAd(config.InterstitialID);
    }
}
