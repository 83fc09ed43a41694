/*
 * Passes level ad requests straight to the AdManager singleton and keeps no state of its own.
 */
using KelvoraGames.DorizoObjects.Managers;

namespace _Game.Scripts.LevelSystem;

/// <summary>Level ads through the game ad manager.</summary>
public sealed class GameLevelAds : ILevelAds
{
    /// <summary>
    /// Looked up again on every use, so nothing stale is held; throws while no manager exists.
    /// </summary>
    private static AdManager Manager => AdManager.Instance ?? throw new InvalidOperationException(nameof(AdManager) + " is not available.");

    public double InterstitialCooldown => Manager.InterstitialCooldown;

    public DateTime InterstitialNextShowTime { set => Manager.InterstitialNextShowTime = value; }

    public void ShowInterstitial(string adTag) => Manager.ShowInterstitial(adTag);
}
