/*
 * Passes the model to the base view's single slot and reads it back cast to TModel.
 */
namespace KelvoraGames.CorvelCore.Runtime;

/// <summary>The model-bound twin of <see cref="CurveFadeView"/>.</summary>
public abstract class CurveFadeView<TModel> : CurveFadeView, IModelView<TModel>
    where TModel : BaseModel
{
    protected TModel? Model => (TModel?)AttachedModel;

    public void SetModel(TModel model) => AttachModel(model);
}
