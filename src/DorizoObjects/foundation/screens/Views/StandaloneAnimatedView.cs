namespace KelvoraGames.CorvelCore.Runtime;

/// <summary>An animator-driven view that needs no handlers of its own.</summary>
public sealed class StandaloneAnimatedView : AnimatedView
{
    protected override void AddHandlers()
    {
    }

    protected override void RemoveHandlers()
    {
    }
}
