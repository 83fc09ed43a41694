/*
 * Keeps the model in the base view, which binds it before the instant opening runs.
 */
namespace KelvoraGames.CorvelCore.Runtime;

/// <summary>The model-bound twin of <see cref="EmptyView"/>.</summary>
public abstract class EmptyView<TModel> : EmptyView, IModelView<TModel>
    where TModel : BaseModel
{
    protected TModel? Model => (TModel?)AttachedModel;

    public void SetModel(TModel model) => AttachModel(model);
}
