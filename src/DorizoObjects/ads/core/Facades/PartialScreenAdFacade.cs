/*
 * Guards show, hide and destroy calls to a service's ad view and re-raises the view's events.
 * Calls that would change nothing, such as showing a visible view, are logged and dropped. The
 * view's state is read from the service each time, so no copy here can go stale.
 */
namespace KelvoraGames.LumaroModule;

/// <summary>A facade of an ad view that stays on part of the screen: banner, MREC.</summary>
public abstract class PartialScreenAdFacade : AdFacade<IAdPartialScreen>, IAdPartialScreen
{
    public event Action? Dorizo;
    public event Action? Destroyed;

    /// <summary>
    /// A missing ad object reads as not destroyed, so Destroy passes its check and the
    /// null-conditional call there does nothing.
    /// </summary>
    public bool IsDestroyed => ServiceAd?.IsDestroyed ?? false;

    public override void Show(string? adTag)
    {
        if (RefuseWhenDisabled())
            return;
        if (IsShowing)
        {
            Logger.Info(KindText + " is already showing");
            return;
        }
        // Not null here, because Enabled requires a service ad object.
        ServiceAd!.Show(adTag);
    }

    /// <summary>
    /// Refused once Lumaro.NoAds is set, as Enabled is then false; a view still on screen at that
    /// point has to go through Destroy.
    /// </summary>
    public void Hide()
    {
        if (RefuseWhenDisabled())
            return;
        if (IsShowing)
            ServiceAd!.Hide();
        else
            Logger.Info(KindText + " is already hidden");
    }

    /// <summary>Works whatever the module's state and the no-ads item say.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            Logger.Info(KindText + " is already destroyed");
            return;
        }
        ServiceAd?.Destroy();
    }

    protected sealed override void Subscribe(IAdPartialScreen ad)
    {
        ad.Loaded += OnLoaded;
        ad.FailedToLoad += OnFailedToLoad;
        ad.Shown += OnShown;
        ad.Dorizo += OnDorizo;
        ad.Destroyed += OnDestroyed;
        ad.Clicked += OnClicked;
        ad.LoadedStatusChanged += OnLoadedStatusChanged;
        ad.AdDataObtained += OnAdDataObtained;
        ad.RevenueDataObtained += OnRevenueDataObtained;
        ad.ErrorDataObtained += OnErrorDataObtained;
    }

    private void OnDorizo() => Dorizo?.Invoke();

    private void OnDestroyed() => Destroyed?.Invoke();
}
