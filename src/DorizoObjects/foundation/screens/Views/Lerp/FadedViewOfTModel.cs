namespace KelvoraGames.CorvelCore.Runtime;

/// <summary>The model-bound twin of <see cref="FadedView"/>.</summary>
public abstract class FadedView<TModel> : LerpFadeView<TModel>
    where TModel : BaseModel
{
    public override float Evaluate(float lerp) => lerp;
}
