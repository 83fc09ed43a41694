using KelvoraGames.CorvelCore.Runtime;
using Platform.UI;

namespace KelvoraGames.DorizoObjects.UI.Views;

/// <summary>The level selection tab: a recycling list of level cards.</summary>
public sealed class LevelSelectionView : EmptyView
{
    public RecyclingScrollList? ScrollList;

    public RecyclingScrollList List => ScrollList ?? throw new InvalidOperationException("The level selection has no list.");

    // The controller connects the buttons itself.
    protected override void AddHandlers()
    {
    }

    protected override void RemoveHandlers()
    {
    }
}
