using KelvoraGames.GameUtilities;

namespace DorizoObjects.Tests.Startup;

/// <summary>A social SDK that starts (or fails to) at once and writes its calls to the run's journal.</summary>
public sealed class RecordingSocialSdk(List<string> journal) : ISocialSdk
{
    public bool StartFails { get; init; }

    public bool IsInitialized { get; private set; }

    public bool? AdvertiserTracking { get; private set; }

    public void Init(Action onInitComplete)
    {
        journal.Add("social init");
        IsInitialized = !StartFails;
        onInitComplete();
    }

    public void ActivateApp() => journal.Add("social activate");

    public void SetAdvertiserTrackingEnabled(bool enabled) => AdvertiserTracking = enabled;
}
