namespace _Game.Scripts.LevelSystem;

/// <summary>What levels ask of the game ad manager.</summary>
public interface ILevelAds
{
    /// <summary>Seconds until an interstitial may show again; 0 or less when it may show now.</summary>
    double InterstitialCooldown { get; }

    /// <summary>Universal time before which no interstitial shows.</summary>
    DateTime InterstitialNextShowTime { set; }

    void ShowInterstitial(string adTag);
}
