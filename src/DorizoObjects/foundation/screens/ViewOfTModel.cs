namespace KelvoraGames.CorvelCore.Runtime;

/// <summary>A view with a model that is bound right after the view's handlers and unbound right after them.</summary>
public abstract class View<TModel> : View
    where TModel : BaseModel
{
    protected TModel? Model { get; private set; }

    /// <summary>Called once by the controller that created the model.</summary>
    public void SetModel(TModel model) => Model = model;

    protected override void OnBindingUpdate()
    {
        base.OnBindingUpdate();
        if (IsBound)
            Model?.Bind();
        else
            Model?.Unbind();
    }
}
