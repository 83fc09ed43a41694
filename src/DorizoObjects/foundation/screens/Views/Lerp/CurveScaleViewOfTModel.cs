using Platform.Animation;

namespace KelvoraGames.CorvelCore.Runtime;

/// <summary>The model-bound twin of <see cref="CurveScaleView"/>.</summary>
public abstract class CurveScaleView<TModel> : LerpScaleView<TModel>
    where TModel : BaseModel
{
    public AnimationCurve AnimationCurve { get; set; } = LerpLooks.EaseInOut();

    public override float Evaluate(float lerp) => AnimationCurve.Evaluate(lerp);
}
