using KelvoraGames.Diagnostics;

namespace KelvoraGames.LumaroModule.Services.Applovin.Abstraction;

/// <summary>
/// What every ad object of the service shares, full-screen or view: the eight events of an ad with their raisers, the
/// load gate's operations (declared as <see cref="IApplovinAd"/> by the kinds the fast banner may hold back), the
/// service's logger and settings, and the forwarding of another object's events as this object's own.
/// </summary>
public abstract class NetworkAd : IAd
{
    public event Action? FailedToLoad;
    public event Action? Loaded;
    public event Action? LoadedStatusChanged;
    public event Action? Shown;
    public event Action? Clicked;
    public event Action<AdDTO>? AdDataObtained;
    public event Action<AdDTO, AdRevenueDTO>? RevenueDataObtained;
    public event Action<AdDTO, AdErrorDTO>? ErrorDataObtained;

    public abstract bool Enabled { get; }

    public abstract bool IsLoaded { get; }

    public abstract bool IsLoading { get; }

    public abstract bool IsShowing { get; }

    public abstract AdDTO? Data { get; }

    public abstract AdRevenueDTO? RevenueData { get; }

    public abstract AdErrorDTO? ErrorData { get; }

    internal LoadGate Gate { get; } = new();

    protected static ApplovinMediationService Service => ApplovinMediationService.Instance;

    protected static Logger Logger => Service.Logger;

    protected static ApplovinMediationServiceConfig ServiceConfig => Service.ServiceConfig;

    public abstract void Initialize();

    public abstract void Load();

    public abstract void Show(string? adTag);

    public abstract void BlockLoad();

    public abstract void UnblockLoad();

    protected void RaiseFailedToLoad() => FailedToLoad?.Invoke();

    protected void RaiseLoaded() => Loaded?.Invoke();

    protected void RaiseLoadedStatusChanged() => LoadedStatusChanged?.Invoke();

    protected void RaiseShown() => Shown?.Invoke();

    protected void RaiseClicked() => Clicked?.Invoke();

    protected void RaiseAdDataObtained(AdDTO data) => AdDataObtained?.Invoke(data);

    protected void RaiseRevenueDataObtained(AdDTO data, AdRevenueDTO revenue) => RevenueDataObtained?.Invoke(data, revenue);

    protected void RaiseErrorDataObtained(AdDTO data, AdErrorDTO error) => ErrorDataObtained?.Invoke(data, error);

    /// <summary>Re-raises the eight events of <paramref name="source"/> as this object's, through the two hooks below where they differ.</summary>
    protected void ForwardAdEvents(IAd source)
    {
        source.FailedToLoad += OnForwardedFailedToLoad;
        source.Loaded += OnForwardedLoaded;
        source.LoadedStatusChanged += RaiseLoadedStatusChanged;
        source.Shown += RaiseShown;
        source.Clicked += RaiseClicked;
        source.AdDataObtained += RaiseAdDataObtained;
        source.RevenueDataObtained += RaiseRevenueDataObtained;
        source.ErrorDataObtained += RaiseErrorDataObtained;
    }

    protected void StopForwardingAdEvents(IAd source)
    {
        source.FailedToLoad -= OnForwardedFailedToLoad;
        source.Loaded -= OnForwardedLoaded;
        source.LoadedStatusChanged -= RaiseLoadedStatusChanged;
        source.Shown -= RaiseShown;
        source.Clicked -= RaiseClicked;
        source.AdDataObtained -= RaiseAdDataObtained;
        source.RevenueDataObtained -= RaiseRevenueDataObtained;
        source.ErrorDataObtained -= RaiseErrorDataObtained;
    }

    protected virtual void OnForwardedFailedToLoad() => RaiseFailedToLoad();

    protected virtual void OnForwardedLoaded() => RaiseLoaded();
}
