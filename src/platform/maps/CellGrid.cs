namespace Velmoro.Platform;

/// <summary>A square of unit cells centred on the origin. Row 0 is the far (+z) edge and column 0 the left one.</summary>
public sealed class CellGrid
{
    private readonly Cell[] _cells;

    internal CellGrid(int side)
    {
        Side = side;
        _cells = new Cell[side * side];
        Array.Fill(_cells, Cell.Floor);
    }

    public int Side { get; }

    /// <summary>Beyond the grid there is only floor.</summary>
    public Cell this[int column, int row]
    {
        get => Contains(column, row) ? _cells[row * Side + column] : Cell.Floor;
        internal set => _cells[row * Side + column] = value;
    }

    public bool Contains(int column, int row) => column >= 0 && column < Side && row >= 0 && row < Side;

    /// <summary>The middle of a cell, as world x and z.</summary>
    public Vector2 CenterOf(int column, int row) => new(column + 0.5f - Side / 2f, Side / 2f - row - 0.5f);

    public (int Column, int Row) IndexOf(Vector2 point) =>
        ((int)MathF.Floor(point.X + Side / 2f), (int)MathF.Floor(Side / 2f - point.Y));

    public Cell At(Vector2 point)
    {
        var (column, row) = IndexOf(point);
        return this[column, row];
    }

    /// <summary>The middles of all cells of a kind, in reading order.</summary>
    public IEnumerable<Vector2> PlacesOf(Cell kind) =>
        Enumerable.Range(0, _cells.Length).Where(i => _cells[i] == kind).Select(i => CenterOf(i % Side, i / Side));

    /// <summary>Covers the matching cells with few rectangles, which do not overlap.</summary>
    internal IEnumerable<Rect> Cover(Func<Cell, bool> matches)
    {
        bool[] open = [.. _cells.Select(matches)];
        for (int first = 0; first < open.Length; first++)
        {
            if (!open[first])
                continue;
            var (row, column) = Math.DivRem(first, Side);
            int width = 1, height = 0;
            while (column + width < Side && open[first + width])
                width++;
            for (; row + height < Side && !open.AsSpan(first + height * Side, width).Contains(false); height++)
                open.AsSpan(first + height * Side, width).Clear();
            yield return new Rect(CenterOf(column, row + height - 1), CenterOf(column + width - 1, row)).Grow(0.5f);
        }
    }
}
