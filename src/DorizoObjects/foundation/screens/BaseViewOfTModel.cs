/*
 * Hands the model to BaseView through AttachModel and reads AttachedModel back, cast to TModel.
 */
namespace KelvoraGames.CorvelCore.Runtime;

/// <summary>The model-bound twin of <see cref="BaseView"/>.</summary>
public abstract class BaseView<TModel> : BaseView, IModelView<TModel>
    where TModel : BaseModel
{
    protected TModel? Model => (TModel?)AttachedModel;

    public void SetModel(TModel model) => AttachModel(model);
}
