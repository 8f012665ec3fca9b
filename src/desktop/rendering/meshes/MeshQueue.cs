namespace Velmoro.Desktop;

/// <summary>Instances of one geometry that are drawn in one call.</summary>
internal sealed class MeshBatch
{
    public Geometry Geometry { get; set; } = null!;

    /// <summary>Whether the instances are mirror images, whose triangles run the other way round.</summary>
    public bool IsMirrored { get; set; }

    public List<MeshInstance> Instances { get; } = [];

    /// <summary>
    /// For a figure, which is a batch of its own: what takes each joint's vertices into the world. Its one instance gives
    /// only the tint and the glow.
    /// </summary>
    public List<Matrix4x4> Joints { get; } = [];
}

/// <summary>A frame's batches for one way of drawing. They are reused, so a steady frame allocates nothing.</summary>
internal sealed class MeshQueue
{
    private readonly List<MeshBatch> _batches = [];
    private readonly Dictionary<(Geometry, bool), MeshBatch> _shared = [];

    public int Count { get; private set; }

    public MeshBatch this[int index] => _batches[index];

    public void Clear()
    {
        Count = 0;
        _shared.Clear();
    }

    /// <summary>The batch that all rigid instances of a geometry share.</summary>
    public MeshBatch Shared(Geometry geometry, bool mirrored)
    {
        if (!_shared.TryGetValue((geometry, mirrored), out var batch))
            _shared[(geometry, mirrored)] = batch = Fresh(geometry, mirrored);
        return batch;
    }

    public MeshBatch Fresh(Geometry geometry, bool mirrored)
    {
        if (Count == _batches.Count)
            _batches.Add(new MeshBatch());
        var batch = _batches[Count++];
        (batch.Geometry, batch.IsMirrored) = (geometry, mirrored);
        batch.Instances.Clear();
        batch.Joints.Clear();
        return batch;
    }
}
