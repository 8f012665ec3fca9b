namespace Velmoro.Platform;

/// <summary>Finds the move over the ground that frees a body's solid collider from the walls.</summary>
internal sealed class WallSolver(ColliderGrid grid)
{
    private const int MostPushes = 4;
    private const float SearchStep = 0.25f;
    private const float SearchRadius = 8;
    private const int SearchDirections = 8;

    private readonly List<Collider> _near = [];

    public Vector3 WayOut(Collider solid)
    {
        // Deepest first: a body sliding along a row of blocks is then pushed back by the face, never caught on a seam.
        var moved = Vector3.Zero;
        for (int pushes = 0; pushes < MostPushes; pushes++)
        {
            var push = DeepestPush(solid, moved);
            if (push == Vector3.Zero)
                return moved;
            moved += push;
        }
        return NearestFreePlace(solid);
    }

    /// <summary>For a body buried among several blocks, each of which only pushes it into the next.</summary>
    private Vector3 NearestFreePlace(Collider solid)
    {
        for (float distance = SearchStep; distance <= SearchRadius; distance += SearchStep)
        {
            for (int turn = 0; turn < SearchDirections; turn++)
            {
                var (sine, cosine) = float.SinCosPi(2f * turn / SearchDirections);
                var offset = new Vector3(sine, 0, cosine) * distance;
                if (DeepestPush(solid, offset) == Vector3.Zero)
                    return offset;
            }
        }
        return Vector3.Zero;
    }

    private Vector3 DeepestPush(Collider solid, Vector3 offset)
    {
        var shape = solid.Shape.MovedBy(offset);
        var deepest = Vector3.Zero;
        grid.Query(solid.Entry.Min + offset, solid.Entry.Max + offset, _near);
        foreach (var wall in _near)
        {
            if (wall.IsTrigger || wall.Body != null || wall.Layer != solid.Layer || !shape.Overlaps(wall.Shape))
                continue;
            var push = shape.WayOutOf(wall.Shape);
            if (push.LengthSquared() > deepest.LengthSquared())
                deepest = push;
        }
        return deepest;
    }
}
