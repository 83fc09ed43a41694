/*
 * Attaches a typed model to the linear scale; Model stays null until SetModel is called.
 */
namespace KelvoraGames.CorvelCore.Runtime;

/// <summary>The model-bound twin of <see cref="ScaledView"/>.</summary>
public abstract class ScaledView<TModel> : ScaledView, IModelView<TModel>
    where TModel : BaseModel
{
    protected TModel? Model => (TModel?)AttachedModel;

    public void SetModel(TModel model) => AttachModel(model);
}
