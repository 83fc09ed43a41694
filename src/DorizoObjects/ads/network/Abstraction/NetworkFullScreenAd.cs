namespace KelvoraGames.LumaroModule.Services.Applovin.Abstraction;

/// <summary>What every full-screen ad object of the service adds to <see cref="NetworkAd"/>: the show failure and the close.</summary>
public abstract class NetworkFullScreenAd : NetworkAd, IAdFullScreen
{
    public event Action? FailedToShow;
    public event Action<bool>? Closed;

    protected void RaiseFailedToShow() => FailedToShow?.Invoke();

    protected void RaiseClosed(bool watched) => Closed?.Invoke(watched);

    /// <summary>Re-raises every event of <paramref name="source"/> as this object's, the close through <see cref="OnForwardedClosed"/>.</summary>
    protected void Forward(IAdFullScreen source)
    {
        ForwardAdEvents(source);
        source.FailedToShow += RaiseFailedToShow;
        source.Closed += OnForwardedClosed;
    }

    protected void StopForwarding(IAdFullScreen source)
    {
        StopForwardingAdEvents(source);
        source.FailedToShow -= RaiseFailedToShow;
        source.Closed -= OnForwardedClosed;
    }

    protected virtual void OnForwardedClosed(bool watched) => RaiseClosed(watched);
}
