namespace KelvoraGames.CorvelCore.Runtime;

/// <summary>The model-bound twin of <see cref="LerpScaleView"/>.</summary>
public abstract class LerpScaleView<TModel> : LerpView<TModel>
    where TModel : BaseModel
{
    public override void SetOpen(float lerp)
    {
        CurrentOpenAmount = lerp;
        if (ContentRoot is not null)
            LerpLooks.Scale(ContentRoot, Evaluate(lerp));
    }
}
