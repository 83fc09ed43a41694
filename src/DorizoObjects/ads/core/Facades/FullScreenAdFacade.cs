/*
 * Relays a service's full-screen ad events to the facade's handlers, leaving each derived class to
 * decide what a failed show and a close lead to.
 */
namespace KelvoraGames.LumaroModule;

/// <summary>A facade of a kind that covers the screen: interstitial, rewarded video, app open.</summary>
public abstract class FullScreenAdFacade : AdFacade<IAdFullScreen>, IAdFullScreen
{
    public event Action? FailedToShow;
    public event Action<bool>? Closed;

    /// <summary>
    /// Called from Initialize, which must run only once: nothing unsubscribes, so a second run
    /// would deliver each event twice.
    /// </summary>
    protected sealed override void Subscribe(IAdFullScreen ad)
    {
        ad.Loaded += OnLoaded;
        ad.FailedToLoad += OnFailedToLoad;
        ad.Shown += OnShown;
        ad.FailedToShow += OnFailedToShow;
        ad.Clicked += OnClicked;
        ad.Closed += OnClosed;
        ad.LoadedStatusChanged += OnLoadedStatusChanged;
        ad.AdDataObtained += OnAdDataObtained;
        ad.ErrorDataObtained += OnErrorDataObtained;
        ad.RevenueDataObtained += OnRevenueDataObtained;
    }

    protected abstract void OnFailedToShow();

    protected abstract void OnClosed(bool watched);

    /// <summary>
    /// C# lets only the declaring class invoke an event, so derived facades raise it through here.
    /// </summary>
    protected void RaiseFailedToShow() => FailedToShow?.Invoke();

    protected void RaiseClosed(bool watched) => Closed?.Invoke(watched);
}
