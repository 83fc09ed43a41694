namespace KelvoraGames.CorvelCore.Runtime;

/// <summary>An interpolated view that scales in and out linearly.</summary>
public abstract class ScaledView : LerpScaleView
{
    public override float Evaluate(float lerp) => lerp;
}
