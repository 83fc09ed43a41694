namespace KelvoraGames.CorvelCore.Runtime;

/// <summary>The model-bound twin of <see cref="ScaledView"/>.</summary>
public abstract class ScaledView<TModel> : LerpScaleView<TModel>
    where TModel : BaseModel
{
    public override float Evaluate(float lerp) => lerp;
}
