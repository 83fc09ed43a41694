namespace KelvoraGames.CorvelCore.Runtime;

/// <summary>A <see cref="ScaledView"/> that needs no handlers of its own.</summary>
public sealed class StandaloneScaledView : ScaledView
{
    protected override void AddHandlers()
    {
    }

    protected override void RemoveHandlers()
    {
    }
}
