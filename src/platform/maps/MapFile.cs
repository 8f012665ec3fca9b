namespace Velmoro.Platform;

/// <summary>How the part of a map that its file draws is repeated, which makes the map fair from every side.</summary>
internal enum Symmetry
{
    /// <summary>The north-west quarter, mirrored across both axes.</summary>
    Mirror,

    /// <summary>The north-west quarter, turned about the middle three times.</summary>
    Pinwheel,

    /// <summary>The northern half, turned about the middle once.</summary>
    HalfTurn,
}

/// <summary>A file of content/maps as it is written.</summary>
internal sealed class MapFile
{
    public int Size { get; set; }

    /// <summary>The grid's side, where it is not the map's: an odd one puts the cells on whole coordinates.</summary>
    public int? Cells { get; set; }

    public string Theme { get; set; } = "";

    public Symmetry Symmetry { get; set; }

    public Vector2[][] Paths { get; set; } = [];

    public Vector3[] Plazas { get; set; } = [];

    public SawRail[] Saws { get; set; } = [];

    /// <summary>The width and depth of the roofed room in the middle.</summary>
    public Vector2? Room { get; set; }

    public DataNode Grid { get; set; } = null!;

    /// <summary>Each takes a point of the drawn part to its place in one of the copies.</summary>
    public Func<Vector2, Vector2>[] Copies => Symmetry switch
    {
        Symmetry.Mirror => [p => p, p => new(-p.X, p.Y), p => -p, p => new(p.X, -p.Y)],
        Symmetry.Pinwheel => [p => p, p => new(p.Y, -p.X), p => -p, p => new(-p.Y, p.X)],
        _ => [p => p, p => -p],
    };

    public CellGrid ReadGrid()
    {
        var grid = new CellGrid(Cells ?? Size);
        string[] rows = Grid.Text.TrimEnd().Split('\n');
        int height = (grid.Side + 1) / 2, width = Symmetry == Symmetry.HalfTurn ? grid.Side : height;
        if (rows.Length != height || rows.Any(row => row.Length != width))
            throw Grid.Error($"expected {height} rows of {width} cells");

        var copies = Copies;
        foreach (var (row, text) in rows.Index())
        {
            foreach (var (column, mark) in text.Index().Where(each => (Cell)each.Item != Cell.Floor))
            {
                var cell = Enum.IsDefined((Cell)mark) ? (Cell)mark : throw Grid.Error($"'{mark}' in row {row + 1} is no cell");
                foreach (var place in copies.Select(copy => grid.IndexOf(copy(grid.CenterOf(column, row)))))
                    grid[place.Column, place.Row] = cell;
            }
        }
        return grid;
    }
}
