namespace KelvoraGames.CorvelCore.Runtime;

/// <summary>An interpolated view that fades in and out linearly.</summary>
public abstract class FadedView : LerpFadeView
{
    public override float Evaluate(float lerp) => lerp;
}
