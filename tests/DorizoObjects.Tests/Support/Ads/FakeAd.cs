/*
 * Gives the fake ads their shared state and events, which the test changes and raises by hand.
 * Load only counts its calls, so an ad becomes loaded when the test calls RaiseLoaded or sets the
 * flag. Derived classes supply Show and raise Shown through RaiseShownEvent.
 */
using KelvoraGames.LumaroModule;

namespace DorizoObjects.Tests.Ads;

/// <summary>What the fake service ad objects share: an ad's events and state, set and raised when the test says.</summary>
public abstract class FakeAd : IAd
{
    public event Action? FailedToLoad;
    public event Action? Loaded;
    public event Action? LoadedStatusChanged;
    public event Action? Shown;
    public event Action? Clicked;
    public event Action<AdDTO>? AdDataObtained;
    public event Action<AdDTO, AdRevenueDTO>? RevenueDataObtained;
    public event Action<AdDTO, AdErrorDTO>? ErrorDataObtained;

    public bool Enabled { get; set; } = true;

    public bool IsLoaded { get; set; }

    public bool IsLoading { get; set; }

    public bool IsShowing { get; set; }

    public AdDTO? Data { get; set; }

    public AdRevenueDTO? RevenueData { get; set; }

    public AdErrorDTO? ErrorData { get; set; }

    public int LoadCalls { get; private set; }

    public void Initialize()
    {
    }

    public virtual void Load() => LoadCalls++;

    public abstract void Show(string? adTag);

    /// <summary>
    /// The flag is set before the events, so a handler that reads IsLoaded sees true. IsLoading
    /// keeps its value.
    /// </summary>
    public void RaiseLoaded()
    {
        IsLoaded = true;
        Loaded?.Invoke();
        LoadedStatusChanged?.Invoke();
    }

    /// <summary>
    /// Raises the event alone; a test that needs matching flags or ErrorData sets them first.
    /// </summary>
    public void RaiseFailedToLoad() => FailedToLoad?.Invoke();

    public void RaiseClicked() => Clicked?.Invoke();

    public void RaiseAdData(AdDTO data) => AdDataObtained?.Invoke(data);

    public void RaiseError(AdDTO data, AdErrorDTO error) => ErrorDataObtained?.Invoke(data, error);

    public void RaiseRevenue(AdDTO data, AdRevenueDTO revenue) => RevenueDataObtained?.Invoke(data, revenue);

    /// <summary>
    /// C# lets only the declaring class invoke an event, so derived fakes need this method.
    /// </summary>
    protected void RaiseShownEvent() => Shown?.Invoke();
}
