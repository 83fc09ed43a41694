namespace KelvoraGames.LumaroModule.Services.Applovin.Abstraction;

/// <summary>The load gate of the service's ad objects: while blocked a load is only remembered, once.</summary>
public interface IApplovinAd
{
    void BlockLoad();

    /// <summary>Opens the gate and runs the one load asked for while it was closed, if any.</summary>
    void UnblockLoad();
}
