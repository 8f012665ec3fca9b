namespace Velmoro.Platform;

/// <summary>The cells that a box covers, bounds included.</summary>
internal readonly record struct CellRange(int FromX, int FromZ, int ToX, int ToZ);

/// <summary>A collider's place in the grid.</summary>
internal struct GridEntry
{
    public bool IsListed;
    public Vector3 Min;
    public Vector3 Max;
    public CellRange Cells;
    public int SeenByQuery;
    public int PlacedInStep;

    /// <summary>The step in which the collider last looked for what it overlaps.</summary>
    public int LookedInStep;
}

/// <summary>The broad phase: colliders by the squares of ground they cover. The grid wraps round, so it has no edge.</summary>
internal sealed class ColliderGrid
{
    private const float CellSize = 2;
    private const int CellsPerSide = 128;

    // Anything wider than this many cells each way is kept apart and tried against everything.
    private const int WidestListed = 12;

    private readonly List<Collider>?[] _cells = new List<Collider>?[CellsPerSide * CellsPerSide];
    private readonly int[] _changedInStep = new int[CellsPerSide * CellsPerSide];
    private readonly List<Collider> _huge = [];
    private int _hugeChangedInStep;
    private int _step = 1;
    private int _query;

    public int Step => _step;

    public void EndStep() => _step++;

    /// <summary>Lists a collider where its shape now is.</summary>
    public void Place(Collider collider)
    {
        ref var entry = ref collider.Entry;
        var extent = collider.Shape.Extent;
        (entry.Min, entry.Max) = (collider.Shape.Center - extent, collider.Shape.Center + extent);
        entry.PlacedInStep = _step;
        var cells = CellsOf(entry.Min, entry.Max);
        if (entry.IsListed && cells == entry.Cells)
        {
            Touch(collider, static (_, _) => { });
            return;
        }

        if (entry.IsListed)
            Remove(collider);
        (entry.Cells, entry.IsListed) = (cells, true);
        Touch(collider, static (cell, placed) => cell.Add(placed));
    }

    public void Remove(Collider collider)
    {
        Touch(collider, static (cell, removed) => cell.Remove(removed));
        collider.Entry.IsListed = false;
    }

    /// <summary>Whether anything has moved, come or gone near a collider in this step, the collider itself included.</summary>
    public bool HasChangedAround(Collider collider)
    {
        var cells = collider.Entry.Cells;
        if (collider.Entry.PlacedInStep == _step || _hugeChangedInStep == _step || IsHuge(cells))
            return true;
        for (int x = cells.FromX; x <= cells.ToX; x++)
        {
            for (int z = cells.FromZ; z <= cells.ToZ; z++)
            {
                if (_changedInStep[IndexOf(x, z)] == _step)
                    return true;
            }
        }
        return false;
    }

    /// <summary>Fills a list with the colliders whose bounds meet a box, each once.</summary>
    public void Query(Vector3 min, Vector3 max, List<Collider> found)
    {
        found.Clear();
        _query++;
        Collect(_huge, min, max, found);
        var cells = CellsOf(min, max);
        for (int x = cells.FromX; x <= cells.ToX; x++)
        {
            for (int z = cells.FromZ; z <= cells.ToZ; z++)
            {
                if (_cells[IndexOf(x, z)] is { } cell)
                    Collect(cell, min, max, found);
            }
        }
    }

    private static int IndexOf(int x, int z) => (x & (CellsPerSide - 1)) * CellsPerSide + (z & (CellsPerSide - 1));

    private static bool IsHuge(CellRange cells) => cells.ToX - cells.FromX > WidestListed && cells.ToZ - cells.FromZ > WidestListed;

    private static CellRange CellsOf(Vector3 min, Vector3 max)
    {
        int fromX = CellOf(min.X), fromZ = CellOf(min.Z);
        return new(fromX, fromZ, Math.Min(CellOf(max.X), fromX + CellsPerSide - 1), Math.Min(CellOf(max.Z), fromZ + CellsPerSide - 1));
    }

    private static int CellOf(float coordinate) => (int)Math.Clamp(MathF.Floor(coordinate / CellSize), short.MinValue, short.MaxValue);

    private void Collect(List<Collider> cell, Vector3 min, Vector3 max, List<Collider> found)
    {
        foreach (var collider in cell)
        {
            ref var entry = ref collider.Entry;

            // One branch in place of three that cannot be predicted.
            var overlap = Vector3.MinNative(entry.Max, max) - Vector3.MaxNative(entry.Min, min);
            if (Vector3.GreaterThanOrEqualAll(overlap, Vector3.Zero) & (entry.SeenByQuery != _query))
                found.Add(collider);
            entry.SeenByQuery = _query;
        }
    }

    /// <summary>Marks a collider's cells as changed, and does something to each. A probe is in none.</summary>
    private void Touch(Collider collider, Action<List<Collider>, Collider> change)
    {
        if (collider.IsProbe)
            return;
        var cells = collider.Entry.Cells;
        if (IsHuge(cells))
        {
            _hugeChangedInStep = _step;
            change(_huge, collider);
            return;
        }
        for (int x = cells.FromX; x <= cells.ToX; x++)
        {
            for (int z = cells.FromZ; z <= cells.ToZ; z++)
            {
                _changedInStep[IndexOf(x, z)] = _step;
                change(_cells[IndexOf(x, z)] ??= [], collider);
            }
        }
    }
}
