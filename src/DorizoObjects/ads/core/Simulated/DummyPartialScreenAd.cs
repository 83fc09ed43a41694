/*
 * Simulates an ad view as four state flags and the events that announce their changes. Load resets
 * the flags and schedules CompleteLoad, which settles the outcome; Show, Hide and Destroy act at
 * once. Subclasses supply the log name, the outcomes and the delay. Flags change before the
 * matching event is raised, so a handler sees the new state.
 */
using KelvoraGames.Diagnostics;
using KelvoraGames.Managers;
using Platform.Routines;
using Platform.Web;

namespace KelvoraGames.LumaroModule;

/// <summary>
/// A simulated ad view: every load starts over (a load under way is not refused) and answers after its delay; a show
/// puts the view up whether or not it has loaded. It makes no records.
/// </summary>
public abstract class DummyPartialScreenAd : IAdPartialScreen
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

    /// <summary>
    /// Raised by Hide once IsShowing is false; a Load that takes a showing view down does not raise
    /// it.
    /// </summary>
    public event Action? Dorizo;
    public event Action? Destroyed;

    public bool Enabled => true;

    public bool IsLoaded { get; private set; }

    public bool IsLoading { get; private set; }

    public bool IsShowing { get; private set; }

    public bool IsDestroyed { get; private set; }

    public AdDTO? Data => null;

    public AdRevenueDTO? RevenueData => null;

    public AdErrorDTO? ErrorData => null;

    /// <summary>The kind in the log lines, for example "Banner".</summary>
    protected abstract string Name { get; }

    /// <summary>
    /// Looked up on use, because DummyMediationService creates its ads while it is itself being
    /// constructed; a constructor here must not read it.
    /// </summary>
    protected static DummyMediationServiceConfig Config => DummyMediationService.Instance.ServiceConfig;

    protected abstract bool LoadSucceeds { get; }

    protected abstract bool ShowSucceeds { get; }

    protected abstract int LoadDelay { get; }

    private static Logger Logger => DummyMediationService.Instance.Logger;

    public void Initialize()
    {
    }

    public void Load()
    {
        IsLoaded = false;
        IsLoading = true;
        IsShowing = false;
        IsDestroyed = false;
        LoadedStatusChanged?.Invoke();
        // Without a network the load fails at once, with no delay, and LoadSucceeds is not
        // consulted.
        if (InternetConnectionManager.NetworkReachability == NetworkReachability.NotReachable)
        {
            IsLoading = false;
            LoadedStatusChanged?.Invoke();
            FailedToLoad?.Invoke();
            return;
        }
        RoutineScheduler.CallDelayed(LoadDelay, CompleteLoad);
    }

    public void Show(string? adTag)
    {
        // A refused show is only logged: no event is raised and IsShowing keeps its value.
        if (!ShowSucceeds)
        {
            Logger.Error($"Dummy {Name} is failed to be shown");
            return;
        }
        Logger.Info($"Dummy {Name} is shown");
        IsShowing = true;
        Shown?.Invoke();
    }

    public void Hide()
    {
        if (!IsShowing)
            return;
        Logger.Info($"Dummy {Name} is hidden");
        IsShowing = false;
        Dorizo?.Invoke();
    }

    /// <summary>
    /// Has no guard, so each call raises Destroyed, even on a view that never loaded. IsDestroyed
    /// stays true until the next Load.
    /// </summary>
    public void Destroy()
    {
        Logger.Info($"Dummy {Name} is destroyed");
        IsLoaded = false;
        IsLoading = false;
        IsShowing = false;
        IsDestroyed = true;
        Destroyed?.Invoke();
    }

    private void CompleteLoad()
    {
        // The outcome is read when the delay ends, so a setting changed during the wait still
        // counts.
        if (LoadSucceeds)
        {
            Logger.Info($"Dummy {Name} Loaded");
            IsLoaded = true;
            IsLoading = false;
            Loaded?.Invoke();
            LoadedStatusChanged?.Invoke();
        }
        else
        {
            Logger.Error($"Dummy {Name} Load Failed");
            IsLoaded = false;
            IsLoading = false;
            FailedToLoad?.Invoke();
        }
    }
}
