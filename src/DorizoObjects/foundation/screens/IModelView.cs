namespace KelvoraGames.CorvelCore.Runtime;

/// <summary>A view that takes the model its controller creates.</summary>
public interface IModelView<in TModel>
    where TModel : BaseModel
{
    void SetModel(TModel model);
}
