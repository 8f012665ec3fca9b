namespace Velmoro.Platform;

/// <summary>Lays its active children out in cells, row by row, again whenever they change.</summary>
public sealed class Grid : Component, IArranged
{
    private int? _arrangedFor;

    public Vector2 CellSize { get; set; } = new(200);

    /// <summary>The cells in a row: 1 makes a column, 0 a single row.</summary>
    public int Columns { get; set; }

    /// <summary>Orders the children by name, ordinally ("10" before "2"); otherwise they keep their order.</summary>
    public bool SortsByName { get; set; } = true;

    /// <summary>Which cell of the block lies on the grid's position: by default the first.</summary>
    public Pivot Pivot { get; set; } = Pivot.TopLeft;

    /// <summary>Lays the children out now, without waiting for the end of the frame.</summary>
    public void Reposition()
    {
        _arrangedFor = Fingerprint();
        var shown = Owner.Children.Where(IsShown);
        SceneObject[] cells = [.. SortsByName ? shown.OrderBy(child => child.Name, StringComparer.Ordinal) : shown];
        if (cells.Length == 0)
            return;

        int columns = Columns > 0 ? Math.Min(Columns, cells.Length) : cells.Length;
        var span = new Vector2(columns - 1, (cells.Length - 1) / columns);
        var first = new Vector2(-span.X * Pivot.Share().X, span.Y * (1 - Pivot.Share().Y));
        foreach (var (index, cell) in cells.Index())
        {
            var (row, column) = Math.DivRem(index, columns);
            cell.LocalPosition = new Vector3((first + new Vector2(column, -row)) * CellSize, cell.LocalPosition.Z);
        }
    }

    void IArranged.Arrange()
    {
        if (_arrangedFor != Fingerprint())
            Reposition();
    }

    private static bool IsShown(SceneObject child) => child.IsActiveSelf && !child.IsDoomed;

    private int Fingerprint()
    {
        var hash = new HashCode();
        for (int i = 0; i < Owner.Children.Count; i++)
        {
            if (IsShown(Owner.Children[i]))
                hash.Add(Owner.Children[i]);
        }
        return hash.ToHashCode();
    }
}
