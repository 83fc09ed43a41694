using KelvoraGames.LumaroModule;

namespace DorizoObjects.Tests.Ads;

/// <summary>A service ad object that records what the facade asks and raises its events when the test says.</summary>
public sealed class FakeFullScreenAd : IAdFullScreen
{
    public event Action? FailedToLoad;
    public event Action? Loaded;
    public event Action? LoadedStatusChanged;
    public event Action? Shown;
    public event Action? Clicked;
    public event Action<AdDTO>? AdDataObtained;
    public event Action<AdDTO, AdRevenueDTO>? RevenueDataObtained;
    public event Action<AdDTO, AdErrorDTO>? ErrorDataObtained;
    public event Action? FailedToShow;
    public event Action<bool>? Closed;

    public bool Enabled { get; set; } = true;

    public bool IsLoaded { get; set; }

    public bool IsLoading { get; set; }

    public bool IsShowing { get; set; }

    public AdDTO? Data { get; set; }

    public AdRevenueDTO? RevenueData { get; set; }

    public AdErrorDTO? ErrorData { get; set; }

    public int LoadCalls { get; private set; }

    public List<string?> Shows { get; } = [];

    public void Initialize()
    {
    }

    public void Load() => LoadCalls++;

    public void Show(string? adTag) => Shows.Add(adTag);

    public void RaiseLoaded()
    {
        IsLoaded = true;
        Loaded?.Invoke();
        LoadedStatusChanged?.Invoke();
    }

    public void RaiseFailedToLoad() => FailedToLoad?.Invoke();

    public void RaiseShown()
    {
        IsLoaded = false;
        IsShowing = true;
        Shown?.Invoke();
    }

    public void RaiseClosed(bool watched)
    {
        IsShowing = false;
        Closed?.Invoke(watched);
    }

    public void RaiseFailedToShow(AdErrorDTO? error = null)
    {
        FailedToShow?.Invoke();
        ErrorDataObtained?.Invoke(Data!, error!);
    }

    public void RaiseClicked() => Clicked?.Invoke();

    public void RaiseAdData(AdDTO data) => AdDataObtained?.Invoke(data);

    public void RaiseRevenue(AdDTO data, AdRevenueDTO revenue) => RevenueDataObtained?.Invoke(data, revenue);
}
