/*
 * Builds the box and the rock, which are joined point by point instead of from grids. Both add
 * positions and normals in pairs at real size, then pass triangles through AddOutward. That picks
 * the winding by comparing with the origin, so vertices may come in either order, but the points
 * must already be stored and the shape must surround the origin.
 */
namespace Velmoro.Platform;

// The shapes that are not turned on a lathe.
internal sealed partial class Surface
{
    /// <summary>Each of the eight corners has three points, one on each face that meets there.</summary>
    private void AddBox(float bevel)
    {
        // Stays under half the shortest side, so that the inner box keeps a positive width: a side
        // of 0.01 cuts a bevel of 0.012 to 0.0049.
        bevel = MathF.Min(bevel, MathF.Min(_size.X, MathF.Min(_size.Y, _size.Z)) * 0.49f);
        for (int corner = 0; corner < 8; corner++)
        {
            // Bits 0, 1 and 2 choose the x, y and z side: corner 5 is (1, -1, 1).
            var side = new Vector3((corner & 1) * 2 - 1, (corner & 2) - 1, (corner & 4) / 2 - 1);
            for (int axis = 0; axis < 3; axis++)
            {
                var normal = Vector3.Zero.WithElement(axis, side[axis]);
                Positions.Add(side * (_size / 2 - new Vector3(bevel)) + normal * bevel);
                Normals.Add(normal);
            }
            AddOutward(Point(corner, 0), Point(corner, 1), Point(corner, 2));
        }
        for (int axis = 0; axis < 3; axis++)
        {
            // For axis 0 the bits are 1, 2 and 4: faces 0 and 1 are the x sides, and edges 0, 2, 4
            // and 6 run along x, each a strip between its y-face and z-face points.
            int second = (axis + 1) % 3, third = (axis + 2) % 3;
            int along = 1 << axis, across = 1 << second, up = 1 << third;
            foreach (int face in (int[])[0, along])
                AddQuad(Point(face, axis), Point(face | across, axis), Point(face | across | up, axis), Point(face | up, axis));
            foreach (int edge in (int[])[0, across, up, across | up])
                AddQuad(Point(edge, second), Point(edge | along, second), Point(edge | along, third), Point(edge, third));
        }

        // Relies on the box being first into empty lists: corner 5, axis 2 is point 17.
        static int Point(int corner, int axis) => corner * 3 + axis;
    }

    /// <summary>An icosahedron with each point moved in or out and, unless coarse, each face split in four.</summary>
    private void AddRock(float roughness, Random random, bool coarse)
    {
        const float Golden = 1.618f;
        // Neighbouring corners are 2 apart and the next nearest about 3.24, so this limit accepts
        // only true edges.
        const float Edge = 2.1f;
        var corners = (
            from a in (float[])[-1, 1]
            from b in (float[])[-Golden, Golden]
            from corner in (Vector3[])[new(0, a, b), new(a, b, 0), new(b, 0, a)]
            select corner).ToArray();
        var points = new Dictionary<Vector3, int>();
        for (int a = 0; a < corners.Length; a++)
        {
            for (int b = a + 1; b < corners.Length; b++)
            {
                for (int c = b + 1; c < corners.Length; c++)
                {
                    if (Touch(a, b) && Touch(b, c) && Touch(a, c))
                        AddFace(corners[a], corners[b], corners[c]);
                }
            }
        }

        bool Touch(int a, int b) => Vector3.Distance(corners[a], corners[b]) < Edge;

        void AddFace(Vector3 a, Vector3 b, Vector3 c)
        {
            if (coarse)
            {
                AddOutward(Point(a), Point(b), Point(c));
                return;
            }
            int ab = Point(a + b), bc = Point(b + c), ac = Point(a + c);
            AddOutward(Point(a), ab, ac);
            AddOutward(Point(b), bc, ab);
            AddOutward(Point(c), ac, bc);
            AddOutward(ab, bc, ac);
        }

        int Point(Vector3 direction)
        {
            // Faces that share a corner or edge middle must share its point, since a second random
            // draw would tear the surface open.
            if (points.TryAdd(direction, Positions.Count))
            {
                Normals.Add(Vector3.Normalize(direction));
                // At a roughness of 0.07 the factor runs from 0.93 to 1.07; Solid relies on that
                // lower bound.
                Positions.Add(Normals[^1] * _size / 2 * (1 + (random.NextSingle() * 2 - 1) * roughness));
            }
            return points[direction];
        }
    }

    private void AddQuad(int a, int b, int c, int d)
    {
        AddOutward(a, b, c);
        AddOutward(a, c, d);
    }

    /// <summary>Adds a triangle so that it faces away from the origin.</summary>
    private void AddOutward(int a, int b, int c) =>
        Triangles.Add(Vector3.Dot(Vector3.Cross(Positions[b], Positions[c]), Positions[a]) >= 0 ? (a, b, c) : (a, c, b));
}
