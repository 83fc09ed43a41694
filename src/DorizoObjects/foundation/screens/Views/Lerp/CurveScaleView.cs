using Platform.Animation;

namespace KelvoraGames.CorvelCore.Runtime;

/// <summary>An interpolated view that scales through an editable curve, by default an ease in and out.</summary>
public abstract class CurveScaleView : LerpScaleView
{
    public AnimationCurve AnimationCurve { get; set; } = LerpLooks.EaseInOut();

    public override float Evaluate(float lerp) => AnimationCurve.Evaluate(lerp);
}
