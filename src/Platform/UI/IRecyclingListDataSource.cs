using Platform.Scene;

namespace Platform.UI;

/// <summary>Supplies a <see cref="RecyclingScrollList"/> with its length and fills a cell object for an index.</summary>
public interface IRecyclingListDataSource
{
    int GetCellCount();

    void SetCell(GameObject cell, int index);
}
