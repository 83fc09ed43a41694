/*
 * Gives fading views a typed model, held by the base view; subclasses still supply the Evaluate
 * curve.
 */
namespace KelvoraGames.CorvelCore.Runtime;

/// <summary>The model-bound twin of <see cref="LerpFadeView"/>.</summary>
public abstract class LerpFadeView<TModel> : LerpFadeView, IModelView<TModel>
    where TModel : BaseModel
{
    protected TModel? Model => (TModel?)AttachedModel;

    public void SetModel(TModel model) => AttachModel(model);
}
