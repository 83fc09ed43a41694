/*
 * Gives scaling views a typed model, held and bound by the base view; Evaluate is left to
 * subclasses.
 */
namespace KelvoraGames.CorvelCore.Runtime;

/// <summary>The model-bound twin of <see cref="LerpScaleView"/>.</summary>
public abstract class LerpScaleView<TModel> : LerpScaleView, IModelView<TModel>
    where TModel : BaseModel
{
    protected TModel? Model => (TModel?)AttachedModel;

    public void SetModel(TModel model) => AttachModel(model);
}
