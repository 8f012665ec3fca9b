namespace Velmoro.Platform;

/// <summary>An oriented box or a sphere in world space.</summary>
/// <param name="X">With <paramref name="Y"/> and <paramref name="Z"/>, a box's unit axes.</param>
/// <param name="Half">A box's half size along its axes; a sphere's radius three times.</param>
internal readonly record struct Shape(bool IsSphere, Vector3 Center, Vector3 X, Vector3 Y, Vector3 Z, Vector3 Half)
{
    /// <summary>Shapes that are nearer than this to merely touching do not overlap, so one pushed out of a wall is clear of it.</summary>
    private const float Skin = 0.001f;

    /// <summary>Half the size of the axis-aligned box around the shape.</summary>
    public Vector3 Extent => IsSphere ? Half : Vector3.Abs(X) * Half.X + Vector3.Abs(Y) * Half.Y + Vector3.Abs(Z) * Half.Z;

    public static Shape Sphere(Vector3 center, float radius) =>
        new(true, center, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, new Vector3(radius));

    public static Shape Box(Vector3 center, Quaternion rotation, Vector3 half)
    {
        var axes = Matrix4x4.CreateFromQuaternion(rotation);
        return new(false, center, axes.X.AsVector3(), axes.Y.AsVector3(), axes.Z.AsVector3(), half);
    }

    public Shape MovedBy(Vector3 offset) => this with { Center = Center + offset };

    /// <summary>How far the shape reaches from its centre along a direction, in multiples of that direction's length.</summary>
    public float ReachAlong(Vector3 direction) => IsSphere
        ? Half.X * direction.Length()
        : Vector3.Dot(Vector3.Abs(ToLocal(direction)), Half);

    public bool Overlaps(in Shape other) => (IsSphere, other.IsSphere) switch
    {
        (true, true) => Vector3.Distance(Center, other.Center) < Half.X + other.Half.X - Skin,
        (true, false) => Vector3.Distance(Center, other.NearestPoint(Center)) < Half.X - Skin,
        (false, true) => other.Overlaps(this),
        _ => BoxesOverlap(other),
    };

    /// <summary>The shortest move over the ground that takes this shape out of another that it overlaps.</summary>
    public Vector3 WayOutOf(in Shape wall)
    {
        var apart = Center - wall.Center;
        var roundest = IsSphere && !wall.IsSphere ? Center - wall.NearestPoint(Center) : apart;
        var best = Vector3.Zero;
        float least = float.MaxValue;
        foreach (var axis in (ReadOnlySpan<Vector3>)[wall.X, wall.Y, wall.Z, X, Y, Z, IsSphere || wall.IsSphere ? roundest : default])
        {
            var flat = axis with { Y = 0 };
            if (flat.LengthSquared() < 0.01f)
                continue;
            flat = Vector3.Normalize(Vector3.Dot(flat, apart) < 0 ? -flat : flat);
            float depth = DepthAlong(flat, wall);
            if (depth < least)
                (least, best) = (depth, flat * depth);
        }
        return best;
    }

    private Vector3 ToLocal(Vector3 direction) => new(Vector3.Dot(direction, X), Vector3.Dot(direction, Y), Vector3.Dot(direction, Z));

    private Vector3 NearestPoint(Vector3 point)
    {
        var local = Vector3.Clamp(ToLocal(point - Center), -Half, Half);
        return Center + X * local.X + Y * local.Y + Z * local.Z;
    }

    private float DepthAlong(Vector3 axis, in Shape other) =>
        ReachAlong(axis) + other.ReachAlong(axis) - MathF.Abs(Vector3.Dot(Center - other.Center, axis));

    // Two boxes are apart exactly when a face normal, or the cross product of two edges, separates them. Every such test
    // is written with the cosines between the two boxes' axes, found once, in place of projecting both boxes each time.
    private bool BoxesOverlap(in Shape other)
    {
        ReadOnlySpan<Vector3> mine = [X, Y, Z], theirs = [other.X, other.Y, other.Z];
        ReadOnlySpan<float> myHalf = [Half.X, Half.Y, Half.Z], theirHalf = [other.Half.X, other.Half.Y, other.Half.Z];
        Span<float> cosine = stackalloc float[9], size = stackalloc float[9];
        Span<float> alongMine = stackalloc float[3], alongTheirs = stackalloc float[3];
        var apart = Center - other.Center;
        for (int i = 0; i < 3; i++)
        {
            alongMine[i] = Vector3.Dot(apart, mine[i]);
            alongTheirs[i] = Vector3.Dot(apart, theirs[i]);
            for (int j = 0; j < 3; j++)
            {
                cosine[i * 3 + j] = Vector3.Dot(mine[i], theirs[j]);
                size[i * 3 + j] = MathF.Abs(cosine[i * 3 + j]);
            }
        }

        for (int i = 0; i < 3; i++)
        {
            float theirReach = size[i * 3] * theirHalf[0] + size[i * 3 + 1] * theirHalf[1] + size[i * 3 + 2] * theirHalf[2];
            float myReach = size[i] * myHalf[0] + size[3 + i] * myHalf[1] + size[6 + i] * myHalf[2];
            if (myHalf[i] + theirReach - MathF.Abs(alongMine[i]) < Skin || myReach + theirHalf[i] - MathF.Abs(alongTheirs[i]) < Skin)
                return false;
        }
        for (int i = 0; i < 3; i++)
        {
            var (i1, i2) = ((i + 1) % 3, (i + 2) % 3);
            for (int j = 0; j < 3; j++)
            {
                var (j1, j2) = ((j + 1) % 3, (j + 2) % 3);
                float reach = myHalf[i1] * size[i2 * 3 + j] + myHalf[i2] * size[i1 * 3 + j]
                    + theirHalf[j1] * size[i * 3 + j2] + theirHalf[j2] * size[i * 3 + j1];
                float distance = MathF.Abs(alongMine[i2] * cosine[i1 * 3 + j] - alongMine[i1] * cosine[i2 * 3 + j]);
                if (reach - distance < -Skin)
                    return false;
            }
        }
        return true;
    }
}
