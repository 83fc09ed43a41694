namespace KelvoraGames.CorvelCore.Runtime;

/// <summary>A view that opens and closes at once by showing or hiding its content root.</summary>
public abstract class EmptyView : BaseView
{
    protected override void InitiateOpen() => EmptyTransition.Open(this, RequiredContentRoot);

    protected override void InitiateClose() => EmptyTransition.Close(this, RequiredContentRoot);

    protected override void InitiateReset() => RequiredContentRoot.SetActive(false);
}
