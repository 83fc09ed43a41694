using KelvoraGames.CorvelCore.Runtime;

namespace KelvoraGames.DorizoObjects.UI.Views;

/// <summary>The loading screen's view; every opening puts it in front of the screens that share its parent.</summary>
public sealed class LoadingView : EmptyView
{
    public override void Open()
    {
        base.Open();
        Transform.SetAsLastSibling();
    }

    protected override void AddHandlers()
    {
    }

    protected override void RemoveHandlers()
    {
    }
}
