namespace Velmoro.Platform;

/// <summary>A closed primitive, which hides what lies well inside it from every side.</summary>
/// <param name="Bone">Only what moves with the same bone stays inside.</param>
/// <param name="ToUnit">From the model's space to the primitive's own, in which it is one unit across.</param>
internal readonly record struct Solid(int Bone, Matrix4x4 ToUnit, PartShape Shape, float Taper)
{
    // A point nearer the surface than this share of the primitive's half width may still show through its outline.
    private const float Margin = 0.07f;
    private const float Inner = 0.5f * (1 - Margin);

    /// <summary>Null for a shape that is open or hollow, such as a ring or a blade.</summary>
    public static Solid? Of(PlacedPart placed)
    {
        var part = placed.Part;
        if (part.Shape is not (PartShape.Ball or PartShape.Rock or PartShape.Dome or PartShape.Cyl or PartShape.Box))
            return null;

        // A rock's points go in and out by its roughness; only what is within its deepest dents is surely inside.
        float solidShare = part.Shape == PartShape.Rock ? 1 - part.Rough : 1;
        Matrix4x4.Invert(Matrix4x4.CreateScale(Vector3.Max(part.Size, new Vector3(0.001f)) * solidShare) * placed.Placement, out var toUnit);
        return new Solid(placed.Bone, toUnit, part.Shape, part.Taper);
    }

    public bool Hides(Vector3 point)
    {
        var p = Vector3.Transform(point, ToUnit);
        return Shape switch
        {
            PartShape.Ball or PartShape.Rock => p.LengthSquared() < Inner * Inner,

            // The upper half of a ball is open below, where one can look in.
            PartShape.Dome => p.LengthSquared() < Inner * Inner && p.Y > 0.5f - Inner,
            PartShape.Cyl => MathF.Abs(p.Y) < Inner
                && new Vector2(p.X, p.Z).LengthSquared() < MathF.Pow(Inner * float.Lerp(1, Taper, p.Y + 0.5f), 2),
            _ => MathF.Abs(p.X) < Inner && MathF.Abs(p.Y) < Inner && MathF.Abs(p.Z) < Inner,
        };
    }
}
