/*
 * Stores the model in the base view, whose binding update binds and unbinds it around the
 * animator-driven transitions.
 */
namespace KelvoraGames.CorvelCore.Runtime;

/// <summary>The model-bound twin of <see cref="AnimatedView"/>.</summary>
public abstract class AnimatedView<TModel> : AnimatedView, IModelView<TModel>
    where TModel : BaseModel
{
    protected TModel? Model => (TModel?)AttachedModel;

    public void SetModel(TModel model) => AttachModel(model);
}
