/*
 * Turns a part's shape and settings into points, normals and triangles, all within the
 * constructor: it settles how finely to divide, then runs the one builder for the shape. Most
 * builders describe a unit shape as a function of two shares from 0 to 1, which AddSheet samples
 * as a grid and scales to size. Grids repeat points at seams and poles; GeometryBuilder welds
 * these and drops the triangles that collapse there.
 */
namespace Velmoro.Platform;

/// <summary>The triangles of one primitive at its own size, around its own origin.</summary>
internal sealed partial class Surface
{
    // Enough to reach both ends of both axes across a part, so that it keeps its width and its length.
    private const int CoarseSides = 8;

    private readonly Vector3 _size;

    public Surface(ModelPart part, Detail detail, int seed)
    {
        // The floor keeps the division of normals by size finite for a flat part.
        _size = Vector3.Max(part.Size, new Vector3(0.001f));
        // Sides grow with the root of the size: with 16 segments, a part 0.25 long gets 8 sides
        // and 4 rings. Beyond a length of 1.4 the number stops growing.
        float bySize = detail.Segments * MathF.Sqrt(MathF.Min(part.LongestSide, 1.4f));
        int around = part.Seg > 0 ? part.Seg : Math.Max(5, (int)MathF.Round(bySize));
        int rings = Math.Max(3, (int)(around * 0.6f));
        bool coarse = part.Coarse && !detail.Fine;
        // Runs after Seg is read, so it limits an explicit number too: 12 becomes 8.
        if (coarse)
            (around, rings) = (IsThin(detail) ? 4 : Math.Min(around, CoarseSides), Math.Min(rings, 4));
        // GeometryBuilder then lights each triangle by its plane, but the normals made here still
        // push the outline outward.
        IsFaceted = part.Flat || part.Shape is PartShape.Gem or PartShape.Rock;
        switch (part.Shape)
        {
            case PartShape.Ball: AddBall(around, rings, fromLatitude: -0.5f); break;
            case PartShape.Dome: AddBall(around, Math.Max(3, around / 3), fromLatitude: 0); break;
            case PartShape.Cyl: AddCylinder(around, part.Taper); break;
            case PartShape.Box: AddBox(part.Bevel); break;
            case PartShape.Ring:
                // With 16 sides, a whole ring gets 18 steps and an arc 12, whatever its angle.
                AddRing(part, Math.Max(6, (int)(around * (part.Arc < 360 ? 0.8f : 1.15f))), detail.Fine ? 10 : coarse ? 3 : 4);
                break;
            case PartShape.Gem: AddGem(part.Seg > 0 ? part.Seg : 4); break;
            // A fixed seed gives the same dents at each build.
            case PartShape.Rock: AddRock(part.Rough, new Random(seed), coarse); break;
            case PartShape.Blade: AddBlade(); break;
        }
    }

    /// <summary>
    /// Shares its indices with Normals, so the two must grow together.
    /// </summary>
    public List<Vector3> Positions { get; } = [];

    public List<Vector3> Normals { get; } = [];

    /// <summary>
    /// Wound so that the cross product of A to B and A to C points outward; GeometryBuilder swaps
    /// two corners when a placement mirrors.
    /// </summary>
    public List<(int A, int B, int C)> Triangles { get; } = [];

    /// <summary>Whether each triangle is lit as a plane.</summary>
    public bool IsFaceted { get; }

    /// <summary>
    /// Takes a share of a full turn: 0 is +z and 0.25 is +x.
    /// </summary>
    private static Vector3 Outward(float turn)
    {
        var (sine, cosine) = float.SinCosPi(2 * turn);
        return new Vector3(sine, 0, cosine);
    }

