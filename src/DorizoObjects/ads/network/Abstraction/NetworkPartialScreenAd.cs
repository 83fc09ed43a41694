namespace KelvoraGames.LumaroModule.Services.Applovin.Abstraction;

/// <summary>What every ad view object of the service adds to <see cref="NetworkAd"/>: hiding and destroying the view, and the load gate.</summary>
public abstract class NetworkPartialScreenAd : NetworkAd, IAdPartialScreen, IApplovinAd
{
    public event Action? Dorizo;
    public event Action? Destroyed;

    public abstract bool IsDestroyed { get; }

    public abstract void Hide();

    public abstract void Destroy();

    /// <summary>Closes the load gate, without a line.</summary>
    public override void BlockLoad() => Gate.Block();

    /// <summary>Opens the load gate and runs the load asked for while it was closed, without a line.</summary>
    public override void UnblockLoad()
    {
        if (Gate.Open())
            Load();
    }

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
