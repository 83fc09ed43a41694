namespace KelvoraGames.CorvelCore.Runtime;

/// <summary>The model-bound twin of <see cref="EmptyView"/>.</summary>
public abstract class EmptyView<TModel> : BaseView<TModel>
    where TModel : BaseModel
{
    protected override void InitiateOpen() => EmptyTransition.Open(this, RequiredContentRoot);

    protected override void InitiateClose() => EmptyTransition.Close(this, RequiredContentRoot);

    protected override void InitiateReset() => RequiredContentRoot.SetActive(false);
}
