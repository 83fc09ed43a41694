using KelvoraGames.Diagnostics;
using KelvoraGames.Managers;
using Platform.Routines;
using Platform.Web;

namespace KelvoraGames.LumaroModule;

/// <summary>A simulated full-screen ad: a load answers after its delay, a show completes at once. It makes no records.</summary>
public abstract class DummyFullScreenAd : IAdFullScreen
{
    public event Action? FailedToLoad;
    public event Action? Loaded;
    public event Action? LoadedStatusChanged;
    public event Action? Shown;

    // A simulated ad is never tapped and makes no records, so these are never raised.
    public event Action? Clicked { add { } remove { } }
    public event Action<AdDTO>? AdDataObtained { add { } remove { } }
    public event Action<AdDTO, AdRevenueDTO>? RevenueDataObtained { add { } remove { } }
    public event Action<AdDTO, AdErrorDTO>? ErrorDataObtained { add { } remove { } }

    public event Action? FailedToShow;
    public event Action<bool>? Closed;

    public bool Enabled => true;

    public bool IsLoaded { get; private set; }

    public bool IsLoading { get; private set; }

    /// <summary>A simulated show is over before anyone could look.</summary>
    public bool IsShowing => false;

    public AdDTO? Data => null;

    public AdRevenueDTO? RevenueData => null;

    public AdErrorDTO? ErrorData => null;

    /// <summary>The kind in the load lines, for example "Interstitial".</summary>
    protected abstract string LoadName { get; }

    /// <summary>The kind in the show lines.</summary>
    protected virtual string ShowName => LoadName;

    protected static DummyMediationServiceConfig Config => DummyMediationService.Instance.ServiceConfig;

    protected abstract bool LoadSucceeds { get; }

    protected abstract bool ShowSucceeds { get; }

    protected abstract int LoadDelay { get; }

    /// <summary>The flag a successful show closes with.</summary>
    protected virtual bool Watched => true;

    private static Logger Logger => DummyMediationService.Instance.Logger;

    public void Initialize()
    {
    }

    public void Load()
    {
        if (IsLoaded || IsLoading)
            return;
        if (InternetConnectionManager.NetworkReachability == NetworkReachability.NotReachable)
        {
            IsLoading = false;
            FailedToLoad?.Invoke();
            return;
        }
        IsLoading = true;
        RoutineScheduler.CallDelayed(LoadDelay, CompleteLoad);
    }

    public void Show(string? adTag)
    {
        IsLoaded = false;
        if (ShowSucceeds)
        {
            Logger.Info($"Dummy {ShowName} Shown");
            Shown?.Invoke();
            Logger.Info($"Dummy {ShowName} Closed");
            Closed?.Invoke(Watched);
        }
        else
        {
            Logger.Error($"Dummy {ShowName} is failed to be shown");
            FailedToShow?.Invoke();
        }
        LoadedStatusChanged?.Invoke();
    }

    private void CompleteLoad()
    {
        if (LoadSucceeds)
        {
            Logger.Info($"Dummy {LoadName} Loaded");
            IsLoaded = true;
            IsLoading = false;
            Loaded?.Invoke();
            LoadedStatusChanged?.Invoke();
        }
        else
        {
            Logger.Error($"Dummy {LoadName} Load Failed");
            IsLoading = false;
            FailedToLoad?.Invoke();
        }
    }
}
