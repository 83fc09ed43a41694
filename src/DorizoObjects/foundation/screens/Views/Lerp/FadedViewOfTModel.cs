/*
 * Attaches a typed model to the linear fade; closing unbinds it before the fade-out starts.
 */
namespace KelvoraGames.CorvelCore.Runtime;

/// <summary>The model-bound twin of <see cref="FadedView"/>.</summary>
public abstract class FadedView<TModel> : FadedView, IModelView<TModel>
    where TModel : BaseModel
{
    protected TModel? Model => (TModel?)AttachedModel;

    public void SetModel(TModel model) => AttachModel(model);
}