    /// <summary>
    /// Latitude is in half turns, so -0.5 and 0.5 are the poles and 0 the equator, where a dome
    /// starts.
    /// </summary>
    private void AddBall(int around, int rows, float fromLatitude) => AddSheet(around, rows, (turn, rise) =>
    {
        var (sine, cosine) = float.SinCosPi(float.Lerp(fromLatitude, 0.5f, rise));
        var normal = (Outward(turn) * cosine) with { Y = sine };
        return (normal / 2, normal);
    });

    private void AddCylinder(int around, float taper)
    {
        // The radius shrinks by (1 - taper) / 2 over a height of 1, which is how far the normal
        // tilts up. The caps are separate sheets, so the rims stay hard.
        AddSheet(around, 1, (turn, rise) =>
            ((Outward(turn) * float.Lerp(1, taper, rise) / 2) with { Y = rise - 0.5f },
                Outward(turn) with { Y = (1 - taper) / 2 }));
        // Rows run inward here but outward on the bottom, which makes both caps face away from the
        // body.
        if (taper > 0.1f)
            AddSheet(around, 1, (turn, inward) => ((Outward(turn) * taper * (1 - inward) / 2) with { Y = 0.5f }, Vector3.UnitY));
        AddSheet(around, 1, (turn, outward) => ((Outward(turn) * outward / 2) with { Y = -0.5f }, -Vector3.UnitY));
    }

    // Across a part so thin, its outline is all there is to see.
    private bool IsThin(Detail detail) => MathF.Min(_size.X, _size.Z) <= 3 * detail.Outline;

    private void AddRing(ModelPart part, int along, int tubeSides) => AddSheet(along, tubeSides, (share, turn) =>
    {
        // Centres the arc on +z: 90 degrees runs from -0.125 to 0.125 of a turn. The tube's radius
        // blends from Tube in the middle to Tube times Ends at both ends.
        var outward = Outward((share - 0.5f) * part.Arc / 360);
        var (sine, cosine) = float.SinCosPi(2 * turn);
        var normal = (outward * cosine) with { Y = sine };
        return (outward / 2 + normal * part.Tube * float.Lerp(1, part.Ends, MathF.Abs(share * 2 - 1)), normal);
    });

    private void AddGem(int sides) => AddSheet(sides, 2, (turn, rise) =>
    {
        // The radius is 0 at both tips and 0.5 halfway up, so two rows suffice.
        var corner = (Outward(turn) * (0.5f - MathF.Abs(rise - 0.5f))) with { Y = rise - 0.5f };
        return (corner, corner);
    });

    // The normals point mostly up, so that a tuft is lit as one soft mass.
    private void AddBlade() => AddSheet(3, 2, (turn, rise) => (
        Outward(turn) * (rise == 0 ? 0.25f : 1 - rise) + new Vector3(0, rise, rise * rise / 2),
        (Outward(turn) / 2) with { Y = 0.95f * _size.Y / _size.X }));

    /// <summary>
    /// Adds a grid of the unit shape's points. Seen from outside, the first share runs leftward and the second up.
    /// </summary>
    private void AddSheet(int columns, int rows, Func<float, float, (Vector3 Position, Vector3 Normal)> pointAt)
    {
        // A cylinder adds several sheets, so indices start after the points already there.
        int first = Positions.Count;
        for (int row = 0; row <= rows; row++)
        {
            for (int column = 0; column <= columns; column++)
            {
                var (position, normal) = pointAt((float)column / columns, (float)row / rows);
                Positions.Add(position * _size);
                // Dividing by the size keeps normals square to a stretched surface: at size (2, 1,
                // 1), (0.6, 0.8, 0) leans to (0.3, 0.8, 0) before normalizing.
                Normals.Add(Vector3.Normalize(normal / _size));
                // The last row and column only close the grid: 3 columns and 2 rows make 12 points
                // but 6 cells.
                if (row == rows || column == columns)
                    continue;
                int here = first + row * (columns + 1) + column, above = here + columns + 1;
                Triangles.Add((here, here + 1, above));
                Triangles.Add((here + 1, above + 1, above));
            }
        }
    }
}
