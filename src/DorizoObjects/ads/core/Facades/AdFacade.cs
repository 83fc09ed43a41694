using KelvoraGames.Diagnostics;
using KelvoraGames.Managers;
using Platform.Routines;
using Platform.Web;

namespace KelvoraGames.LumaroModule;

/// <summary>
/// What every ad facade shares: the gate on the module's state, forwarding to the service's ad object of its kind
/// (looked up anew at every use), the re-raised events, the load retry with a growing delay while online, and the
/// hand-over of every record to the reporting.
/// </summary>
public abstract class AdFacade<TAd> : IAd, IAdLoadRetryHandler where TAd : class, IAd
{
    private const int MaxRetryExponent = 6;

    private bool _retryPending;

    public event Action? FailedToLoad;
    public event Action? Loaded;
    public event Action? LoadedStatusChanged;
    public event Action? Shown;
    public event Action? Clicked;
    public event Action<AdDTO>? AdDataObtained;
    public event Action<AdDTO, AdRevenueDTO>? RevenueDataObtained;
    public event Action<AdDTO, AdErrorDTO>? ErrorDataObtained;

    /// <summary>True once <see cref="Initialize"/> subscribed to the service's ad object; never undone.</summary>
    protected bool Wired { get; private set; }

    public virtual bool Enabled =>
        Lumaro.Instance.Ready && Lumaro.Service is not null && ServiceAd is { Enabled: true } && !Lumaro.NoAds;

    public bool IsLoaded => ServiceAd?.IsLoaded ?? false;

    public bool IsLoading => ServiceAd?.IsLoading ?? false;

    public bool IsShowing => ServiceAd?.IsShowing ?? false;

    public AdDTO? Data => ServiceAd?.Data;

    public AdRevenueDTO? RevenueData => ServiceAd?.RevenueData;

    public AdErrorDTO? ErrorData => ServiceAd?.ErrorData;

    public int RetryAttempt { get; set; }

    /// <summary>The kind as the refusal sentences name it, for example "Interstitial".</summary>
    protected abstract string KindText { get; }

    /// <summary>The facade as the retry line names it, for example "InterstitialAd".</summary>
    protected abstract string RetryName { get; }

    /// <summary>The registered service's ad object of this kind, or null.</summary>
    protected abstract TAd? ServiceAd { get; }

    protected static LumaroConfig Config => Lumaro.Settings;

    protected static Logger Logger => Lumaro.Instance.Logger;

    /// <summary>Wires the facade once the module's service is ready; a facade disabled now stays unwired for the run.</summary>
    public void Initialize()
    {
        if (RefuseWhenDisabled())
            return;
        Subscribe(ServiceAd!);
        Wired = true;
        OnWired();
    }

    public void Load()
    {
        if (RefuseWhenDisabled())
            return;
        if (IsLoaded)
        {
            Logger.Info(KindText + " is already loaded");
            return;
        }
        ServiceAd!.Load();
    }

    public abstract void Show(string? adTag);

    /// <summary>Subscribes the handlers below to the service's ad object, in the kind's own order.</summary>
    protected abstract void Subscribe(TAd ad);

    protected virtual void OnWired()
    {
    }

    /// <summary>The kind's eCPM thresholds, cumulative-revenue thresholds and custom revenue event names.</summary>
    protected abstract (List<int>? Ecpm, List<int>? Cumulative, List<string>? Custom) RevenueLists(LumaroConfig config);

    /// <summary>Logs the kind's disabled sentence and answers true when the kind cannot be used now.</summary>
    protected bool RefuseWhenDisabled()
    {
        if (Enabled)
            return false;
        Logger.Info(KindText + " is disabled");
        return true;
    }

    protected virtual void OnLoaded()
    {
        Loaded?.Invoke();
        RetryAttempt = 0;
    }

    protected void OnFailedToLoad()
    {
        FailedToLoad?.Invoke();
        if (InternetConnectionManager.NetworkReachability == NetworkReachability.NotReachable)
            return;
        // Several units of one object fail apart (and views fail again by themselves); a failure while a retry waits
        // joins it, or every round would start more retry chains.
        if (_retryPending)
            return;
        _retryPending = true;
        RetryAttempt++;
        var delay = (float)Math.Pow(2, Math.Min(MaxRetryExponent, RetryAttempt));
        Logger.Debug("Retrying to load {0} in {1} seconds", RetryName, delay);
        RoutineScheduler.CallDelayed(delay, Retry);
    }

    private void Retry()
    {
        _retryPending = false;
        Load();
    }

    protected void OnLoadedStatusChanged() => LoadedStatusChanged?.Invoke();

    protected virtual void OnShown() => Shown?.Invoke();

    protected void OnClicked() => Clicked?.Invoke();

    protected void OnAdDataObtained(AdDTO data)
    {
        AdDataObtained?.Invoke(data);
        LumaroUtility.SendAdData(data);
    }

    protected void OnErrorDataObtained(AdDTO? data, AdErrorDTO? error)
    {
        // A show can fail before any load made the records; the failure is still reported, with empty ones.
        data ??= new AdDTO();
        error ??= new AdErrorDTO();
        ErrorDataObtained?.Invoke(data, error);
        LumaroUtility.SendAdErrorData(data, error);
    }

    protected void OnRevenueDataObtained(AdDTO data, AdRevenueDTO revenue)
    {
        RevenueDataObtained?.Invoke(data, revenue);
        var (ecpm, cumulative, custom) = RevenueLists(Config);
        LumaroUtility.ProcessAndSendRevenueData(data, revenue, ecpm, cumulative, custom);
    }
}
