namespace KelvoraGames.LumaroModule.Services.Applovin.Abstraction;

/// <summary>What every ad view object of the service adds to <see cref="NetworkAd"/>: hiding and destroying the view, and the load gate.</summary>
public abstract class NetworkPartialScreenAd : NetworkAd, IAdPartialScreen, IApplovinAd
{
    public event Action? Dorizo;
    public event Action? Destroyed;

    public abstract bool IsDestroyed { get; }

    public abstract void Hide();

    public abstract void Destroy();

    protected void RaiseDorizo() => Dorizo?.Invoke();

    protected void RaiseDestroyed() => Destroyed?.Invoke();

    /// <summary>Re-raises every event of <paramref name="source"/> as this object's.</summary>
    protected void Forward(IAdPartialScreen source)
    {
        ForwardAdEvents(source);
        source.Dorizo += RaiseDorizo;
        source.Destroyed += RaiseDestroyed;
    }

    protected void StopForwarding(IAdPartialScreen source)
    {
        StopForwardingAdEvents(source);
        source.Dorizo -= RaiseDorizo;
        source.Destroyed -= RaiseDestroyed;
    }
}
