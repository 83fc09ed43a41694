/*
 * Hands the model to the base view, so it is bound before the timed opening starts.
 */
namespace KelvoraGames.CorvelCore.Runtime;

/// <summary>The model-bound twin of <see cref="LerpView"/>.</summary>
public abstract class LerpView<TModel> : LerpView, IModelView<TModel>
    where TModel : BaseModel
{
    protected TModel? Model => (TModel?)AttachedModel;

    public void SetModel(TModel model) => AttachModel(model);
}
