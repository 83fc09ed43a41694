/*
 * Keeps a coarse map of the picture with which ObjectPlacer rejects spots that collide with
 * earlier ones. IsFree tests a candidate without changing anything; Take marks an accepted area
 * together with its gap, and must run before the next candidate is tested. Since only Take adds
 * the gap, two areas end up about 16 pixels apart, not 32.
 */
namespace DorizoObjects.ArtGen.Levels;

/// <summary>
/// The parts of a picture already taken by tap areas, in cells of a few pixels, each area grown by a gap, so no
/// tap can find an object at another object's place.
/// </summary>
internal sealed class OccupancyGrid(int width, int height)
{
    private const int Cell = 4;
    private const int GapCells = 4;

    private readonly int _columns = width / Cell;
    private readonly int _rows = height / Cell;
    private readonly bool[] _taken = new bool[(width / Cell) * (height / Cell)];

    public bool IsFree(TapArea area)
    {
        var (firstColumn, lastColumn, firstRow, lastRow) = CellRange(area);
        for (var row = firstRow; row <= lastRow; row++)
        {
            for (var column = firstColumn; column <= lastColumn; column++)
            {
                // A cell belongs to the area when its centre does: column 10 is tested at x = 42.
                // The array lookup comes first to spare free cells the polygon test.
                if (_taken[row * _columns + column] && area.Contains((column + 0.5f) * Cell, (row + 0.5f) * Cell))
                {
                    return false;
                }
            }
        }

        return true;
    }

    public void Take(TapArea area)
    {
        foreach (var (column, row) in CellsOf(area))
        {
            // Each cell of the area marks a square of 9 by 9 cells around itself, cut off at the
            // grid's edges.
            for (var r = Math.Max(0, row - GapCells); r <= Math.Min(_rows - 1, row + GapCells); r++)
            {
                for (var c = Math.Max(0, column - GapCells); c <= Math.Min(_columns - 1, column + GapCells); c++)
                {
                    _taken[r * _columns + c] = true;
                }
            }
        }
    }

    private (int FirstColumn, int LastColumn, int FirstRow, int LastRow) CellRange(TapArea area)
    {
        var bounds = area.Bounds;
        // After clamping, an area far outside the grid has an empty range and counts as free, so
        // ObjectPlacer checks the picture's bounds itself.
        return (Math.Max(0, (int)(bounds.Left / Cell)), Math.Min(_columns - 1, (int)(bounds.Right / Cell)),
            Math.Max(0, (int)(bounds.Top / Cell)), Math.Min(_rows - 1, (int)(bounds.Bottom / Cell)));
    }

    private IEnumerable<(int Column, int Row)> CellsOf(TapArea area)
    {
        var (firstColumn, lastColumn, firstRow, lastRow) = CellRange(area);
        for (var row = firstRow; row <= lastRow; row++)
        {
            for (var column = firstColumn; column <= lastColumn; column++)
            {
                if (area.Contains((column + 0.5f) * Cell, (row + 0.5f) * Cell))
                {
                    yield return (column, row);
                }
            }
        }
    }
}
