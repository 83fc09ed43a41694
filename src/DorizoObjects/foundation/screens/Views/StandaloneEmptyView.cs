namespace KelvoraGames.CorvelCore.Runtime;

/// <summary>An empty view that needs no handlers of its own.</summary>
public sealed class StandaloneEmptyView : EmptyView
{
    protected override void AddHandlers()
    {
    }

    protected override void RemoveHandlers()
    {
    }
}
