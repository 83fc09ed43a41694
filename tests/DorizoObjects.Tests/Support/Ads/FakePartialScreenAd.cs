using KelvoraGames.LumaroModule;

namespace DorizoObjects.Tests.Ads;

/// <summary>A service ad view that records what the facade asks and raises its events when the test says.</summary>
public sealed class FakePartialScreenAd : IAdPartialScreen
{
    public event Action? FailedToLoad;
    public event Action? Loaded;
    public event Action? LoadedStatusChanged;
    public event Action? Shown;
    public event Action? Clicked;
    public event Action<AdDTO>? AdDataObtained;
    public event Action<AdDTO, AdRevenueDTO>? RevenueDataObtained;
    public event Action<AdDTO, AdErrorDTO>? ErrorDataObtained;
    public event Action? Dorizo;
    public event Action? Destroyed;

    public bool Enabled { get; set; } = true;

    public bool IsLoaded { get; set; }

    public bool IsLoading { get; set; }

    public bool IsShowing { get; set; }

    public bool IsDestroyed { get; set; }

    public AdDTO? Data { get; set; }

    public AdRevenueDTO? RevenueData { get; set; }

    public AdErrorDTO? ErrorData { get; set; }

    public int LoadCalls { get; private set; }

    public List<string> Calls { get; } = [];

    public void Initialize()
    {
    }

    public void Load()
    {
        LoadCalls++;
        Calls.Add("load");
    }

    public void Show(string? adTag)
    {
        Calls.Add("show");
        IsShowing = true;
        Shown?.Invoke();
    }

    public void Hide()
    {
        Calls.Add("hide");
        IsShowing = false;
        Dorizo?.Invoke();
    }

    public void Destroy()
    {
        Calls.Add("destroy");
        IsShowing = false;
        IsLoaded = false;
        IsDestroyed = true;
        Destroyed?.Invoke();
    }

    public void RaiseLoaded()
    {
        IsLoaded = true;
        Loaded?.Invoke();
        LoadedStatusChanged?.Invoke();
    }

    public void RaiseFailedToLoad() => FailedToLoad?.Invoke();

    public void RaiseClicked() => Clicked?.Invoke();

    public void RaiseAdData(AdDTO data) => AdDataObtained?.Invoke(data);

    public void RaiseError(AdDTO data, AdErrorDTO error) => ErrorDataObtained?.Invoke(data, error);

    public void RaiseRevenue(AdDTO data, AdRevenueDTO revenue) => RevenueDataObtained?.Invoke(data, revenue);
}
