/*
 * Records social SDK calls in memory and in the log: Init sets IsInitialized, ActivateApp adds to
 * a running count, and SetAdvertiserTrackingEnabled keeps only the latest choice.
 */
using KelvoraGames.Diagnostics;

namespace KelvoraGames.GameUtilities;

/// <summary>Takes the place of the social-network SDK until it is built: it starts at once and logs each call.</summary>
public sealed class SocialSdkStandIn : ISocialSdk
{
    private static Logger Log => Logging.GetLogger(nameof(SocialSdkStandIn));

    public bool IsInitialized { get; private set; }

    public bool AdvertiserTrackingEnabled { get; private set; }

    public int Activations { get; private set; }

    public void Init(Action onInitComplete)
    {
        ArgumentNullException.ThrowIfNull(onInitComplete);
        Log.Info("The social SDK is a stand-in until the real one is built; it starts at once.");
        // Set before the callback, which runs inside Init itself, so code started by
        // onInitComplete already reads IsInitialized as true.
        IsInitialized = true;
        onInitComplete();
    }

    public void ActivateApp()
    {
        Activations++;
        Log.Info("App activated (stand-in).");
    }

    public void SetAdvertiserTrackingEnabled(bool enabled)
    {
        AdvertiserTrackingEnabled = enabled;
        Log.Info(enabled ? "Advertiser tracking on (stand-in)." : "Advertiser tracking off (stand-in).");
    }
}
