using Platform.Animation;

namespace KelvoraGames.CorvelCore.Runtime;

/// <summary>The model-bound twin of <see cref="CurveFadeView"/>.</summary>
public abstract class CurveFadeView<TModel> : LerpFadeView<TModel>
    where TModel : BaseModel
{
    public AnimationCurve AnimationCurve { get; set; } = LerpLooks.EaseInOut();

    public override float Evaluate(float lerp) => AnimationCurve.Evaluate(lerp);
}
