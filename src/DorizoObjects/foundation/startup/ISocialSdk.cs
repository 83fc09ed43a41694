namespace KelvoraGames.GameUtilities;

/// <summary>The social-network SDK as the start-up uses it.</summary>
public interface ISocialSdk
{
    bool IsInitialized { get; }

    /// <summary>Starts the SDK; <paramref name="onInitComplete"/> runs when the start has ended, well or not.</summary>
    void Init(Action onInitComplete);

    void ActivateApp();

    void SetAdvertiserTrackingEnabled(bool enabled);
}
