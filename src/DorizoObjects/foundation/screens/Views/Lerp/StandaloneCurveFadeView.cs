namespace KelvoraGames.CorvelCore.Runtime;

/// <summary>A <see cref="CurveFadeView"/> that needs no handlers of its own.</summary>
public sealed class StandaloneCurveFadeView : CurveFadeView
{
    protected override void AddHandlers()
    {
    }

    protected override void RemoveHandlers()
    {
    }
}
