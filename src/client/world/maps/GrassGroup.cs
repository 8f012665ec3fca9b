namespace Velmoro.Client;

/// <summary>
/// The tiles of one kind of grass, drawn as an opaque and a see-through mesh. The two are ends of one array, merged once,
/// so that thinning a few tiles only swaps those to the front.
/// </summary>
public sealed class GrassGroup
{
    private const float SeeThroughAlpha = 0.5f;

    private readonly MeshRenderer _opaque, _seeThrough;
    private readonly MeshPiece[] _pieces;
    private readonly SceneObject[] _tiles;
    private readonly Dictionary<SceneObject, int> _slots;

    /// <param name="opaque">Draws the merged tiles, which have one model each.</param>
    /// <param name="seeThrough">Lies at the same place.</param>
    public GrassGroup(SceneObject opaque, SceneObject seeThrough, IEnumerable<SceneObject> tiles)
    {
        _tiles = [.. tiles];
        _slots = _tiles.Index().ToDictionary(each => each.Item, each => each.Index);
        MeshCombine.Combine(opaque, _tiles);
        (_opaque, _seeThrough) = (opaque.Require<MeshRenderer>(), seeThrough.GetOrAdd<MeshRenderer>());
        _pieces = _opaque.Mesh!.Pieces.ToArray();
        _seeThrough.Alpha = SeeThroughAlpha;
    }

    /// <summary>Makes these tiles see-through and all others opaque. Those of another group are passed over.</summary>
    public void Thin(List<SceneObject> tiles)
    {
        int thinned = 0;
        foreach (var tile in tiles)
        {
            if (_slots.TryGetValue(tile, out int slot))
                Swap(slot, thinned++);
        }
        _seeThrough.Mesh = new Mesh(_pieces, ..thinned);
        _opaque.Mesh = new Mesh(_pieces, thinned..);
    }

    private void Swap(int one, int other)
    {
        (_pieces[one], _pieces[other]) = (_pieces[other], _pieces[one]);
        (_tiles[one], _tiles[other]) = (_tiles[other], _tiles[one]);
        (_slots[_tiles[one]], _slots[_tiles[other]]) = (one, other);
    }
}
