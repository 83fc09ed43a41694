/*
 * Adds typed model access to the curve-scaled view; the inherited binding update binds and unbinds
 * the model.
 */
namespace KelvoraGames.CorvelCore.Runtime;

/// <summary>The model-bound twin of <see cref="CurveScaleView"/>.</summary>
public abstract class CurveScaleView<TModel> : CurveScaleView, IModelView<TModel>
    where TModel : BaseModel
{
    protected TModel? Model => (TModel?)AttachedModel;

    public void SetModel(TModel model) => AttachModel(model);
}
