namespace KelvoraGames.CorvelCore.Runtime;

/// <summary>A <see cref="CurveScaleView"/> that needs no handlers of its own.</summary>
public sealed class StandaloneCurveScaleView : CurveScaleView
{
    protected override void AddHandlers()
    {
    }

    protected override void RemoveHandlers()
    {
    }
}
