using Platform.Animation;

namespace KelvoraGames.CorvelCore.Runtime;

/// <summary>An interpolated view that fades through an editable curve, by default an ease in and out.</summary>
public abstract class CurveFadeView : LerpFadeView
{
    public AnimationCurve AnimationCurve { get; set; } = LerpLooks.EaseInOut();

    public override float Evaluate(float lerp) => AnimationCurve.Evaluate(lerp);
}
