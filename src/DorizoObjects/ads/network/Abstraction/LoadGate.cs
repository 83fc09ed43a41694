namespace KelvoraGames.LumaroModule.Services.Applovin.Abstraction;

/// <summary>The two flags behind <see cref="IApplovinAd"/>: closed or open, and at most one load waiting.</summary>
internal sealed class LoadGate
{
    private bool _blockLoad;
    private bool _loadRequested;

    public void Block() => _blockLoad = true;

    /// <summary>True when a load may run now; false when the gate is closed, which remembers the request.</summary>
    public bool Admit()
    {
        if (!_blockLoad)
            return true;
        _loadRequested = true;
        return false;
    }

    /// <summary>Opens the gate; true when a load was asked for while it was closed (the request is then cleared).</summary>
    public bool Open()
    {
        _blockLoad = false;
        if (!_loadRequested)
            return false;
        _loadRequested = false;
        return true;
    }
}
