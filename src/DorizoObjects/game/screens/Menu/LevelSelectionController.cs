/*
 * Acts as the data source of the recycling card list: opening hands this controller to the list
 * and jumps to the player's display level, SetCell binds a cell to an index through its
 * LevelCardController, and closing clears the list's cache.
 */
using KelvoraGames.CorvelCore.Runtime;
using KelvoraGames.DorizoObjects.UI.Views;
using Platform.Scene;
using Platform.UI;

namespace KelvoraGames.DorizoObjects.UI.Controllers;

/// <summary>The level selection tab: 1000 cards, only the visible ones built; it opens at the level the player is on.</summary>
public sealed class LevelSelectionController : Controller<LevelSelectionView>, IRecyclingListDataSource
{
    public const int CardCount = 1000;

    /// <summary>
    /// True until Open has set up the list, so closing before opening, or twice, skips ClearCache.
    /// </summary>
    private bool _isCacheEmpty = true;

    public App.GameServices Services { get; set; } = null!;

    public override void Open()
    {
        base.Open();
        var list = View.List;
        list.Initialize(this);
        list.JumpToIndex(Services.Profile.DisplayLevelIndex);
        _isCacheEmpty = false;
    }

    public override void Close()
    {
        base.Close();
        if (_isCacheEmpty)
            return;
        View.List.ClearCache();
        _isCacheEmpty = true;
    }

    public int GetCellCount() => CardCount;

    public void SetCell(GameObject cell, int index)
    {
        ArgumentNullException.ThrowIfNull(cell);
        cell.GetComponent<LevelCardController>()?.InitializeData(index);
    }

    protected override void AddHandlers()
    {
    }
}
